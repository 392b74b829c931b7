/*
 * Checks the unit meshes that ShapeGeometry builds and the way a shape's size is turned into a
 * mesh and a scale. The first two tests hand a MeshKey straight to UnitMesh and inspect winding,
 * normals, extent and centre. The last two start from a MeshShape with a diameter and a height,
 * let KeyOf pick the key, and check the mesh chosen and the scale that brings it to the asked
 * size.
 */
using System.Numerics;
using Keywhistle.Desktop.Rendering;
using Keywhistle.Platform;

namespace Keywhistle.Desktop.Tests.Rendering;

public class ShapeMeshesTests
{
    public static TheoryData<string, ShapeKind, int, bool> Kinds => new()
    {
        { "box", ShapeKind.Box, 0, false },
        { "plane", ShapeKind.Plane, 0, false },
        { "cylinder", ShapeKind.Cylinder, 0, false },
        { "thin cylinder", ShapeKind.Cylinder, 0, true },
        { "cone", ShapeKind.Cone, 0, false },
        { "thin cone", ShapeKind.Cone, 0, true },
        { "sphere", ShapeKind.Sphere, 0, false },
        { "thin sphere", ShapeKind.Sphere, 0, true },
        { "capsule 1.5", ShapeKind.Capsule, 5, false },
        { "capsule 4", ShapeKind.Capsule, 30, false },
        { "thin capsule 4", ShapeKind.Capsule, 30, true },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Triangles_face_outward_counter_clockwise(string name, ShapeKind kind, int capsuleStep, bool thin)
    {
        var mesh = ShapeGeometry.UnitMesh(new MeshKey(kind, capsuleStep, thin));
        // The loop below passes trivially on an empty mesh, so at least one triangle is demanded
        // first.
        Assert.True(mesh.TriangleCount > 0, name);
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            int a = mesh.Indices[t * 3], b = mesh.Indices[t * 3 + 1], c = mesh.Indices[t * 3 + 2];
            // The cross product of two edges points toward the side from which a, b, c run
            // counter-clockwise. It must agree with the summed vertex normals.
            var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            // A triangle with almost no area has no usable direction, so its dot product could not
            // be judged.
            if (face.Length() < 1e-6f) continue; // pole slivers
            var normal = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(face, normal) > 0, $"{name}: triangle {t} is wound inward");
        }
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
    }

    /// <summary>
    /// A capsule's height for width 1 is 1 + step × 0.1, so step 20 stands 3 high. The plane has no
    /// height at all.
    /// </summary>
    [Theory]
    [InlineData(ShapeKind.Box, 0, false, 1f, 1f)]
    [InlineData(ShapeKind.Cylinder, 0, false, 1f, 1f)]
    [InlineData(ShapeKind.Cylinder, 0, true, 1f, 1f)]
    [InlineData(ShapeKind.Cone, 0, false, 1f, 1f)]
    [InlineData(ShapeKind.Sphere, 0, false, 1f, 1f)]
    [InlineData(ShapeKind.Sphere, 0, true, 1f, 1f)]
    [InlineData(ShapeKind.Plane, 0, false, 1f, 0f)]
    [InlineData(ShapeKind.Capsule, 20, false, 1f, 3f)]
    [InlineData(ShapeKind.Capsule, 20, true, 1f, 3f)]
    public void Unit_meshes_are_centred_and_of_unit_width(ShapeKind kind, int capsuleStep, bool thin, float width, float height)
    {
        var mesh = ShapeGeometry.UnitMesh(new MeshKey(kind, capsuleStep, thin));
        // Min and Max work per component, so the two results are the corners of the bounding box.
        var min = mesh.Positions.Aggregate(Vector3.Min);
        var max = mesh.Positions.Aggregate(Vector3.Max);
        Assert.Equal(width, max.X - min.X, 2);
        Assert.Equal(width, max.Z - min.Z, 2);
        Assert.Equal(height, max.Y - min.Y, 2);
        Assert.Equal(0f, (max.Y + min.Y) / 2, 3);
    }

    // Thin round shapes get fewer triangles; boxes and planes have only one mesh.
    [Theory]
    [InlineData(ShapeKind.Cylinder, 0.11f, 0.3f, true)]
    [InlineData(ShapeKind.Sphere, 0.3f, 0.3f, false)]
    [InlineData(ShapeKind.Capsule, 0.2f, 0.9f, true)]
    [InlineData(ShapeKind.Capsule, 0.42f, 0.72f, false)]
    [InlineData(ShapeKind.Cone, 0.5f, 0.1f, false)]
    [InlineData(ShapeKind.Box, 0.1f, 0.1f, false)]
    public void Thin_round_shapes_use_the_lighter_mesh(ShapeKind kind, float diameter, float height, bool thin)
    {
        var shape = new MeshShape { Shape = kind, Size = new Vector3(diameter, height, diameter) };
        var key = ShapeGeometry.KeyOf(shape);
        Assert.Equal(thin, key.Thin);
        // A box has the same triangle count under both keys, and n × 3 ≤ n × 2 fails for any
        // positive n.
        if (kind == ShapeKind.Box) return;
        int full = ShapeGeometry.UnitMesh(key with { Thin = false }).TriangleCount;
        int light = ShapeGeometry.UnitMesh(key with { Thin = true }).TriangleCount;
        // The light mesh may have at most two thirds of the full count, compared without division:
        // 60 against 90 passes, 61 does not.
        Assert.True(light * 3 <= full * 2, $"{light} thin triangles against {full}");
    }

    // Diameter, height, the capsule mesh chosen, and whether its ends stay round (very long ones are stretched).
    [Theory]
    [InlineData(0.4f, 1.8f, 35, true)]
    [InlineData(0.42f, 0.72f, 7, true)]
    [InlineData(0.5f, 0.5f, 0, true)]
    [InlineData(0.5f, 0.3f, 0, false)]
    [InlineData(0.1f, 20f, 90, false)]
    public void Capsules_are_scaled_to_the_asked_size(float diameter, float height, int step, bool roundEnds)
    {
        var shape = new MeshShape { Shape = ShapeKind.Capsule, Size = new Vector3(diameter, height, diameter) };
        var key = ShapeGeometry.KeyOf(shape);
        // The step follows height over diameter: 1.8 / 0.4 = 4.5 gives 35. A capsule lower than it
        // is wide stays at 0, and a ratio of 200 stops at 90.
        Assert.Equal(step, key.CapsuleStep);
        var scale = ShapeGeometry.MeshScale(shape, key);
        Assert.Equal(diameter, scale.X, 4);
        // The unit capsule is CapsuleRatio high, so that ratio times the Y scale must give the
        // height. For 0.42 by 0.72 the ratio is 1.7 and the Y scale about 0.4235, only 0.0035 from
        // the diameter and within the 5 % of 0.021.
        Assert.Equal(height, key.CapsuleRatio * scale.Y, 4);
        // Round ends: the unit capsule's hemispheres are stretched by at most 5 % in height.
        Assert.Equal(roundEnds, Math.Abs(scale.Y - diameter) <= 0.05f * diameter);
    }
}
