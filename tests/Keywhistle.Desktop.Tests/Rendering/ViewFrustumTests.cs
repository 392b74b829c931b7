using System.Numerics;
using Keywhistle.Desktop.Rendering;

namespace Keywhistle.Desktop.Tests.Rendering;

public class ViewFrustumTests
{
    // A camera at the origin looking down −Z (render space), 60° tall, 16:9, seeing out to 100 m.
    private static readonly ViewFrustum View = ViewFrustum.Of(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 60, 16f / 9, 0.1f, 100);

    [Theory]
    [InlineData("straight ahead", 0, 0, -10, true)]
    [InlineData("behind the camera", 0, 0, 10, false)]
    [InlineData("around the camera", 0, 0, 0, true)]
    [InlineData("beyond the far plane", 0, 0, -120, false)]
    [InlineData("far out to the right", 40, 0, -10, false)]
    [InlineData("far out to the left", -40, 0, -10, false)]
    [InlineData("high above", 0, 30, -10, false)]
    // The view is 2·d·tan 30° tall and 16/9 of that wide at depth d; a 1 m box at 10 m depth reaches from 9.5 to
    // 10.5 m, where the half width is 10.26 to 10.78 m and the half height 5.77 to 6.06 m.
    [InlineData("touching the right edge", 10.5, 0, -10, true)]
    [InlineData("just past the right edge", 11.5, 0, -10, false)]
    [InlineData("touching the top edge", 0, 6, -10, true)]
    [InlineData("just past the top edge", 0, 7, -10, false)]
    public void Boxes_are_kept_unless_wholly_outside(string where, float x, float y, float z, bool kept)
    {
        var centre = new Vector3(x, y, z);
        Assert.True(View.MayContain(centre - new Vector3(0.5f), centre + new Vector3(0.5f)) == kept, where);
    }

    [Fact]
    public void A_long_wall_crossing_the_view_is_kept_though_its_corners_are_all_outside()
    {
        Assert.True(View.MayContain(new Vector3(-200, -1, -21), new Vector3(200, 1, -20)));
    }
}
