using System.Drawing;
using Keywhistle.Desktop.Hosting;

namespace Keywhistle.Desktop.Tests.Hosting;

public class WindowFitTests
{
    private static readonly Rectangle[] TwoScreens = { new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024) };

    [Theory]
    [InlineData(100, 80, 1280, 720, true, 100, 80)]       // on the first screen: kept
    [InlineData(2000, 100, 1000, 700, true, 2000, 100)]   // on the second screen: kept
    [InlineData(5000, 5000, 1280, 720, true, 320, 180)]   // off every screen: centred on the first
    [InlineData(1800, 100, 1280, 720, true, 320, 180)]    // across two screens: centred
    [InlineData(0, 0, 1280, 720, false, 320, 180)]        // no stored place: centred
    [InlineData(0, 0, 1900, 1050, false, 10, 15)]
    public void A_window_opens_where_it_was_if_a_screen_holds_it_else_centred(int x, int y, int w, int h, bool stored, int ex, int ey)
    {
        var place = WindowFit.Place(new Rectangle(x, y, w, h), stored, TwoScreens);
        Assert.Equal(new Rectangle(ex, ey, w, h), place);
    }

    [Fact]
    public void A_window_larger_than_every_screen_shrinks_to_the_first()
    {
        var place = WindowFit.Place(new Rectangle(0, 0, 4000, 3000), true, TwoScreens);
        Assert.Equal(new Rectangle(0, 0, 1920, 1080), place);
    }
}
