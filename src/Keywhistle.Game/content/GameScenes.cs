/*
 * Gives each scene a number, a name and a build method, and hands them to the engine through
 * Register, which has to run before a scene is loaded by name.
 */
#nullable enable
using Keywhistle.Platform;

/// <summary>The game's build list: the front end, level select, the showroom, the hotel and the loading screen.</summary>
public static class GameScenes
{
    public const int FrontEnd = 0;
    public const int LevelSelect = 1;
    public const int Showroom = 2;
    public const int Hotel = 3;
    public const string HotelName = "CrazyLevelScene";
    public const string LoadingName = "Loading";

    public static void Register(Engine engine)
    {
        var scenes = engine.Scenes;
        scenes.Register(FrontEnd, "FrontEnd", FrontEndScene.Build);
        scenes.Register(LevelSelect, "LevelSelect", LevelSelectScene.Build);
        scenes.Register(Showroom, "Showroom", ShowroomScene.Build);
        // Loading and the demon scene use the bare numbers 4 and 5, so the next free number is 6,
        // not 4.
        scenes.Register(4, LoadingName, LoadingScene.Build);
        scenes.Register(Hotel, HotelName, HotelScene.Build);
        scenes.Register(5, DemonScene.Name, DemonScene.Build);
        Layers.ApplyCollisionMatrix();
    }
}
