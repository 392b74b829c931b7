using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>Ray casts, overlap queries and layer settings of the running engine.</summary>
public static class Physics
{
    /// <summary>Whether trigger volumes are hit by ray casts and found by overlap queries.</summary>
    public static bool RaysHitTriggers { get; set; }

    /// <summary>
    /// The nearest collider the ray enters within maxDistance, on a layer in layerMask. Colliders the ray starts
    /// inside, disabled colliders and colliders on inactive objects are not hit.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = ~0)
    {
        hit = default;
        return Engine.Current?.Physics.Raycast(origin, direction, out hit, maxDistance, layerMask) ?? false;
    }

    /// <summary>Colliders that overlap the sphere, on a layer in layerMask, in the order they were registered.</summary>
    public static Collider[] OverlapSphere(Vector3 centre, float radius, int layerMask = ~0) =>
        Engine.Current?.Physics.OverlapSphere(centre, radius, layerMask) ?? Array.Empty<Collider>();

    /// <summary>Makes two layers ignore each other (no contacts, no trigger events), or interact again.</summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => Engine.Current?.Physics.IgnoreLayerCollision(a, b, ignore);

    public static bool GetIgnoreLayerCollision(int a, int b) => Engine.Current?.Physics.GetIgnoreLayerCollision(a, b) ?? false;

    /// <summary>An object's layer as the physics world uses it: 0 to 31, anything else counts as 0.</summary>
    internal static int LayerOf(SceneObject obj) => (uint)obj.Layer < LayerMatrix.LayerCount ? obj.Layer : 0;
}
