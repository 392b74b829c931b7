using System.Numerics;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Building;

/// <summary>
/// A fresh engine with one scene built the way the game builds its scenes, a floor, and characters that
/// step into trigger volumes by being placed in them.
/// </summary>
internal sealed class DoorScene
{
    private static readonly Vector3 FarAway = new(0, 0, -40);

    public Engine Engine { get; }
    public SceneObject Root { get; private set; }

    private DoorScene()
    {
        GameStatics.Reset();
        StoredSettings.UseMemory();
        DebugLog.Clear();
        Engine = new Engine();
    }

    /// <summary>Builds the scene, makes it live and runs one frame so every behaviour has had its first frame.</summary>
    public static DoorScene Build(Action<SceneObject> build)
    {
        var world = new DoorScene();
        world.Engine.Scenes.Register(0, "Doors", _ =>
        {
            world.Root = new SceneObject("World");
            Props.StaticBox(world.Root, "Floor", new Vector3(0, -0.1f, 0), new Vector3(100, 0.2f, 100), Palette.Paving, Layers.Floor);
            build(world.Root);
        });
        world.Engine.LoadNow("Doors");
        world.Engine.Run(1);
        return world;
    }

    public static float Now => GameTime.Time;

    /// <summary>A character with a capsule and a mover, standing far from every volume.</summary>
    public SceneObject Character(string name, string tag)
    {
        var character = new SceneObject(name, Root) { Tag = tag, Layer = Layers.PlayerCharacters };
        character.Transform.Position = FarAway;
        var capsule = character.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0, 0.9f, 0);
        character.AddComponent<CharacterMover>();
        return character;
    }

    /// <summary>
    /// Places the character on the volume's floor point and runs frames until a fixed step has run, in which
    /// it enters (a short frame may have none).
    /// </summary>
    public void Enter(SceneObject character, SceneObject volume, float delta = 1f / 60f)
    {
        character.Transform.Position = volume.Transform.Position;
        RunFixedStep(delta);
    }

    public void Leave(SceneObject character, float delta = 1f / 60f)
    {
        character.Transform.Position = FarAway;
        RunFixedStep(delta);
    }

    private void RunFixedStep(float delta)
    {
        long steps = Engine.Clock.FixedStepCount;
        do Engine.Run(1, delta);
        while (Engine.Clock.FixedStepCount == steps);
    }

    /// <summary>Runs frames until the scaled clock has reached the time.</summary>
    public void RunUntil(float time)
    {
        while (Now < time) Engine.Run(1);
    }
}
