namespace Keywhistle.Platform;

/// <summary>Something a sequence does once when its time passes <see cref="Time"/>.</summary>
public sealed record SequenceEvent(double Time, Action Run);
