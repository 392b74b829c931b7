/*
 * Assembles the showroom around one gameplay component: the stage is built first and its objects
 * handed over, then ShowroomUi wires its canvases and click handlers into the same component.
 */
#nullable enable
using Keywhistle.Platform;

/// <summary>The vehicle showroom (build index 2): the studio with its turntable and the showroom's canvases.</summary>
public static class ShowroomScene
{
    public static void Build(Scene scene)
    {
        var stage = ShowroomStage.Build();
        var manager = new SceneObject("Showroom manager");
        manager.AddComponent<AudioSource>();
        var showroom = manager.AddComponent<gameplay>();
        // The array order is the vehicle index used by ShowroomVehicles, so names and models stay
        // matched.
        showroom.bikes = stage.Vehicles;
        showroom.LockedBike = stage.Padlock;
        showroom.cam = stage.Camera;
        showroom.pos1 = stage.Pos1;
        showroom.pos2 = stage.Pos2;
        showroom.pos3 = stage.Pos3;
        showroom.pos4 = stage.Pos4;
        showroom.light = stage.Light;
        showroom.sound_touch = GameSounds.Click;
        ShowroomUi.Build(showroom);
        stage.Padlock.SetActive(false);
        new SceneObject("Screen options").AddComponent<FullScreenOption>();
    }
}
