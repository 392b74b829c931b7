/*
 * Compares the mover's ground contact and X position with those of the last late frame, and plays
 * jump, land and timed step clips on the object's own AudioSource.
 */
#nullable enable
using Keywhistle.Platform;

/// <summary>The demon's game: hooves while it walks, a spring when it jumps and a thud when it lands.</summary>
public class DemonSounds : Behaviour
{
    private const float StepSeconds = 0.32f;

    private CharacterMover? _mover;
    private AudioSource? _source;
    /// <summary>
    /// Starts true so that a demon already on the ground makes no landing thud on its first frame.
    /// </summary>
    private bool _grounded = true;
    private float _untilStep;
    private float _lastX;

    protected override void OnFirstFrame()
    {
        _mover = GetComponent<CharacterMover>();
        _source = GetComponent<AudioSource>();
        _lastX = Transform.Position.X;
    }

    protected override void OnLateFrame()
    {
        if (_mover == null || _source == null) return;
        bool grounded = _mover.IsGrounded;
        if (grounded != _grounded) _source.PlayOneShot(grounded ? EffectSounds.DemonLand : EffectSounds.DemonJump, 0.8f);
        _grounded = grounded;
        float x = Transform.Position.X;
        bool walking = grounded && MathF.Abs(x - _lastX) > 1e-4f;
        _lastX = x;
        // Zeroing the timer makes the first step after a stop or a landing sound at once; the next
        // follow 0.32 s apart.
        if (!walking) { _untilStep = 0; return; }
        _untilStep -= GameTime.DeltaTime;
        if (_untilStep > 0) return;
        _untilStep = StepSeconds;
        _source.PlayOneShot(EffectSounds.DemonStep, 0.6f);
    }
}
