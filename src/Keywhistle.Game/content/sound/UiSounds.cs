#nullable enable
using Keywhistle.Platform;

/// <summary>A soft tick when the pointer comes onto a button it can press; rides on the sound holder.</summary>
public class UiSounds : Behaviour
{
    private Button? _hovered;

    protected override void OnFrame()
    {
        var hovered = GameObject.Scene.Engine.Input.HoveredButton;
        if (hovered == _hovered) return;
        _hovered = hovered;
        if (hovered != null) GetComponent<AudioSource>()?.PlayOneShot(GameSounds.Hover, 0.5f, 1f, SoundPriority.Interface);
    }
}
