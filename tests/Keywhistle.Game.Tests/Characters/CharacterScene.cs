/*
 * Builds a small playable level entirely in code and lets a test drive it frame by frame. The
 * constructor clears static state, opens an empty scene, sets the mission number, then creates the
 * canvas, camera, game manager and level manager and wires them together by hand. A test then adds
 * characters, in-hand copies and spots, and moves time on with the walking, pressing and running
 * helpers, which all go through the one Engine. Story calls made along the way land in Heard, in
 * the order they came.
 */
using System.Numerics;
using Keywhistle.Platform;
using Utiltiy;

namespace Keywhistle.Game.Tests.Characters;

/// <summary>A playable character as the fixture built it.</summary>
internal sealed record PlayerRig(SceneObject Root, PlayerController Controller, JoystickEvent Walk, Animator Animator, Pointer Arrow)
{
    public SceneObject HandMount => HumanoidRig.HandOf(Root);
}

/// <summary>
/// A small level for the character tests: a floor, the joystick and the pick-up and use-shovel buttons on a
/// canvas, a follow camera, the game manager with player switching and a level manager. Characters, items and
/// spots are added per test; story handler calls are recorded in <see cref="Heard"/>.
/// </summary>
internal sealed class CharacterScene
{
    /// <summary>
    /// Frame length for the helpers here, so a button press, which takes two frames, moves game
    /// time on by 1/30 s.
    /// </summary>
    public const float Dt = 1f / 60;

    public readonly Engine Engine;
    public readonly LevelManager Level;
    public readonly PlayerSwitching Switching;
    public readonly VirtualJoystick Joystick;
    public readonly Button PickUpButton;
    public readonly SceneObject UseShovelButton;
    public readonly VehicleCamera Follow;
    public readonly AnimatorController Controller;
    /// <summary>
    /// Grows for the life of the scene; a test that checks one job's calls clears it before that
    /// job.
    /// </summary>
    public readonly List<string> Heard = new();
    /// <summary>
    /// Source for the array given to the switching, in the order the players were added.
    /// </summary>
    private readonly List<SceneObject> _players = new();
    private readonly SceneObject _canvas;

    public CharacterScene(int mission, params RigStateEvent[] events)
    {
        // Settings, game statics and the log outlive a single scene, so they are cleared before
        // anything is built; otherwise one test would see what the test before it left.
        StoredSettings.UseMemory();
        GameStatics.Reset();
        DebugLog.Clear();
        Engine = new Engine();
        Engine.NewEmptyScene();
        LevelState.CurrentLevel = mission;
        // Assigned, not added, to a static hook: the newest scene replaces the earlier listener,
        // so two scenes in use at once would both record into the later one's list.
        StoryCalls.Heard = Heard.Add;
        // One animator controller serves the players and staff of this scene, so the extra state
        // events passed in reach them all.
        Controller = HumanoidController.Build(events);

        // A box 1 high centred at y -0.5 has its top at y 0, the height at which tests place
        // characters.
        Props.StaticBox(null, "Floor", new Vector3(0, -0.5f, 0), new Vector3(80, 1, 80), Palette.LobbyFloor, Layers.Floor);

        _canvas = new SceneObject("Canvas");
        _canvas.AddComponent<Canvas>();
        // Offsets point inwards from the anchor: positive from an anchor of 0, negative from an
        // anchor of 1.
        var stick = UiElement("New_joystick", new Vector2(0, 1), new Vector2(180, -180), new Vector2(220, 220));
        Joystick = stick.AddComponent<VirtualJoystick>();
        PickUpButton = UiElement("PickUp", new Vector2(1, 1), new Vector2(-160, -160), new Vector2(160, 160)).AddComponent<Button>();
        // Must start hidden, because WalkUntilButton takes a visible button as the sign that a
        // spot was reached.
        PickUpButton.GameObject.SetActive(false);
        // Sits 200 units left of the pick-up button, more than half their joint widths (150), so a
        // press at the centre of one cannot fall on the other.
        UseShovelButton = UiElement("UseShovel", new Vector2(1, 1), new Vector2(-360, -160), new Vector2(140, 140));
        UseShovelButton.AddComponent<Button>();
        UseShovelButton.SetActive(false);
        var hud = UiElement("Hud", new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(400, 60));

        var camera = new SceneObject("Camera");
        camera.AddComponent<Camera>();
        Follow = camera.AddComponent<VehicleCamera>();
        // Present but disabled, which leaves the camera to VehicleCamera.
        camera.AddComponent<RotateAroundObject>().Enabled = false;

        var gameManager = new SceneObject("GameManager");
        gameManager.AddComponent<AudioSource>();
        Switching = gameManager.AddComponent<PlayerSwitching>();

        var levelObject = new SceneObject("LevelManager");
        levelObject.AddComponent<AudioSource>();
        Level = levelObject.AddComponent<LevelManager>();
        Level.m_GameManager = gameManager;
        Level.m_Joystick = stick;
        Level.m_PlayerCamera = camera;
        Level.m_SecondaryHud = hud;
        // The child counts matter to code that picks these objects by index; the mission 6 shovel
        // test, for one, reads child 0 of the second group.
        Level.m_l2Specifics = Specifics("L2Specifics", 11);
        Level.m_l6Specifics = Specifics("L6Specifics", 2);

        Switching.joystick = Joystick;
        Switching.cam = camera;
        Switching.levelManager = Level;
        Switching.PickUpButton = PickUpButton.GameObject;
        Switching.camSettings = new[] { new PlayerSwitching.PersonSpecCamSettings { height = 2, distance = 6, angle = 25 } };
        // The listeners go to the switching and are added once here, so adding players does not
        // multiply the calls a press makes.
        PickUpButton.AddListener(Switching.PickUp);
        UseShovelButton.GetComponent<Button>().AddListener(Switching.UseShovel);
    }

