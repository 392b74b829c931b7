/*
 * Steps a hand-built loading screen through frames of equal and mixed lengths and checks which
 * frame first shows the menu. The test adds up frame time itself, compares the frame it expects
 * with the one on which the component switched, then checks the full bar and the hidden screen.
 */
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.FrontEnd;

/// <summary>The opening's loading bar hands over to the menu on the first frame at which 5 s of frame time have passed.</summary>
public class LoadingBarTests
{
    [Theory]
    [InlineData(new[] { 1f / 30 })]
    [InlineData(new[] { 1f / 60 })]
    [InlineData(new[] { 1f / 144 })]
    [InlineData(new[] { 1f / 50, 1f / 90, 1f / 144, 0.031f })]
    public void The_menu_shows_on_the_frame_the_bar_reaches_or_passes_full(float[] deltas)
    {
        new Engine().NewEmptyScene();
        var screen = new SceneObject("Loading screen");
        var bar = new SceneObject("Bar", screen);
        bar.AddComponent<Image>();
        var menu = new SceneObject("Menu", active: false);
        var loading = screen.AddComponent<LoadingOnMainMenu>();
        loading.loadobj = screen;
        loading.loadingBarFiller = bar;
        loading.MainCanvas = menu;

        double elapsed = 0;
        int expected = -1, shown = -1;
        for (int frame = 0; frame < 2000 && shown < 0; frame++)
        {
            float dt = deltas[frame % deltas.Length];
            Engine.Current.Frame(dt);
            elapsed += dt;
            // The small tolerance absorbs float rounding. With the mixed deltas, 72 cycles and one
            // frame make 4.992 s and the next 0.0111 s passes 5 s, so frame 289, counted from
            // zero, is expected.
            if (expected < 0 && elapsed >= 5 - 1e-5) expected = frame;
            if (menu.ActiveSelf) shown = frame;
        }

        Assert.Equal(expected, shown);
        Assert.Equal(1f, bar.GetComponent<Image>().FillAmount);
        Assert.False(screen.ActiveSelf);
    }
}
