using System.Numerics;
using Keywhistle.Platform;

namespace Keywhistle.Platform.Tests.Sequences;

public class CameraPathTests
{
    private static readonly Sequence Path = new Sequence("Path", 4)
        .AddCameraKey(2, new Vector3(10, 0, 0), MathX.FromEuler(0, 90, 0), 30)
        .AddCameraKey(0, Vector3.Zero, Quaternion.Identity)
        .AddCameraKey(4, new Vector3(10, 0, 10), MathX.FromEuler(0, 180, 0), 50);

    [Theory]
    [InlineData(-1, 0, 0, 0, 30f)] // before the first key: the first key holds; the field of view of the first key that sets one
    [InlineData(0, 0, 0, 0, 30f)]
    [InlineData(2, 10, 0, 90, 30f)]
    [InlineData(3, -1, -1, 135, 40f)]
    [InlineData(4, 10, 10, 180, 50f)]
    [InlineData(9, 10, 10, 180, 50f)]
    public void Passes_through_its_keys_and_holds_the_end_keys(double time, float x, float z, float yaw, float fov)
    {
        var pose = Path.SampleCamera(time).Value;

        if (x >= 0) Assert.Equal(x, pose.Position.X, 4);
        if (z >= 0) Assert.Equal(z, pose.Position.Z, 4);
        Assert.Equal(yaw, MathX.ToEuler(pose.Rotation).Y, 2);
        Assert.Equal(fov, pose.FieldOfView.Value, 4);
    }

    [Fact]
    public void Moves_without_a_jump_in_speed_at_an_inner_key()
    {
        const double h = 1e-3;
        Vector3 At(double t) => Path.SampleCamera(t).Value.Position;
        var before = (At(2) - At(2 - h)) / (float)h;
        var after = (At(2 + h) - At(2)) / (float)h;

        Assert.True(Vector3.Distance(before, after) < 0.05f, $"{before} vs {after}");
        Assert.True(before.Length() > 1f);
        Assert.Equal(Vector3.Zero, (At(h) - At(0)) / (float)h, new ApproxVector(0.05f)); // starts at rest
    }

    private sealed class ApproxVector(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }

    [Fact]
    public void Sequence_without_camera_keys_has_no_pose()
    {
        Assert.Null(new Sequence("Talk only", 3).SampleCamera(1));
    }
}