    /// <summary>A playable character at the given place facing +Z, appended to the switching's players.</summary>
    public PlayerRig AddPlayer(string name, Vector3 at, string tag = "Player")
    {
        var look = new RigLook(Colour.Hex(0xE0AC84), Palette.Fabric, Palette.Black, Palette.DarkWood, Palette.DarkWood, Palette.Red);
        var root = HumanoidRig.Build(name, look, RigBody.Player, Controller);
        root.Tag = tag;
        root.Layer = Layers.PlayerCharacters;
        root.Transform.Position = at;
        var controller = root.AddComponent<PlayerController>();
        controller.m_PickUpButton = PickUpButton.GameObject;
        controller.m_UseShovelButton = UseShovelButton;
        var walk = root.AddComponent<JoystickEvent>();
        // Players share the single joystick of the scene.
        walk.stick = Joystick;
        var arrow = new SceneObject("Arrow", root);
        arrow.Transform.LocalPosition = new Vector3(0, 2.2f, 0);
        var pointer = arrow.AddComponent<Pointer>();
        _players.Add(root);
        // The array is replaced on each call, so a reference to Players taken earlier does not
        // contain the new character.
        Switching.Players = _players.ToArray();
        return new PlayerRig(root, controller, walk, root.GetComponent<Animator>(), pointer);
    }

    /// <summary>A walking staff member run by an AI controller, tagged for the AI spots.</summary>
    public (SceneObject Root, AIController Controller, HumanAIMovement Walker) AddStaff(string name, Vector3 at, string tag = "Staff")
    {
        var look = new RigLook(Colour.Hex(0xC58C66), Palette.Green, Palette.Black, Palette.Black, Palette.Black, Palette.White);
        var root = HumanoidRig.Build(name, look, RigBody.Walker, Controller);
        root.Tag = tag;
        root.Layer = Layers.Staff;
        root.Transform.Position = at;
        // Staff are not entered in _players, so they do not become part of the switching's list.
        return (root, root.AddComponent<AIController>(), root.AddComponent<HumanAIMovement>());
    }

    /// <summary>An in-hand copy under the character's hand, inactive, appended to its in-hand entries.</summary>
    public SceneObject AddInHand(PlayerRig player, string name, int children = 0)
    {
        var copy = InHandCopy(player.Root, name, children);
        // The position in this array is the item's entry number, so the order of calls counts:
        // JobScene relies on its four calls giving entries 0 to 3.
        player.Controller.m_InHandItems = player.Controller.m_InHandItems.Append(copy).ToArray();
        return copy;
    }

    public SceneObject AddInHand(AIController staff, string name, int children = 0)
    {
        var copy = InHandCopy(staff.GameObject, name, children);
        staff.m_InHandItems = staff.m_InHandItems.Append(copy).ToArray();
        return copy;
    }

    /// <summary>
    /// The copy hangs under the hand and moves with it. Its children start inactive too, so showing
    /// the copy alone does not show them; a test can tell whether a job switched them on.
    /// </summary>
    private static SceneObject InHandCopy(SceneObject character, string name, int children)
    {
        var copy = new SceneObject(name, HumanoidRig.HandOf(character), active: false);
        for (int i = 0; i < children; i++) new SceneObject($"{name} child {i}", copy, active: false);
        return copy;
    }

