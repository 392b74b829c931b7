using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>Turns a scene's solid box colliders into floors and obstacles for baking.</summary>
internal static class NavSceneReader
{
    public static void Collect(Scene scene, int floorLayerMask, int obstacleLayerMask, bool includeInactive, NavBakeSettings into)
    {
        var colliders = new List<BoxCollider>();
        scene.Collect(colliders, includeInactive);
        foreach (var collider in colliders)
        {
            if (!collider.Enabled || collider.IsTrigger) continue;
            int layer = collider.GameObject.Layer;
            int layerBit = (uint)layer < 32 ? 1 << layer : 0;
            bool floor = (floorLayerMask & layerBit) != 0, obstacle = (obstacleLayerMask & layerBit) != 0;
            if (!floor && !obstacle) continue;
            var box = WorldBox(collider);
            if (floor) into.Floors.Add(box);
            if (obstacle) into.Obstacles.Add(box);
        }
    }

    /// <summary>
    /// The collider's box in world space. A box turned only about the vertical keeps its turn; one tilted any other
    /// way is replaced by its world-axis bounding box, which covers at least as much ground.
    /// </summary>
    internal static NavBox WorldBox(BoxCollider collider)
    {
        var transform = collider.Transform;
        var toWorld = transform.LocalToWorld;
        var centre = Vector3.Transform(collider.Center, toWorld);
        var up = transform.Up;
        if (MathF.Abs(up.Y) > 0.999f)
        {
            var right = transform.Right;
            float yaw = MathF.Atan2(-right.Z, right.X) * MathX.Rad2Deg;
            var size = collider.Size * Vector3.Abs(transform.LossyScale);
            return new NavBox(centre, size, yaw);
        }
        var half = collider.Size * 0.5f;
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        for (int corner = 0; corner < 8; corner++)
        {
            var local = collider.Center + new Vector3(
                (corner & 1) == 0 ? -half.X : half.X,
                (corner & 2) == 0 ? -half.Y : half.Y,
                (corner & 4) == 0 ? -half.Z : half.Z);
            var world = Vector3.Transform(local, toWorld);
            min = Vector3.Min(min, world);
            max = Vector3.Max(max, world);
        }
        return new NavBox((min + max) * 0.5f, max - min);
    }
}
