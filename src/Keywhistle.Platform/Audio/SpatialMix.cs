using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>How a positional sound is heard from the listener: loudness by distance, and left/right pan.</summary>
public static class SpatialMix
{
    /// <summary>Within this distance a sound is at full volume and centred.</summary>
    public const float NearDistance = 1.5f;
    /// <summary>What one wall between the listener and the sound leaves of its volume.</summary>
    public const float WallDamping = 0.3f;

    /// <summary>1 up to <see cref="NearDistance"/>, easing to 0 at <paramref name="range"/>.</summary>
    public static float Falloff(float distance, float range)
    {
        if (!(distance > NearDistance)) return 1f;
        if (!(range > NearDistance) || distance >= range) return 0f;
        float x = 1f - (distance - NearDistance) / (range - NearDistance);
        return x * x * (3f - 2f * x);
    }

    /// <summary>
    /// The side the sound comes from along the listener's right axis (-1 left … 1 right), narrowed for sounds close
    /// by so a sound at the listener's own feet stays in the middle.
    /// </summary>
    public static float Pan(Vector3 listener, Vector3 right, Vector3 sound)
    {
        var to = sound - listener;
        to.Y = 0;
        float distance = to.Length();
        if (distance < 1e-4f) return 0f;
        float side = Vector3.Dot(to / distance, right);
        float width = Math.Min(1f, distance / (2f * NearDistance));
        return Math.Clamp(side * width * 0.8f, -1f, 1f);
    }
}
