using System.Diagnostics.CodeAnalysis;

namespace Keywhistle.Platform;

/// <summary>
/// A state of an animator layer: one motion of a given length, or a one-dimensional blend of motions by a
/// float parameter, with animation events at normalised times.
/// </summary>
public sealed class AnimatorState
{
    private readonly List<AnimationEvent> _events = new();
    private readonly List<BlendMotion> _motions = new();

    public string Name { get; }
    /// <summary>Seconds one pass lasts at speed 1.</summary>
    public float Length { get; }
    public bool Loop { get; }
    /// <summary>Playback rate of this state; multiplies the animator's speed.</summary>
    public float Speed { get; }
    /// <summary>Float parameter that blends the motions; null for a plain state.</summary>
    public string? BlendParameter { get; }
    /// <summary>Blend motions, ordered by threshold.</summary>
    public IReadOnlyList<BlendMotion> Motions => _motions;
    /// <summary>Events ordered by normalised time; events at the same time keep the order they were added in.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    internal AnimatorState(string name, float length, bool loop, float speed, string? blendParameter)
    {
        Name = name;
        Length = length;
        Loop = loop;
        Speed = speed;
        BlendParameter = blendParameter;
    }

    [MemberNotNullWhen(true, nameof(BlendParameter))]
    public bool IsBlend => BlendParameter != null;

    /// <summary>Calls the method named <paramref name="methodName"/> when the state passes this normalised time (0 to 1).</summary>
    public AnimatorState AddEvent(float normalizedTime, string methodName)
    {
        int at = _events.Count;
        while (at > 0 && _events[at - 1].NormalizedTime > normalizedTime) at--;
        _events.Insert(at, new AnimationEvent(normalizedTime, methodName));
        return this;
    }

    /// <summary>Adds a blend motion: at <paramref name="threshold"/> of the blend parameter it has the full weight.</summary>
    public AnimatorState AddMotion(float threshold, string motion)
    {
        if (!IsBlend) throw new InvalidOperationException($"State \"{Name}\" is not a blend state");
        int at = _motions.Count;
        while (at > 0 && _motions[at - 1].Threshold > threshold) at--;
        _motions.Insert(at, new BlendMotion(threshold, motion));
        return this;
    }
}

/// <summary>A motion of a blend state and the parameter value at which it has the full weight.</summary>
public readonly record struct BlendMotion(float Threshold, string Motion);

/// <summary>A blend motion's share of the pose now.</summary>
public readonly record struct BlendWeight(string Motion, float Weight);
