using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>Where a ray met a collider.</summary>
public struct RaycastHit
{
    public Collider Collider;
    public Vector3 Point;
    /// <summary>Surface normal at the point, unit length, facing the ray's origin side.</summary>
    public Vector3 Normal;
    /// <summary>From the ray's origin to the point.</summary>
    public float Distance;
}
