using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>Ray casts and layer settings of the running engine.</summary>
public static class Physics
{
    /// <summary>Whether trigger volumes are hit by ray casts.</summary>
    public static bool RaysHitTriggers { get; set; }

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = ~0)
    {
        hit = default;
        return Engine.Current?.Physics.Raycast(origin, direction, out hit, maxDistance, layerMask) ?? false;
    }

    /// <summary>Makes two layers ignore each other (no contacts, no trigger events), or interact again.</summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => Engine.Current?.Physics.IgnoreLayerCollision(a, b, ignore);
}
