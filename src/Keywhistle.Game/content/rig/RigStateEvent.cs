#nullable enable
/// <summary>An animation event the scene attaches to a state of the humanoid controller (e.g. "craft" → "Cooking").</summary>
public readonly record struct RigStateEvent(string State, float NormalizedTime, string MethodName);
