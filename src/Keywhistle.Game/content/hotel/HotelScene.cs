/*
 * Assembles the playable hotel as an iterator that fills one HotelContext step by step and yields
 * a progress fraction, from 0.1 up to 1, after each group of steps. Nothing is built until the
 * caller enumerates it, and the scene is complete only once the enumeration has run to its end.
 * The context is the state the steps share: HUD, camera, managers and cast are stored there first,
 * and WireManagers then joins them by plain assignments and button listeners. Navigation is baked
 * last, over what the earlier steps have put in the scene.
 */
#nullable enable
using System.Numerics;
using Keywhistle.Platform;
using Utiltiy;

/// <summary>
/// The level scene: the hotel, its cast and HUD, the level and game managers, the follow camera, and every
/// mission's position marker and specifics object. Built in steps so the loading screen can show progress.
/// </summary>
public static class HotelScene
{
    public static IEnumerable<float> Build(Scene scene)
    {
        // The mission is looked up once, from the stored level number, so a level chosen later
        // only takes effect when the hotel is built again.
        var ctx = new HotelContext
        {
            Scene = scene,
            Root = new SceneObject("Hotel"),
            Mission = GameManagerMaster.MissionFor(StoredSettings.GetInt(GameManagerMaster.levelKey)),
        };
        HotelShell.Build(ctx.Root);
        new SceneObject("Screen options").AddComponent<FullScreenOption>();
        yield return 0.1f;

        ctx.Lobby = LobbyArea.Build(ctx.Root);
        HotelDoors.Build(ctx);
        yield return 0.2f;
        ctx.Restaurant = RestaurantArea.Build(ctx.Root);
        ctx.Parking = GroundsArea.BuildParking(ctx.Root);
        ctx.Lawn = GroundsArea.BuildLawn(ctx.Root);
        ctx.ServicePath = GroundsArea.BuildServicePath(ctx.Root);
        yield return 0.35f;

        ctx.Hud = HotelHud.Build(null);
        BuildCamera(ctx);
        BuildManagers(ctx);
        yield return 0.45f;

        ctx.Cast = HotelCastBuilder.Build(ctx);
        yield return 0.65f;

        // Has to follow the HUD, camera, manager and cast steps, because it reads all four from
        // the context and copies the references as they are at this moment.
        WireManagers(ctx);
        HotelSoundSetup.Build(ctx);
        HotelMissions.Build(ctx);
        ToolsPlacement.Build(ctx);
        // The vehicle chosen in the showroom waits on the parking beside the manager's car.
        ParkedVehicle.Build(ctx.Parking, new Vector3(-6f, 0, -15f), 0);
        yield return 0.85f;

        // Without a running engine the enumeration throws here, after the 0.85 step, so everything
        // except the navigation has been built by then.
        var engine = Engine.Current ?? throw new InvalidOperationException("The hotel is built inside a running engine");
        // Baked after the missions, tools and parked vehicle so that their floors, walls and
        // furniture are already in the scene. Whatever a later step adds is not part of this bake,
        // so put new obstacles above this line.
        engine.Navigation.BakeFromScene(scene, Layers.Mask(Layers.Floor), Layers.Mask(Layers.Walls, Layers.Furniture));
        yield return 1f;
    }

    /// <summary>
    /// Gives one camera object three ways of being moved, of which only the follow camera starts
    /// enabled; the orbit and the CameraBrain are added switched off and wait for other code to
    /// enable them.
    /// </summary>
    private static void BuildCamera(HotelContext ctx)
    {
        var cam = new SceneObject("Player Camera") { Tag = "MainCamera" };
        // Starts 5 m outside the south wall (z = −9) and 6 m up, over the parking.
        cam.Transform.Position = new Vector3(0, 6, -14);
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 60;
        camera.Far = 150;
        var follow = cam.AddComponent<VehicleCamera>();
        follow.lineOfSightMask = Layers.CameraBlockers;
        // Distance 8, height 1.4 and angle 52 appear again in the camSettings given to
        // PlayerSwitching; change both places together if the two views are to match.
        follow.distance = 8f;
        follow.height = 1.4f;
        follow.Angle = 52;
        var orbit = cam.AddComponent<RotateAroundObject>();
        orbit.Enabled = false;
        orbit.axis = Vector3.UnitY;
        orbit.angle = 0.4f;
        cam.AddComponent<CameraBrain>().Enabled = false;
        // The office seen from its door: where the camera sits while the manager is seated at the desk.
        var officeView = Props.Marker(ctx.Root, "Office view", new Vector3(-12.2f, 3.6f, -6.6f));
        // The target works out at (−17, 0.6, −0.8), just above the desk's spot. The marker stands
        // 4.8 m east of it, 5.8 m south and 3 m higher, so it looks down across the room. It
        // follows OfficeDesk if that moves, but the marker's own position is a literal and does
        // not.
        officeView.Transform.LookAt(HotelLayout.OfficeDesk + new Vector3(0, 0.6f, 0.2f));
        follow.cameraSwitchView = new[] { officeView.Transform };
        ctx.CameraObject = cam;
    }

