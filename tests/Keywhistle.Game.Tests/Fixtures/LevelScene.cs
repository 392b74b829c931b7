/*
 * Builds the hotel level out of plain scene objects. GameFixture registers Build as the builder of
 * build index 3, so each load or reload yields a new LevelScene. Build creates the two managers
 * inactive, lets the helpers fill this object's fields, connects the game's components to them in
 * Wire, and only then activates the managers. Later helpers use what earlier ones made: the cast
 * takes the joystick, the cut scenes take the camera and talk panel, and Wire draws on all of
 * them. The returned object is a test's handle on the parts.
 */
using System.Numerics;
using Keywhistle.Platform;
using Utiltiy;

namespace Keywhistle.Game.Tests.Fixtures;

/// <summary>
/// A small hotel level scene: level manager, game manager, camera, HUD and popups as plain objects, the cast,
/// and for each mission a position marker and a specifics object with numbered children.
/// Marker k sits at (10k, 0, 0); its child i at (10k + i, 0, 5) facing 10·i degrees; specifics children at z = −5.
/// </summary>
public sealed class LevelScene
{
    /// <summary>
    /// Used for marker and specifics roots alike, so valid child indices are 0 to 10 under both.
    /// </summary>
    public const int MarkerChildren = 11;
    public const int GrandChildren = 6;

    public LevelManager Level;
    public GameManagerMaster Game;
    /// <summary>
    /// Looked up through Level on each read, so it is usable only once Build has set Level.
    /// </summary>
    public LevelBehaviours Story => Level.lbehaviours;
    public PlayerSwitching Switching;
    public SceneObject Camera;
    public VehicleCamera Follow;
    public RotateAroundObject Orbit;
    public CameraBrain Brain;
    public CutSceneManager CutScenes;
    public PlaySpeed Speed;
    public SceneObject Manager;
    public SceneObject Arrow;
    public SceneObject Joystick;
    public SceneObject TalkPanel;
    public TextLabel[] TalkLines;
    public SceneObject TalkButton;
    public Image BlackScreen;
    public SceneObject[] Popups;
    /// <summary>
    /// Indexed by mission number, 1 to 10; slot 0 stays null, here and in Specifics.
    /// </summary>
    public readonly SceneObject[] Markers = new SceneObject[11];
    public readonly SceneObject[] Specifics = new SceneObject[11];
    public readonly SequencePlayer[] Directors = new SequencePlayer[2];

    public static Vector3 MarkerPosition(int mission) => new(10 * mission, 0, 0);
    /// <summary>
    /// Repeats the layout made by BuildMarkers and Numbered, so the two must change together. Child
    /// 4 of mission 3 is at (34, 0, 5). Positions are not unique across missions: child 10 of
    /// mission 3 and child 0 of mission 4 both give (40, 0, 5).
    /// </summary>
    public static Vector3 MarkerChildPosition(int mission, int child) => new(10 * mission + child, 0, 5);
    public static Vector3 SpecificsChildPosition(int mission, int child) => new(10 * mission + child, 0, -5);

    public static LevelScene Build()
    {
        var s = new LevelScene();
        // Kept inactive while its components are added and wired; the game manager below is
        // treated the same way.
        var levelObject = new SceneObject("LevelManager", active: false);
        s.Level = levelObject.AddComponent<LevelManager>();
        levelObject.AddComponent<AudioSource>();
        s.CutScenes = levelObject.AddComponent<CutSceneManager>();
        s.Speed = levelObject.AddComponent<PlaySpeed>();

        var gameObject = new SceneObject("GameManager", active: false);
        s.Game = gameObject.AddComponent<GameManagerMaster>();
        gameObject.AddComponent<AudioSource>();
        s.Switching = gameObject.AddComponent<PlayerSwitching>();
        gameObject.AddComponent<CLProgress>();
        gameObject.AddComponent<watchvideo>();

        s.BuildCamera();
        s.BuildHud();
        s.BuildCast();
        s.BuildMarkers();
        s.BuildCutScenes();
        s.Wire(levelObject, gameObject);
        s.Speed.cutScenes = s.CutScenes;
        s.Speed.talkPanel = s.TalkPanel;

        // Activation comes after Wire so that whatever it starts finds the references filled in.
        // The level manager goes first, then the game manager that refers to it.
        levelObject.SetActive(true);
        gameObject.SetActive(true);
        return s;
    }

    private void BuildCamera()
    {
        Camera = new SceneObject("PlayerCamera");
        Follow = Camera.AddComponent<VehicleCamera>();
        Follow.cameraSwitchView = new[] { new SceneObject("OfficeView").Transform };
        Orbit = Camera.AddComponent<RotateAroundObject>();
        Orbit.axis = Vector3.UnitY;
        Orbit.angle = 1;
        // The orbit and the camera brain start disabled, which leaves the follow camera as the one
        // camera component here not switched off at the start.
        Orbit.Enabled = false;
        Brain = Camera.AddComponent<CameraBrain>();
        Brain.Enabled = false;
    }

