namespace Keywhistle.Platform;

/// <summary>Which volume setting a sound follows besides the master volume.</summary>
public enum SoundBus { Effects, Music }

/// <summary>
/// Who keeps a voice when more sounds play than the mix allows: a higher value wins, and among equals the louder.
/// </summary>
public enum SoundPriority { Ambience, Footstep, Effect, Story, Interface }
