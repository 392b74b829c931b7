using System.Numerics;

namespace Keywhistle.Desktop.Rendering;

/// <summary>
/// The engine's world is left-handed (+X right, +Y up, +Z forward); OpenGL's is right-handed. Rendering
/// mirrors Z: a world point (x, y, z) is drawn at (x, y, −z), so +X stays on the right of a camera looking
/// along +Z. Models are conjugated by the mirror (F·M·F), which keeps their handedness, so meshes wound
/// counter-clockwise in render space keep their winding and the usual back-face culling holds.
/// </summary>
internal static class RenderSpace
{
    public static Vector3 Point(Vector3 world) => new(world.X, world.Y, -world.Z);

    public static Vector3 Direction(Vector3 world) => new(world.X, world.Y, -world.Z);

    /// <summary>A world matrix (System.Numerics, row vectors) as the same matrix in render space.</summary>
    public static Matrix4x4 Model(in Matrix4x4 world)
    {
        var m = world;
        m.M13 = -world.M13; m.M23 = -world.M23; m.M43 = -world.M43;
        m.M31 = -world.M31; m.M32 = -world.M32; m.M34 = -world.M34;
        return m;
    }

    /// <summary>Eye, target and up of a camera at a world pose, in render space.</summary>
    public static (Vector3 Eye, Vector3 Target, Vector3 Up) Camera(Vector3 position, Quaternion rotation)
    {
        var eye = Point(position);
        var forward = Direction(Vector3.Transform(Vector3.UnitZ, rotation));
        var up = Direction(Vector3.Transform(Vector3.UnitY, rotation));
        return (eye, eye + forward, up);
    }
}
