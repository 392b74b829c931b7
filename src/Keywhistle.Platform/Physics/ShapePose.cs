using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>
/// A collider's shape in world space: an oriented box, or a capsule given by its core segment and radius.
/// A sphere is a capsule whose segment is a single point.
/// </summary>
internal struct ShapePose
{
    public bool IsBox;
    /// <summary>Box centre (capsules: the segment's midpoint).</summary>
    public Vector3 Center;
    /// <summary>Box axes, unit length.</summary>
    public Vector3 AxisX, AxisY, AxisZ;
    /// <summary>Box half extents along its axes.</summary>
    public Vector3 Half;
    public Vector3 P0, P1;
    public float Radius;
    /// <summary>World-aligned bounds.</summary>
    public Vector3 Min, Max;

    public static ShapePose Box(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half)
    {
        var extent = Vector3.Abs(axisX) * half.X + Vector3.Abs(axisY) * half.Y + Vector3.Abs(axisZ) * half.Z;
        return new ShapePose
        {
            IsBox = true,
            Center = center,
            AxisX = axisX,
            AxisY = axisY,
            AxisZ = axisZ,
            Half = half,
            Min = center - extent,
            Max = center + extent,
        };
    }

    public static ShapePose Capsule(Vector3 p0, Vector3 p1, float radius)
    {
        var r = new Vector3(radius);
        return new ShapePose
        {
            Center = (p0 + p1) * 0.5f,
            P0 = p0,
            P1 = p1,
            Radius = radius,
            Min = Vector3.Min(p0, p1) - r,
            Max = Vector3.Max(p0, p1) + r,
        };
    }

    public readonly ShapePose Moved(Vector3 offset)
    {
        var moved = this;
        moved.Center += offset;
        moved.P0 += offset;
        moved.P1 += offset;
        moved.Min += offset;
        moved.Max += offset;
        return moved;
    }

    /// <summary>A point in the box's own frame (centre at the origin, axes along X, Y, Z).</summary>
    public readonly Vector3 ToBoxFrame(Vector3 world)
    {
        var d = world - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 DirectionToBoxFrame(Vector3 world) =>
        new(Vector3.Dot(world, AxisX), Vector3.Dot(world, AxisY), Vector3.Dot(world, AxisZ));

    public readonly Vector3 FromBoxFrame(Vector3 local) => AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    public readonly bool BoundsOverlap(in ShapePose other) => BoundsOverlap(other.Min, other.Max);

    public readonly bool BoundsOverlap(Vector3 min, Vector3 max) =>
        Min.X <= max.X && Max.X >= min.X && Min.Y <= max.Y && Max.Y >= min.Y && Min.Z <= max.Z && Max.Z >= min.Z;

    /// <summary>The pose of a box collider's extents under a world matrix (scale included).</summary>
    public static ShapePose FromBox(in Matrix4x4 world, Vector3 center, Vector3 size)
    {
        var x = new Vector3(world.M11, world.M12, world.M13);
        var y = new Vector3(world.M21, world.M22, world.M23);
        var z = new Vector3(world.M31, world.M32, world.M33);
        float sx = x.Length(), sy = y.Length(), sz = z.Length();
        var half = Vector3.Abs(size) * 0.5f * new Vector3(sx, sy, sz);
        return Box(Vector3.Transform(center, world), Unit(x, sx, Vector3.UnitX), Unit(y, sy, Vector3.UnitY), Unit(z, sz, Vector3.UnitZ), half);
    }

    /// <summary>A capsule along the matrix's Y axis, or along world up when upright is set.</summary>
    public static ShapePose FromCapsule(in Matrix4x4 world, Vector3 center, float radius, float height, bool upright)
    {
        var x = new Vector3(world.M11, world.M12, world.M13);
        var y = new Vector3(world.M21, world.M22, world.M23);
        var z = new Vector3(world.M31, world.M32, world.M33);
        float sy = y.Length();
        float r = MathF.Abs(radius) * MathF.Max(x.Length(), z.Length());
        float halfSegment = MathF.Max(0, MathF.Abs(height) * sy * 0.5f - r);
        var axis = upright ? Vector3.UnitY : Unit(y, sy, Vector3.UnitY);
        var c = Vector3.Transform(center, world);
        return Capsule(c - axis * halfSegment, c + axis * halfSegment, r);
    }

    public static ShapePose FromSphere(in Matrix4x4 world, Vector3 center, float radius)
    {
        float scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        var c = Vector3.Transform(center, world);
        return Capsule(c, c, MathF.Abs(radius) * scale);
    }

    private static Vector3 Unit(Vector3 v, float length, Vector3 fallback) => length > 1e-8f ? v / length : fallback;
}
