namespace Keywhistle.Platform;

/// <summary>
/// A method called by name on the behaviours of the animator's object when the state passes a normalised time.
/// </summary>
public readonly record struct AnimationEvent(float NormalizedTime, string MethodName);
