/*
 * Hands DisplayCheck a made-up environment lookup: one variable with text in it is enough, while
 * null and empty both count as no display.
 */
using Keywhistle.Desktop.Hosting;

namespace Keywhistle.Desktop.Tests.Hosting;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", "", false)]
    [InlineData(":99", null, true)]
    [InlineData(null, "wayland-0", true)]
    public void A_window_needs_an_X11_or_Wayland_display(string display, string wayland, bool expected)
    {
        string Environment(string name) => name switch { "DISPLAY" => display, "WAYLAND_DISPLAY" => wayland, _ => null };
        Assert.Equal(expected, DisplayCheck.HasDisplayServer(Environment));
    }
}
