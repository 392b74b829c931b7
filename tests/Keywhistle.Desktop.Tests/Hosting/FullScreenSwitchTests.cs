/*
 * Drives FullScreenSwitch on a hidden Raylib window and reads the window's state back.
 * Screen.FullScreen only holds the wish and Update carries it out, so each change of the flag
 * needs an Update before the state is read.
 */
using Keywhistle.Desktop.Hosting;
using Keywhistle.Desktop.Tests.Process;
using Keywhistle.Desktop.Tests.Rendering;
using Keywhistle.Platform;
using Raylib_cs;

namespace Keywhistle.Desktop.Tests.Hosting;

public class FullScreenSwitchTests
{
    [DisplayFact]
    public void Full_screen_covers_the_display_without_staying_on_top_and_leaving_it_restores_the_window()
    {
        var states = HiddenWindow.Run(640, 360, "full screen", () =>
        {
            var fullScreen = new FullScreenSwitch(enabled: true);
            Screen.FullScreen = true;
            fullScreen.Update(InputSnapshot.Empty);
            var on = ((bool)Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode), (bool)Raylib.IsWindowState(ConfigFlags.TopmostWindow));
            Screen.FullScreen = false;
            fullScreen.Update(InputSnapshot.Empty);
            // The width is read as well, because a cleared borderless flag alone would not show
            // that the window got its 640 back.
            var off = ((bool)Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode), Raylib.GetScreenWidth());
            return (on, off);
        });
        Assert.Equal((true, false), states.on);
        Assert.Equal((false, 640), states.off);
    }
}