    /// <summary>
    /// Depth-first search that tests the start itself first and goes through children in index
    /// order, so with duplicate names the first one met wins. Gives null when nothing matches.
    /// </summary>
    public static Transform FindDeep(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t;
        for (int i = 0; i < t.ChildCount; i++)
            if (FindDeep(t.GetChild(i), name) is { } found) return found;
        return null;
    }

    /// <summary>A world item with a collider, standing at the given place.</summary>
    public static SceneObject Item(string name, Vector3 at)
    {
        var item = new SceneObject(name);
        item.Transform.Position = at;
        item.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f);
        return item;
    }

    /// <summary>A pick-up-style spot: a trigger box whose child 0 is the job's place.</summary>
    public T Spot<T>(string name, Vector3 at, Vector3 place, bool active = true) where T : Behaviour, new()
    {
        // Created inactive and switched on only at the end, so the spot does not go live before
        // its trigger, place marker and component exist.
        var obj = new SceneObject(name, active: false);
        obj.Transform.Position = at;
        Props.TriggerBox(obj, new Vector3(1.6f, 2, 1.6f), Layers.PlayerSpots);
        var marker = new SceneObject("Place", obj);
        // A world position, set after the parent was moved; moving the spot later carries the
        // marker along.
        marker.Transform.Position = place;
        // The quarter turn differs from an item's default rotation, so a test that compares
        // rotations notices when a job fails to apply the marker's.
        marker.Transform.EulerAngles = new Vector3(0, 90, 0);
        var spot = obj.AddComponent<T>();
        obj.SetActive(active);
        return spot;
    }

    /// <summary>
    /// The place lies beside the trigger's centre: a spot at (0, 0, 2.5) gets its marker at (0.5,
    /// 0.8, 3). The job fields are filled in after the spot may already be active, but before
    /// another frame runs.
    /// </summary>
    public pickItem PickSpot(string name, Vector3 at, pickItem.JOBTYPE job, SceneObject item, string tag = "Player",
        bool active = true)
    {
        var spot = Spot<pickItem>(name, at, at + new Vector3(0.5f, 0.8f, 0.5f), active);
        spot.jobtype = job;
        spot.item = item;
        spot.Tags = new[] { tag };
        spot.pickup = PickUpButton;
        return spot;
    }

    /// <summary>Pushes the joystick forward (keys or gamepad axes) until the pick-up button shows.</summary>
    public void WalkUntilButton(float maxSeconds = 5)
    {
        var input = new InputSnapshot { MoveAxes = new Vector2(0, 1) };
        // Runs no frame at all if the button is already showing, and gives up after maxSeconds,
        // about 300 frames by default.
        for (float t = 0; t < maxSeconds && !PickUpButton.GameObject.ActiveInHierarchy; t += Dt) Engine.Frame(Dt, input);
        // One frame without input lets go of the stick, so the walk does not carry on into the
        // press.
        Engine.Frame(Dt, InputSnapshot.Empty);
        Assert.True(PickUpButton.GameObject.ActiveInHierarchy, "the pick-up button did not show");
    }

    /// <summary>
    /// Holds the axes for the whole time and, unlike WalkUntilButton, adds no releasing frame.
    /// </summary>
    public void Walk(float seconds, Vector2 axes)
    {
        var input = new InputSnapshot { MoveAxes = axes };
        Engine.RunSeconds(seconds, Dt, input);
    }

    /// <summary>A pointer press and release over the button, through the engine's input.</summary>
    public void Press(Button button)
    {
        var at = Engine.Ui.UiToScreen(Engine.Ui.RectOf(button.GameObject).Center);
        // Press and release need a frame each, at the same point, to be seen as a click.
        Engine.Frame(Dt, new InputSnapshot { PointerPosition = at, PointerPressed = true, PointerHeld = true });
        Engine.Frame(Dt, new InputSnapshot { PointerPosition = at, PointerReleased = true });
    }

    public void Run(float seconds) => Engine.RunSeconds(seconds, Dt);

    /// <summary>
    /// Needs _canvas, so the constructor creates the canvas before its first call.
    /// </summary>
    private SceneObject UiElement(string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, _canvas);
        obj.AddComponent<RectTransform>().Set(anchor, position, size);
        return obj;
    }

    /// <summary>
    /// Children stand in a row at z 20, one unit apart, beyond the spots the job tests use.
    /// </summary>
    private static SceneObject Specifics(string name, int children)
    {
        var obj = new SceneObject(name);
        for (int i = 0; i < children; i++)
        {
            var child = new SceneObject($"{name} child {i}", obj);
            child.Transform.Position = new Vector3(i, 0, 20);
        }
        return obj;
    }
}