    private void BuildHud()
    {
        Joystick = new SceneObject("New_joystick");
        Joystick.AddComponent<VirtualJoystick>();
        TalkPanel = new SceneObject("TalkPanel", active: false);
        TalkLines = new TextLabel[3];
        for (int i = 0; i < 3; i++) TalkLines[i] = new SceneObject("Line" + i, TalkPanel).AddComponent<TextLabel>();
        TalkButton = new SceneObject("TalkButton", active: false);
        BlackScreen = new SceneObject("BlackScreen", active: false).AddComponent<Image>();
        // Only the slots are made here; they stay null until Wire fills them through Popup.
        Popups = new SceneObject[8];
    }

    private void BuildCast()
    {
        Manager = new SceneObject("Manager") { Tag = "Player" };
        Manager.AddComponent<Animator>().Controller = Rigs.Controller();
        Manager.AddComponent<CapsuleCollider>();
        Manager.AddComponent<CharacterMover>();
        Manager.AddComponent<JoystickEvent>().stick = Joystick.GetComponent<VirtualJoystick>();
        var controller = Manager.AddComponent<PlayerController>();
        // ToArray runs the deferred query at once and a single time, so exactly four hand items
        // are created, and index i matches the name InHand i.
        controller.m_InHandItems = Enumerable.Range(0, 4)
            .Select(i => new SceneObject("InHand" + i, Manager, active: false)).ToArray();
        Arrow = new SceneObject("Arrow", Manager, active: false);
        Arrow.AddComponent<Pointer>();
    }

    private void BuildMarkers()
    {
        for (int mission = 1; mission <= 10; mission++)
        {
            // Both roots of a mission share one position and differ in the sign of their
            // children's z offset. Markers start active and specifics inactive.
            Markers[mission] = Numbered($"L{mission}Position", true, MarkerPosition(mission), new Vector3(0, 0, 5));
            Specifics[mission] = Numbered($"L{mission}Specifics", false, MarkerPosition(mission), new Vector3(0, 0, -5));
        }
    }

    private static SceneObject Numbered(string name, bool active, Vector3 position, Vector3 childOffset)
    {
        var root = new SceneObject(name, active: active);
        root.Transform.Position = position;
        for (int i = 0; i < MarkerChildren; i++)
        {
            var child = new SceneObject($"{name}.{i}", root);
            child.Transform.LocalPosition = childOffset + new Vector3(i, 0, 0);
            // Each child has its own heading, so a test can tell from the rotation which child was
            // used: child 3 is turned 30 degrees, child 0 not at all.
            child.Transform.LocalRotation = MathX.FromEuler(0, 10 * i, 0);
            for (int j = 0; j < GrandChildren; j++)
            {
                var grandChild = new SceneObject($"{name}.{i}.{j}", child);
                // The offset is in the turned child's own frame. Under child 0 of mission 1's
                // marker, grandchild 2 is at (10, 0, 8); under child 9, turned 90 degrees, the row
                // runs along world x instead of z.
                grandChild.Transform.LocalPosition = new Vector3(0, 0, j + 1);
            }
        }
        return root;
    }

    private void BuildCutScenes()
    {
        for (int i = 0; i < Directors.Length; i++)
            Directors[i] = new SceneObject("Director" + i, active: false).AddComponent<SequencePlayer>();
        // ToList copies the references, so putting another player into Directors later would not
        // change the manager's list.
        CutScenes.sequencePlayers = Directors.ToList();
        // One timeline for each sequence player, in index order: Tour at 0, Dismissal at 1.
        CutScenes.timelines = new List<Sequence> { new("Tour", 4), new("Dismissal", 6) };
        CutScenes.cam = Camera;
        CutScenes.m_TalkPanel = TalkPanel;
    }

