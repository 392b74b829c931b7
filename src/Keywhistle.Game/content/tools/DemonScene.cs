#nullable enable
using System.Numerics;
using Keywhistle.Platform;
using static Keywhistle.Platform.UiBuilders;
using static UiKit;

/// <summary>
/// The demon's bonus scene: a side-on arena in a glowing cave, the demon, and three touch targets in front of the
/// camera — "Left" and "Right" walk it while held, "Up" makes it jump (the arrow keys do the same). Back returns
/// to the front end. <see cref="DemonView"/> fits the picture and the targets to the window.
/// </summary>
public static class DemonScene
{
    public const string Name = "DemonBonus";
    private const float ArenaHalfLength = 7f;

    private static readonly Colour Stone = Colour.Hex(0x4A3A4F);
    private static readonly Colour DarkStone = Colour.Hex(0x2E2433);
    private static readonly Colour Lava = Colour.Hex(0xFF7A1F);

    /// <summary>Camera-space places of the targets, low in the picture in front of the arena.</summary>
    private static readonly (string Name, Vector3 At, float ArrowRoll, Colour Colour)[] Targets =
    {
        (DemonController.LeftTarget, new Vector3(-2.3f, -1.2f, 4f), 90, Colour.Hex(0x4A78C2)),
        (DemonController.RightTarget, new Vector3(-1.0f, -1.2f, 4f), -90, Colour.Hex(0x4A78C2)),
        (DemonController.UpTarget, new Vector3(2.2f, -1.2f, 4f), 0, Colour.Hex(0x3DAA5C)),
    };

    public static void Build(Scene scene)
    {
        var camera = BuildCamera();
        new SceneObject("Screen options").AddComponent<FullScreenOption>();
        BuildArena();
        var demon = DemonFigure.Build(null, new Vector3(0, 0.02f, 0));
        var voice = demon.AddComponent<AudioSource>();
        voice.Spatial = true;
        demon.AddComponent<DemonSounds>();
        camera.AddComponent<SoundListener>();
        var controls = new SceneObject("Demon controls");
        controls.AddComponent<DemonController>();
        controls.AddComponent<DemonKeys>();
        // The assist speed slows the bonus game too.
        controls.AddComponent<PlaySpeed>();

        var hud = UiBuilders.Canvas(null, "Demon HUD", 10);
        Label(hud, "Title", "Demon Bonus", Top, new Vector2(0, 44), new Vector2(700, 60), 44, Colour.White, outline: true);
        Label(hud, "Hint", "Hold Right or Left to walk, touch Up to jump. Arrow keys work too.", Top, new Vector2(0, 96),
            new Vector2(900, 40), 24, Colour.Hex(0xFFD9B0), outline: true);
        var back = Button(hud, "Back", "BACK", TopLeft, new Vector2(90, 50), new Vector2(140, 64), Negative,
            () => Engine.Current?.Scenes.Load(GameScenes.FrontEnd), 28, keyHint: "Esc");
        // Escape and the pad's east button press it; Enter and Space are left to the game.
        back.IsBack = true;
        back.Focusable = false;
        var view = camera.AddComponent<DemonView>();
        view.madeFieldOfView = camera.GetComponent<Camera>()!.FieldOfView;
        view.places = Targets.Select(t => t.At).ToArray();
        view.targets = Targets.Select(t => BuildTarget(camera, hud, t.Name, t.At, t.ArrowRoll, t.Colour)).ToArray();
    }

    private static SceneObject BuildCamera()
    {
        var cam = new SceneObject("Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 1.7f, -7.5f);
        cam.Transform.LookAt(new Vector3(0, 0.9f, 0));
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 50;
        camera.Background = Colour.Hex(0x1E1028);
        return cam;
    }

    private static void BuildArena()
    {
        var arena = new SceneObject("Arena");
        Props.StaticBox(arena, "Floor", new Vector3(0, -0.2f, 0), new Vector3(2 * ArenaHalfLength + 2, 0.4f, 4f), Stone, Layers.Floor);
        Props.StaticBox(arena, "Floor edge", new Vector3(0, -0.02f, -2.05f), new Vector3(2 * ArenaHalfLength + 2, 0.05f, 0.1f), Lava, solid: false)
            .GetComponent<MeshShape>()!.Lit = false;
        Props.StaticBox(arena, "Back wall", new Vector3(0, 2f, 2.2f), new Vector3(2 * ArenaHalfLength + 6, 4.4f, 0.4f), DarkStone, Layers.Walls);
        foreach (var side in new[] { -1, 1 })
            Props.StaticBox(arena, "End wall", new Vector3(side * (ArenaHalfLength + 0.5f), 1.2f, 0), new Vector3(1f, 2.4f, 4f), DarkStone, Layers.Walls);
        for (int i = 0; i < 7; i++)
        {
            float x = -6f + i * 2f;
            Props.StaticBox(arena, "Lava crack", new Vector3(x, 1.1f + (i % 3) * 0.6f, 1.98f), new Vector3(0.9f, 0.06f, 0.02f), Lava, solid: false, yaw: 0)
                .GetComponent<MeshShape>()!.Lit = false;
        }
        foreach (var x in new[] { -4.5f, 4.5f })
        {
            Props.StaticBox(arena, "Brazier", new Vector3(x, 0.35f, 1.5f), new Vector3(0.5f, 0.7f, 0.5f), Colour.Hex(0x3A3A40));
            Effects.Fire(arena, "Brazier fire", new Vector3(x, 0.8f, 1.5f), 0.8f);
        }
        foreach (var (x, s) in new[] { (-2.6f, 0.7f), (3.1f, 0.5f), (5.8f, 0.8f) })
        {
            var rock = Props.Shape(arena, "Rock", ShapeKind.Sphere, new Vector3(x, s * 0.3f, 1.6f), new Vector3(s * 1.3f, s * 0.8f, s), DarkStone);
            rock.GetComponent<MeshShape>()!.Static = true;
        }
    }

    /// <summary>A target the touch picks: a glowing pad with an arrow, its collider, and its name drawn over it.</summary>
    private static Transform BuildTarget(SceneObject camera, SceneObject hud, string name, Vector3 at, float arrowRoll, Colour colour)
    {
        var target = new SceneObject(name, camera);
        target.Transform.LocalPosition = at;
        var size = new Vector3(1.1f, 0.8f, 0.08f);
        target.AddComponent<BoxCollider>().Size = size;
        var pad = Props.Shape(target, name + " pad", ShapeKind.Box, Vector3.Zero, size, colour.WithAlpha(0.85f));
        pad.GetComponent<MeshShape>()!.Lit = false;
        var arrow = Props.Shape(target, name + " arrow", ShapeKind.Cone, new Vector3(0, 0.05f, -0.06f), new Vector3(0.32f, 0.34f, 0.05f), Colour.White,
            new Vector3(0, 0, arrowRoll));
        arrow.GetComponent<MeshShape>()!.Lit = false;

        var label = Label(hud, name + " label", name, TopLeft, Vector2.Zero, new Vector2(160, 40), 30, Colour.White, outline: true);
        var follow = label.GameObject.AddComponent<ScreenLabel>();
        follow.target = target.Transform;
        follow.offset = Vector3.Transform(new Vector3(0, -0.25f, 0), camera.Transform.Rotation);
        return target.Transform;
    }
}
