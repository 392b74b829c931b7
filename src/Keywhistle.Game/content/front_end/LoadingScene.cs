/*
 * Puts up a loading screen with its own camera and an empty progress bar, then hands both the
 * screen and the bar's fill to a loadingscene component. That component is created last, because
 * its two fields point at objects built before it. It lives on an object of its own outside the
 * canvas.
 */
#nullable enable
using System.Numerics;
using Keywhistle.Platform;
using static Keywhistle.Platform.UiBuilders;
using static UiKit;

/// <summary>The scene "Loading": a loading screen whose bar shows the hotel's background load.</summary>
public static class LoadingScene
{
    public static void Build(Scene scene)
    {
        new SceneObject("Loading camera").AddComponent<Camera>().Background = FrontEndUi.Night;
        new SceneObject("Screen options").AddComponent<FullScreenOption>();

        var canvas = UiBuilders.Canvas(null, "Loading screen", 10);
        var screen = Backdrop(canvas, "Loading backdrop", FrontEndUi.Night);
        Label(screen, "Loading title", "KEYWHISTLE", Centre, new Vector2(0, -120), new Vector2(900, 130), 100, Accent, outline: true);
        Label(screen, "Loading label", "Opening the hotel...", Centre, new Vector2(0, 40), new Vector2(800, 50), 32, Colour.White);
        var bar = FrontEndUi.Bar(screen, "Loading bar", Centre, new Vector2(0, 100), new Vector2(760, 44), Positive);
        // Starts the bar empty, so no full bar is seen before there is progress to show.
        bar.FillAmount = 0;
        Label(screen, "Loading tip", "Tip: follow the arrow and press the buttons that appear.", Bottom, new Vector2(0, -82), new Vector2(1000, 44), 26, Colour.White);

        var loader = new SceneObject("Loader").AddComponent<loadingscene>();
        loader.loadobj = screen;
        loader.loadingBarFiller = bar.GameObject;
    }
}
