namespace Keywhistle.Platform;

public enum WrapMode { Loop, Once }

/// <summary>A clip of a <see cref="LegacyAnimation"/>: a name, a length in seconds and how it ends.</summary>
public sealed record LegacyClip(string Name, float Length, WrapMode Wrap);
