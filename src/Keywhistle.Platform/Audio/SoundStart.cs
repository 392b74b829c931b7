using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>A sound that began: what, from which source, where (when positional), how loud and when (unscaled seconds).</summary>
public readonly record struct SoundStart(SoundClip Clip, AudioSource Source, bool Spatial, Vector3 Position, float Volume, float Pitch, double Time);
