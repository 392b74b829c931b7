using System.Numerics;
using Keywhistle.Game.Tests.Fixtures;
using Keywhistle.Platform;
using Utiltiy;

namespace Keywhistle.Game.Tests.Tools;

/// <summary>
/// Small worlds for the tool tests: a fresh engine with the game's layer matrix and a floor, characters that walk
/// by their mover, a level manager with the two specifics objects that hold luggage, and a black screen.
/// </summary>
internal static class ToolWorld
{
    public static Engine NewEngine()
    {
        var engine = GameFixture.NewEngine();
        Layers.ApplyCollisionMatrix();
        ToolLayers.Apply();
        Props.StaticBox(null, "Floor", new Vector3(0, -0.5f, 0), new Vector3(80, 1, 80), Palette.Paving, Layers.Floor);
        return engine;
    }

    /// <summary>An upright capsule on a mover: moving, so volumes hear it.</summary>
    public static SceneObject Walker(string tag, Vector3 at, int layer = Layers.PlayerCharacters)
    {
        var walker = new SceneObject(tag + " walker") { Tag = tag, Layer = layer };
        walker.Transform.Position = at;
        walker.AddComponent<CharacterMover>();
        walker.AddComponent<CapsuleCollider>();
        return walker;
    }

    /// <summary>Walks the mover in a straight line at 2 m/s, a frame at a time, until it gets there or stop holds.</summary>
    public static void WalkTo(this Engine engine, SceneObject walker, Vector3 to, Func<bool> stop = null)
    {
        var mover = walker.GetComponent<CharacterMover>();
        for (int i = 0; i < 2000; i++)
        {
            var flat = new Vector3(to.X - walker.Transform.Position.X, 0, to.Z - walker.Transform.Position.Z);
            if (flat.Length() < 0.02f || stop?.Invoke() == true) return;
            float step = 2f * GameFixture.Frame;
            mover.Move(flat.Length() <= step ? flat : Vector3.Normalize(flat) * step);
            engine.Frame(GameFixture.Frame);
        }
        throw new InvalidOperationException($"{walker.Name} did not reach {to}");
    }

    /// <summary>
    /// A level manager for the given mission whose first and fourth specifics hold luggage: children 4 and 7 of the
    /// first, 3 and 6 of the fourth, each with a disabled box collider. It is made the single instance by hand.
    /// </summary>
    public static LevelManager Level(int mission)
    {
        LevelState.CurrentLevel = mission;
        var obj = new SceneObject("Level Manager");
        var level = obj.AddComponent<LevelManager>();
        level.m_GameManager = new SceneObject("Game Manager");
        level.m_l1Specifics = Specifics(obj, "Mission 1", 11, 4, 7);
        level.m_l4Specifics = Specifics(obj, "Mission 4", 8, 3, 6);
        LevelManager.instance = level;
        return level;
    }

    public static BoxCollider Luggage(this LevelManager level, int mission, int child) =>
        (mission == 1 ? level.m_l1Specifics : level.m_l4Specifics).Transform.GetChild(child).GameObject.GetComponent<BoxCollider>();

    private static SceneObject Specifics(SceneObject parent, string name, int children, params int[] luggage)
    {
        var specifics = new SceneObject(name, parent);
        for (int i = 0; i < children; i++)
        {
            var child = new SceneObject($"child {i}", specifics);
            if (!luggage.Contains(i)) continue;
            var box = child.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Enabled = false;
        }
        return specifics;
    }

    /// <summary>A full-window black image on its own canvas, hidden, made opaque again whenever it is shown.</summary>
    public static Image BlackScreen(string name = "Black screen")
    {
        var canvas = UiBuilders.Canvas(null, name + " canvas", 30);
        var black = UiBuilders.Backdrop(canvas, name, Colour.Black, active: false);
        black.AddComponent<BlackScreenReset>();
        return black.GetComponent<Image>();
    }
}

/// <summary>Pressing on-screen buttons through the pointer, as a player does.</summary>
internal static class ToolInput
{
    /// <summary>A press and a release at the button's centre: the click lands in the release frame's input step.</summary>
    public static void Press(this Engine engine, Button button, float dt = GameFixture.Frame)
    {
        var centre = engine.Ui.UiToScreen(engine.Ui.RectOf(button.GameObject).Center);
        engine.Frame(dt, new InputSnapshot { PointerPosition = centre, PointerHeld = true, PointerPressed = true });
        engine.Frame(dt, new InputSnapshot { PointerPosition = centre, PointerReleased = true });
    }

    public static Button UiButton(string name, Vector2 centre)
    {
        var canvas = UiBuilders.Canvas(null, name + " canvas", 10);
        return UiKit.Button(canvas, name, name, UiBuilders.TopLeft, centre, new Vector2(120, 80), UiKit.Neutral);
    }
}
