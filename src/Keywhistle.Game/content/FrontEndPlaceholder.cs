/*
 * Builds a title screen from a camera that supplies the background colour and a root canvas with
 * two labels and a button that loads the hotel.
 */
using System.Numerics;
using Keywhistle.Platform;

/// <summary>A title screen with one button into the hotel, until the full front end is built.</summary>
public static class FrontEndPlaceholder
{
    public static void Build(Scene scene)
    {
        var camera = new SceneObject("Camera");
        camera.AddComponent<Camera>().Background = Colour.Hex(0x2F4F8F);
        var canvas = UiKit.Canvas(null, "Menu", 0);
        UiKit.Label(canvas, "Title", "Keywhistle", UiKit.Centre, new Vector2(0, -140), new Vector2(900, 120), 96, Colour.White, outline: true);
        UiKit.Label(canvas, "Subtitle", "The hotel manager", UiKit.Centre, new Vector2(0, -60), new Vector2(900, 60), 36, UiKit.Accent);
        // The lambda looks up the engine when pressed, not while building, and loads by name, so
        // GameScenes.Register must have run by then.
        UiKit.Button(canvas, "Play", "PLAY", UiKit.Centre, new Vector2(0, 80), new Vector2(300, 100), UiKit.Positive,
            () => Engine.Current.Scenes.Load(GameScenes.HotelName), 44, keyHint: "Enter");
    }
}
