/*
 * Assembles the intro clip under one inactive root: a camera, a car and a canvas of titles, all
 * wired into an IntroClip component. The component poses these objects as soon as it is enabled,
 * so its fields must be filled before the root is activated. The windows it lights belong to the
 * diorama, which therefore has to be built first.
 */
#nullable enable
using System.Numerics;
using Keywhistle.Platform;
using static Keywhistle.Platform.UiBuilders;
using static UiKit;

/// <summary>The intro clip's objects: its camera, the arriving car and the titles over the picture.</summary>
public static class IntroClipContent
{
    /// <summary>Builds the clip, inactive: the boot sequence shows it.</summary>
    public static SceneObject Build(HotelDiorama diorama)
    {
        var video = new SceneObject("Intro clip", active: false);
        var camera = new SceneObject("Intro camera", video);
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 50;
        lens.Depth = 1;
        lens.Background = Colour.Hex(0x9FD3F0);
        var car = ShowroomVehicles.Build(video, 0);
        // A yaw of 90 degrees turns the car towards +x, the direction the clip drives it: from x =
        // −36 to −1.5.
        car.Transform.EulerAngles = new Vector3(0, 90, 0);

        var titles = UiBuilders.Canvas(video, "Intro titles", 5);
        var clip = video.AddComponent<IntroClip>();
        clip.ShotCamera = camera.Transform;
        clip.Car = car.Transform;
        clip.Windows = diorama.Windows;
        clip.Presents = Label(titles, "Presents", "MARROWBY GAMES PRESENTS", Centre, new Vector2(0, -40), new Vector2(900, 60), 34, Colour.White, outline: true);
        clip.Title = Label(titles, "Intro title", "KEYWHISTLE", Centre, new Vector2(0, -90), new Vector2(1000, 150), 120, UiKit.Accent, outline: true);
        clip.Tagline = Label(titles, "Intro tagline", "Your first day as hotel manager", Centre, new Vector2(0, 10), new Vector2(900, 60), 36, Colour.White, outline: true);
        clip.Fade = Backdrop(titles, "Intro fade", Colour.Black).GetComponent<Image>()!;
        return video;
    }
}