    /// <summary>
    /// Only creates the manager objects and their components. The references between them stay
    /// unset until WireManagers, since the cast does not exist yet. WireManagers fetches
    /// PlayerSwitching, watchvideo, CutSceneManager and PlaySpeed from these same two objects, so
    /// each must stay on the object it is added to here.
    /// </summary>
    private static void BuildManagers(HotelContext ctx)
    {
        ctx.LevelManagerObject = new SceneObject("Level Manager");
        ctx.LevelManager = ctx.LevelManagerObject.AddComponent<LevelManager>();
        ctx.LevelManagerObject.AddComponent<AudioSource>();
        ctx.LevelManagerObject.AddComponent<CutSceneManager>();
        ctx.LevelManagerObject.AddComponent<PlaySpeed>();

        ctx.GameManagerObject = new SceneObject("Game Manager");
        ctx.GameManagerObject.AddComponent<AudioSource>().Volume = 1f;
        ctx.GameManager = ctx.GameManagerObject.AddComponent<GameManagerMaster>();
        ctx.GameManagerObject.AddComponent<PlayerSwitching>();
        ctx.GameManagerObject.AddComponent<CLProgress>();
        ctx.GameManagerObject.AddComponent<watchvideo>();
        ctx.GameManagerObject.AddComponent<FocusPause>();

        var trail = new SceneObject("Guidance trail");
        // The left side is evaluated first, so GuidanceTrail is added before the FloorMarks it is
        // then given.
        trail.AddComponent<GuidanceTrail>().marks = trail.AddComponent<FloorMarks>();
    }

