using System.Numerics;
using Keywhistle.Desktop.Rendering;

namespace Keywhistle.Desktop.Tests.Rendering;

public class ShadowSquareTests
{
    // The statics' depth is drawn again whenever the square's centre changes, so a walk of 10 m in 1 cm steps
    // must cross only a few lattice cells, and the centre must stay within half a step of the focus across the light.
    [Theory]
    [InlineData("sun high in the south", 0.3f, -1f, 0.4f)]
    [InlineData("low evening sun", -0.8f, -0.35f, 0.2f)]
    [InlineData("sun straight overhead", 0f, -1f, 0f)]
    public void The_square_stays_put_while_the_camera_walks_within_a_cell(string sun, float x, float y, float z)
    {
        var direction = Vector3.Normalize(new Vector3(x, y, z));
        var centres = new HashSet<Vector3>();
        for (int step = 0; step <= 1000; step++)
        {
            var focus = new Vector3(-3 + step * 0.01f, 0, 2 + step * 0.007f);
            var centre = ShadowMap.SquareCentre(focus, direction);
            centres.Add(centre);
            var offset = focus - centre;
            var across = offset - direction * Vector3.Dot(offset, direction);
            Assert.True(across.Length() <= ShadowMap.Step * 0.71f + 1e-3f, $"{sun}: centre {across.Length():0.00} m off the focus at step {step}");
        }
        Assert.InRange(centres.Count, 2, 12);
    }
}
