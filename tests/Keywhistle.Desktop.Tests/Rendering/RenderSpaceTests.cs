using System.Numerics;
using Keywhistle.Desktop.Rendering;
using Keywhistle.Platform;
using Raylib_cs;

namespace Keywhistle.Desktop.Tests.Rendering;

public class RenderSpaceTests
{
    // Camera yaw (degrees), and where a point sits relative to the camera: right, up, ahead (engine units).
    [Theory]
    [InlineData(0f, 2f, 0f, 5f)]
    [InlineData(0f, -2f, 1f, 5f)]
    [InlineData(90f, 2f, 0f, 5f)]
    [InlineData(-45f, 1f, -1f, 3f)]
    [InlineData(180f, 3f, 2f, 8f)]
    public void Points_keep_their_side_in_Raylibs_view(float yaw, float right, float up, float ahead)
    {
        var rotation = MathX.FromEuler(15, yaw, 0);
        var cameraPosition = new Vector3(1, 4, -3);
        var worldPoint = cameraPosition
            + Vector3.Transform(Vector3.UnitX, rotation) * right
            + Vector3.Transform(Vector3.UnitY, rotation) * up
            + Vector3.Transform(Vector3.UnitZ, rotation) * ahead;

        var (eye, target, upAxis) = RenderSpace.Camera(cameraPosition, rotation);
        var view = Raymath.MatrixLookAt(eye, target, upAxis);
        var seen = Raymath.Vector3Transform(RenderSpace.Point(worldPoint), view);

        // Raylib's view looks down −Z with +X to the right and +Y up.
        Assert.Equal(right, seen.X, 3);
        Assert.Equal(up, seen.Y, 3);
        Assert.Equal(-ahead, seen.Z, 3);
    }

    [Fact]
    public void A_positive_yaw_turns_the_view_toward_plus_X_which_stays_on_the_right()
    {
        // Facing +Z, a point at +X is on the right; after turning 90° it is straight ahead.
        var point = new Vector3(5, 0, 0);
        Assert.True(ViewOf(point, 0).X > 0);
        var turned = ViewOf(point, 90);
        Assert.Equal(0, turned.X, 3);
        Assert.Equal(-5, turned.Z, 3);
    }

    [Fact]
    public void Model_matrices_map_mesh_points_where_the_mirrored_world_puts_them_and_keep_handedness()
    {
        var world = Matrix4x4.CreateScale(0.5f, 2f, 1.5f)
            * Matrix4x4.CreateFromQuaternion(MathX.FromEuler(20, 35, -10))
            * Matrix4x4.CreateTranslation(3, 1, 7);
        var model = RenderSpace.Model(world);
        foreach (var local in new[] { new Vector3(0.5f, 0, 0), new Vector3(0, 0.5f, 0), new Vector3(0.2f, -0.3f, 0.5f) })
        {
            // A render-space mesh point is the mirror image of an engine-space local point.
            var expected = RenderSpace.Point(Vector3.Transform(local, world));
            var actual = Vector3.Transform(RenderSpace.Point(local), model);
            Assert.Equal(expected.X, actual.X, 4);
            Assert.Equal(expected.Y, actual.Y, 4);
            Assert.Equal(expected.Z, actual.Z, 4);
        }
        Assert.True(model.GetDeterminant() > 0, "a mirrored model would flip triangle winding");
    }

    private static Vector3 ViewOf(Vector3 world, float yaw)
    {
        var (eye, target, up) = RenderSpace.Camera(Vector3.Zero, MathX.FromEuler(0, yaw, 0));
        return Raymath.Vector3Transform(RenderSpace.Point(world), Raymath.MatrixLookAt(eye, target, up));
    }
}