    /// <summary>
    /// Must run once per build: the assignments could be repeated harmlessly, but AddListener and
    /// CutSceneInvisibles.Add append, so a second run would register each button handler and hidden
    /// HUD item twice.
    /// </summary>
    private static void WireManagers(HotelContext ctx)
    {
        var hud = ctx.Hud;
        var cast = ctx.Cast;
        var level = ctx.LevelManager;
        var game = ctx.GameManager;

        level.m_GameManager = ctx.GameManagerObject;
        level.m_Player = cast.Manager;
        level.m_Joystick = hud.Joystick;
        level.m_useShovel = hud.UseShovelButton.GameObject;
        level.m_PlayerCamera = ctx.CameraObject;
        level.SuccessAudio = GameSounds.Success;
        // A delegate, so the burst is made each time it is invoked and not while the scene is
        // being built.
        level.SuccessParticles = () => Effects.SuccessBurst(null);
        level.m_SecondaryHud = hud.SecondaryHud;
        level.m_TimerPanel = hud.TimerPanel;
        level.m_FillingPanel = hud.FillingPanel;
        level.m_RunButton = hud.RunButton.GameObject;
        level.m_StartText = hud.StartText;
        level.m_TimeText = hud.TimeText;
        level.m_InsText = hud.InstructionText;

        // The behaviours object belongs to the level manager and must exist already; it is filled
        // here, not created.
        var story = level.lbehaviours;
        story.m_Manager = cast.Manager;
        story.m_Receiptionist = cast.Receptionist;
        story.m_MaleStaff = cast.MaleStaff;
        story.m_RoomService = cast.RoomService;
        story.m_Security = cast.Security;
        story.m_GroceryMan = cast.GroceryMan;
        story.m_Waitress = cast.Waitress;
        story.m_Chef = cast.Chef;
        story.m_Father = cast.Father;
        story.m_Mother = cast.Mother;
        story.m_Daughter = cast.Daughter;
        story.m_Son = cast.Son;
        // Copied once, so the office has to be in the context before this method runs.
        story.m_Office = ctx.Office;
        story.m_TalkPanel = hud.TalkPanel;
        story.m_TalkButton = hud.TalkButton.GameObject;
        story.blackScreen = hud.BlackScreen;
        story.CutSceneInvisibles.Add(new StatePreserver { item = hud.Joystick });
        story.CutSceneInvisibles.Add(new StatePreserver { item = hud.SecondaryHud });
        story.CutSceneInvisibles.Add(new StatePreserver { item = hud.InstructionBar });
        story.CutSceneInvisibles.Add(new StatePreserver { item = hud.TimerPanel });

        game.success = hud.Success;
        game.resultPanel = hud.Result;
        game.failSkip = hud.FailSkip;
        game.failed = hud.Failed;
        game.pause = hud.Pause;
        game.start = hud.Start;
        game.rateus = hud.RateUs;
        game.report = hud.Report;
        game.campaignComplete = hud.CampaignEnd.Screen;
        // Goes through the screen assigned on the line above, so the two lines cannot be swapped.
        game.campaignComplete.putAway = new[] { hud.Canvas };
        game.ohno = GameSounds.Fail;
        game.Click = GameSounds.Click;
        game.FailAudio = GameSounds.Fail;
        game.m_LevelManager = level;
        game.m_InsPanel = hud.InsPanel;
        game.m_UpButton = hud.UpButton;
        game.m_StartInfoText = hud.StartInfoText;
        game.m_InstructionText = hud.InstructionText;

        // The "!" only silences the compiler: if BuildManagers no longer added this component, the
        // next assignment would throw.
        var switching = ctx.GameManagerObject.GetComponent<PlayerSwitching>()!;
        switching.joystick = hud.Stick;
        switching.cam = ctx.CameraObject;
        switching.levelManager = level;
        switching.Players = cast.Players;
        switching.camSettings = new[] { new PlayerSwitching.PersonSpecCamSettings { height = 1.4f, distance = 8f, angle = 52 } };
        switching.PickUpButton = hud.PickUpButton.GameObject;

        var video = ctx.GameManagerObject.GetComponent<watchvideo>()!;
        hud.StartOk.AddListener(game.startok);
        hud.PauseButton.AddListener(game.PauseMenu);
        hud.ResumeButton.AddListener(game.Resume);
        hud.PauseRestart.AddListener(game.Restart);
        hud.PauseHome.AddListener(game.AskHome);
        hud.PauseSettings.AddListener(game.OpenSettings);
        hud.PauseQuit.AddListener(game.QuitGame);
        hud.ConfirmYes.AddListener(game.ConfirmYes);
        hud.ConfirmNo.AddListener(game.ConfirmNo);
        game.confirm = hud.Confirm;
        game.confirmText = hud.ConfirmText;
        game.settingsMenu = SettingsScreen.Build(null);
        // Added here because it needs both the switching component and the run button. That button
        // therefore serves two receivers: this component and the switching.Run listener registered
        // further down.
        var runHold = ctx.GameManagerObject.AddComponent<RunHold>();
        runHold.switching = switching;
        runHold.runButton = hud.RunButton;
        hud.NextButton.AddListener(game.Next);
        hud.SuccessRestart.AddListener(game.Restart);
        hud.SuccessHome.AddListener(game.Home);
        hud.RetryButton.AddListener(video.watchVideo);
        hud.FailedHome.AddListener(game.Home);
        // Skip carries two handlers, ifVideoWatched registered before the restart, whereas Retry
        // calls watchVideo alone.
        hud.SkipButton.AddListener(video.ifVideoWatched);
        hud.SkipButton.AddListener(game.Restart);
        hud.SkipNoButton.AddListener(game.SkipNoButton);
        hud.RateButton.AddListener(game.Rateus);
        hud.LaterButton.AddListener(game.later);
        hud.ReportClose.AddListener(game.CloseReport);
        hud.CampaignEnd.MainMenuButton.AddListener(game.Home);
        hud.CampaignEnd.LevelSelectButton.AddListener(game.LevelSelect);
        hud.TalkButton.AddListener(game.Talk);
        // UpButton is handed to the game manager as an object, so its Button has to be fetched
        // here; the object must carry one.
        hud.UpButton.GetComponent<Button>()!.AddListener(game.ShowInstructnions);
        hud.InsCloseButton.AddListener(game.HideInstructions);
        hud.RunButton.AddListener(switching.Run);
        hud.PickUpButton.AddListener(switching.PickUp);
        hud.UseShovelButton.AddListener(switching.UseShovel);

        var cutScenes = ctx.LevelManagerObject.GetComponent<CutSceneManager>()!;
        cutScenes.cam = ctx.CameraObject;
        cutScenes.m_TalkPanel = hud.TalkPanel;

        var speed = ctx.LevelManagerObject.GetComponent<PlaySpeed>()!;
        // Takes the cut scene manager fetched just above, so this block stays after it.
        speed.cutScenes = cutScenes;
        speed.talkPanel = hud.TalkPanel;
        speed.joystick = hud.Joystick;
        speed.hurryButton = hud.HurryButton;
        speed.hurryFill = hud.HurryFill;
    }
}
