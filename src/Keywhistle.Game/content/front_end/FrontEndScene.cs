#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>
/// The front end (build index 0): the boot sequence (intro clip, privacy gate, loading bar with the logo, ads
/// consent) and the main menu over the hotel, the music that plays through every scene, and the F5 screen switch.
/// </summary>
public static class FrontEndScene
{
    private const float MenuOrbitDegreesPerFrame = 0.04f;

    public static void Build(Scene scene)
    {
        // First root: the boot step decides what shows before anything else is created.
        var boot = new SceneObject("Boot");
        var video = boot.AddComponent<PlayVideo>();

        var menuCamera = new SceneObject("Front end camera");
        menuCamera.Transform.Position = new Vector3(15, 6.5f, -19);
        menuCamera.Transform.LookAt(HotelDiorama.Centre);
        menuCamera.AddComponent<Camera>().FieldOfView = 55;

        var diorama = HotelDiorama.Build(null);
        var pivot = Props.Marker(diorama.Root, "Orbit pivot", HotelDiorama.Centre);
        var orbit = menuCamera.AddComponent<RotateAroundObject>();
        orbit.player = pivot.Transform;
        orbit.axis = Vector3.UnitY;
        orbit.angle = MenuOrbitDegreesPerFrame;

        var clip = IntroClipContent.Build(diorama);
        var menu = MainMenuCanvas.Build();
        var bootCanvas = BootCanvas.Build(menu.GameObject);
        menu.popupsOverMenu = menu.popupsOverMenu.Append(bootCanvas.ConsentQuestion).ToArray();
        // The ad facade comes with the loading screen; it starts the ads only with an answer given in an earlier run,
        // else the consent question starts them once answered.
        AdsSetup.Create(bootCanvas.LoadingScreen);
        // The publisher's other games, from the address of this run (empty, the build's default, keeps it off).
        CrossPromoSetup.Create(CrossPromoAddress.Current);
        CrossPromoSetup.AddTile(menu.GameObject, "More games tile", CrossPromotionAd.AdType.Banner, UiBuilders.Bottom, new Vector2(0, -150),
            new Vector2(468, 60));

        video.mainCanvas = menu.GameObject;
        video.Exitscreen = menu.ExitScreen;
        video.MainCam = menuCamera;
        video.Video = clip;
        video.LoadingCanvas = bootCanvas.Canvas;

        var music = new SceneObject("Sound holder");
        MusicDirector.On(music, playAtOnce: true);
        music.AddComponent<UiSounds>();

        new SceneObject("Screen options").AddComponent<FullScreenOption>();
    }
}
