using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>A box for baking: a walkable floor (its top face) or an obstacle, turned only about the vertical axis.</summary>
public readonly struct NavBox
{
    /// <summary>World centre.</summary>
    public readonly Vector3 Center;
    /// <summary>Half the world extents along the box's own axes.</summary>
    public readonly Vector3 HalfSize;
    /// <summary>Turn about +Y in degrees (positive turns +Z toward +X).</summary>
    public readonly float Yaw;

    public NavBox(Vector3 center, Vector3 size, float yaw = 0f)
    {
        Center = center;
        HalfSize = Vector3.Abs(size) * 0.5f;
        Yaw = yaw;
    }

    /// <summary>A floor rectangle whose walkable top lies at <paramref name="height"/>.</summary>
    public static NavBox Floor(float minX, float minZ, float maxX, float maxZ, float height = 0f) =>
        new(new Vector3((minX + maxX) * 0.5f, height - 0.05f, (minZ + maxZ) * 0.5f), new Vector3(maxX - minX, 0.1f, maxZ - minZ));

    public float Top => Center.Y + HalfSize.Y;
    public float Bottom => Center.Y - HalfSize.Y;

    /// <summary>The box's own X axis on the ground plane, as (x, z).</summary>
    internal Vector2 AxisX
    {
        get
        {
            float r = Yaw * MathX.Deg2Rad;
            return new Vector2(MathF.Cos(r), -MathF.Sin(r));
        }
    }

    /// <summary>The box's own Z axis on the ground plane, as (x, z).</summary>
    internal Vector2 AxisZ
    {
        get
        {
            float r = Yaw * MathX.Deg2Rad;
            return new Vector2(MathF.Sin(r), MathF.Cos(r));
        }
    }

    /// <summary>True when the yaw is a multiple of 90°, so the footprint is axis aligned.</summary>
    internal bool IsAxisAligned
    {
        get
        {
            float m = MathX.Wrap360(Yaw) % 90f;
            return m < 0.01f || m > 89.99f;
        }
    }

    /// <summary>Half extents of the footprint's world-axis bounding rectangle, as (x, z).</summary>
    internal Vector2 FootprintHalfBounds
    {
        get
        {
            var ax = AxisX;
            var az = AxisZ;
            return new Vector2(
                MathF.Abs(ax.X) * HalfSize.X + MathF.Abs(az.X) * HalfSize.Z,
                MathF.Abs(ax.Y) * HalfSize.X + MathF.Abs(az.Y) * HalfSize.Z);
        }
    }
}
