using System.Numerics;
using Keywhistle.Platform;

namespace Keywhistle.Desktop.Rendering;

/// <summary>Which unit mesh draws a shape: the kind, for capsules the height-to-diameter step, and for round shapes whether it is thin.</summary>
internal readonly record struct MeshKey(ShapeKind Kind, int CapsuleStep, bool Thin = false)
{
    public const float CapsuleStepSize = 0.1f;
    public float CapsuleRatio => 1f + CapsuleStep * CapsuleStepSize;
}

/// <summary>How a <see cref="MeshShape"/> maps onto a unit mesh and a world matrix.</summary>
internal static class ShapeGeometry
{
    private const int MaxCapsuleStep = 90;
    /// <summary>Round shapes narrower than this (in their own size, metres) use the thin level of detail.</summary>
    public const float ThinDiameter = 0.25f;

    public static MeshKey KeyOf(MeshShape shape)
    {
        bool thin = shape.Shape is ShapeKind.Cylinder or ShapeKind.Cone or ShapeKind.Sphere or ShapeKind.Capsule
                    && MathF.Max(shape.Size.X, shape.Size.Z) < ThinDiameter;
        if (shape.Shape != ShapeKind.Capsule) return new MeshKey(shape.Shape, 0, thin);
        float ratio = shape.Size.X > 1e-6f ? shape.Size.Y / shape.Size.X : 1f;
        int step = (int)MathF.Round((ratio - 1f) / MeshKey.CapsuleStepSize);
        return new MeshKey(ShapeKind.Capsule, Math.Clamp(step, 0, MaxCapsuleStep), thin);
    }

    /// <summary>Scale of the unit mesh that gives the shape's size.</summary>
    public static Vector3 MeshScale(MeshShape shape, MeshKey key) => shape.Shape switch
    {
        // A plane has no thickness; its Y size is ignored.
        ShapeKind.Plane => new Vector3(shape.Size.X, 1f, shape.Size.Z),
        ShapeKind.Capsule => new Vector3(shape.Size.X, shape.Size.Y / key.CapsuleRatio, shape.Size.Z),
        _ => shape.Size,
    };

    /// <summary>The world matrix (row vectors) of the shape's unit mesh: size, then offset, then the transform.</summary>
    public static Matrix4x4 WorldMatrix(MeshShape shape, MeshKey key) =>
        Matrix4x4.CreateScale(MeshScale(shape, key)) * Matrix4x4.CreateTranslation(shape.Offset) * shape.Transform.LocalToWorld;

    public static MeshData UnitMesh(MeshKey key)
    {
        var detail = key.Thin ? ShapeMeshes.Thin : ShapeMeshes.Full;
        return key.Kind switch
        {
            ShapeKind.Box => ShapeMeshes.Box(),
            ShapeKind.Cylinder => ShapeMeshes.Cylinder(detail),
            ShapeKind.Sphere => ShapeMeshes.Sphere(detail),
            ShapeKind.Capsule => ShapeMeshes.Capsule(key.CapsuleRatio, detail),
            ShapeKind.Plane => ShapeMeshes.Plane(),
            ShapeKind.Cone => ShapeMeshes.Cone(detail),
            _ => ShapeMeshes.Box(),
        };
    }

    /// <summary>The axis-aligned box holding <paramref name="box"/> carried through <paramref name="model"/> (row vectors).</summary>
    public static (Vector3 Min, Vector3 Max) BoxThrough((Vector3 Min, Vector3 Max) box, in Matrix4x4 model)
    {
        var centre = Vector3.Transform((box.Min + box.Max) * 0.5f, model);
        var half = (box.Max - box.Min) * 0.5f;
        var reach = new Vector3(
            MathF.Abs(model.M11) * half.X + MathF.Abs(model.M21) * half.Y + MathF.Abs(model.M31) * half.Z,
            MathF.Abs(model.M12) * half.X + MathF.Abs(model.M22) * half.Y + MathF.Abs(model.M32) * half.Z,
            MathF.Abs(model.M13) * half.X + MathF.Abs(model.M23) * half.Y + MathF.Abs(model.M33) * half.Z);
        return (centre - reach, centre + reach);
    }

    public static bool IsDrawn(MeshShape shape) => shape.Visible && !shape.IsDestroyed && shape.GameObject.ActiveInHierarchy;
}