    private void Wire(SceneObject levelObject, SceneObject gameObject)
    {
        var level = Level;
        // The level has a separate pair of fields for each mission, so the number in the field
        // name must equal the array index; a slip would send a mission to another one's marker.
        level.m_l1PlayerPosition = Markers[1];
        level.m_l1Specifics = Specifics[1];
        level.m_l2PlayerPosition = Markers[2];
        level.m_l2Specifics = Specifics[2];
        level.m_l3PlayerPosition = Markers[3];
        level.m_l3Specifics = Specifics[3];
        level.m_l4PlayerPosition = Markers[4];
        level.m_l4Specifics = Specifics[4];
        level.m_l5PlayerPosition = Markers[5];
        level.m_l5Specifics = Specifics[5];
        level.m_l6PlayerPosition = Markers[6];
        level.m_l6Specifics = Specifics[6];
        level.m_l7PlayerPosition = Markers[7];
        level.m_l7Specifics = Specifics[7];
        level.m_l8PlayerPosition = Markers[8];
        level.m_l8Specifics = Specifics[8];
        level.m_l9PlayerPosition = Markers[9];
        level.m_l9Specifics = Specifics[9];
        level.m_l10PlayerPosition = Markers[10];
        level.m_l10Specifics = Specifics[10];
        level.m_Player = Manager;
        level.m_GameManager = gameObject;
        level.m_Joystick = Joystick;
        level.m_PlayerCamera = Camera;
        // The clips made in this method hold eight zero samples, so they are silent and differ
        // only by name.
        level.SuccessAudio = new SoundClip("Success", new float[8], 8000);
        level.m_SecondaryHud = new SceneObject("SecondaryHud");
        level.m_TimerPanel = new SceneObject("TimerPanel", active: false);
        level.m_TimeText = new SceneObject("TimeText", level.m_TimerPanel).AddComponent<TextLabel>();
        level.m_RunButton = new SceneObject("RunButton");
        level.m_StartText = new SceneObject("StartText").AddComponent<TextLabel>();

        // Filled while the level object is still inactive, so lbehaviours has to exist as soon as
        // the component has been added.
        var story = level.lbehaviours;
        // The same object as level.m_Player and the only entry of Switching.Players, so a change
        // to the manager is seen by all three.
        story.m_Manager = Manager;
        story.m_MaleStaff = Rigs.Walker("MaleStaff");
        story.m_RoomService = Rigs.Walker("RoomService");
        story.m_GroceryMan = Rigs.Walker("GroceryMan");
        story.m_Waitress = Rigs.Walker("Waitress");
        story.m_Chef = Rigs.Walker("Chef");
        story.m_Father = Rigs.Walker("Father");
        story.m_Mother = Rigs.Walker("Mother");
        story.m_Daughter = Rigs.Walker("Daughter");
        story.m_Son = Rigs.Walker("Son");
        story.m_Office = new SceneObject("Office", active: false);
        story.m_TalkPanel = TalkPanel;
        story.m_TalkButton = TalkButton;
        story.blackScreen = BlackScreen;

        var game = Game;
        game.m_LevelManager = level;
        // Popup both returns the object and stores it under its index, so Popups[0] is
        // game.success and Popups[4] is game.start. Tests that use the indices rely on this order.
        game.success = Popup(0, "Success");
        game.failSkip = Popup(1, "FailSkip");
        game.failed = Popup(2, "Failed");
        game.pause = Popup(3, "Pause");
        game.start = Popup(4, "Start");
        game.rateus = Popup(5, "RateUs");
        game.report = Popup(6, "Report");
        // The field holds the component, while Popups[7] holds the object that carries it.
        game.campaignComplete = Popup(7, "CampaignComplete").AddComponent<CampaignComplete>();
        game.campaignComplete.scoreText = new SceneObject("CampaignScore", game.campaignComplete.GameObject).AddComponent<TextLabel>();
        game.campaignComplete.totalsText = new SceneObject("CampaignTotals", game.campaignComplete.GameObject).AddComponent<TextLabel>();
        game.campaignComplete.putAway = new[] { Joystick };
        game.Click = new SoundClip("Click", new float[8], 8000);
        game.FailAudio = new SoundClip("Fail", new float[8], 8000);
        game.ohno = new SoundClip("OhNo", new float[8], 8000);
        game.m_InsPanel = new SceneObject("InstructionsPanel");
        game.m_UpButton = new SceneObject("UpButton", active: false);
        // The label becomes a child of the start popup, so game.start must be assigned before this
        // line; the instruction label needs m_InsPanel in the same way.
        game.m_StartInfoText = new SceneObject("StartInfo", game.start).AddComponent<TextLabel>();
        game.m_InstructionText = new SceneObject("Instruction", game.m_InsPanel).AddComponent<TextLabel>();

        Switching.joystick = Joystick.GetComponent<VirtualJoystick>();
        Switching.cam = Camera;
        Switching.levelManager = level;
        Switching.Players = new[] { Manager };
        // One settings entry for the one player, so both arrays have index 0 only.
        Switching.camSettings = new[] { new PlayerSwitching.PersonSpecCamSettings { height = 1, distance = 5, angle = 20 } };
        Switching.PickUpButton = new SceneObject("PickUpButton", active: false);
    }

    /// <summary>
    /// An index outside 0 to 7 throws, and a repeated one would silently replace the earlier popup
    /// in the array.
    /// </summary>
    private SceneObject Popup(int index, string name) => Popups[index] = new SceneObject(name, active: false);
}
