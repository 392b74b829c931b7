using System.Numerics;

namespace Keywhistle.Platform;

public struct RaycastHit
{
    public Collider Collider;
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;
}

/// <summary>Colliders, movers, rigid bodies and trigger events.</summary>
public sealed class PhysicsWorld
{
    private readonly Engine _engine;
    internal PhysicsWorld(Engine engine) => _engine = engine;

    internal void Step(float dt) { }
    public void IgnoreLayerCollision(int a, int b, bool ignore) { }
    internal void DispatchTriggers() { }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = ~0)
    {
        hit = default;
        return false;
    }
}
