using System.Numerics;
using Keywhistle.Platform.Tests.Core;

namespace Keywhistle.Platform.Tests.Physics;

/// <summary>Small scenes for physics tests: boxes, floors, characters, and stepping the engine by fixed steps.</summary>
internal static class PhysicsScene
{
    public const float Frame60 = 1f / 60f;

    public static Engine Start() => TestEngine.Start();

    public static BoxCollider Box(string name, Vector3 centre, Vector3 size, int layer = 0, bool trigger = false, float yaw = 0, SceneObject parent = null, bool active = true)
    {
        var obj = new SceneObject(name, parent, active) { Layer = layer };
        obj.Transform.Position = centre;
        obj.Transform.EulerAngles = new Vector3(0, yaw, 0);
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>A floor slab whose top is at y = 0.</summary>
    public static BoxCollider Floor(float x0, float x1, float z0, float z1, int layer = 0) =>
        Box("Floor", new Vector3((x0 + x1) / 2, -0.1f, (z0 + z1) / 2), new Vector3(x1 - x0, 0.2f, z1 - z0), layer);

    /// <summary>A character standing with its feet at the point: a mover, optionally with a capsule collider as the game's rigs have.</summary>
    public static CharacterMover Character(string name, Vector3 feet, int layer = 0, bool withCapsule = false, SceneObject parent = null)
    {
        var obj = new SceneObject(name, parent) { Layer = layer, Tag = "Player" };
        obj.Transform.Position = feet;
        if (withCapsule) obj.AddComponent<CapsuleCollider>().Center = new Vector3(0, 0.9f, 0);
        return obj.AddComponent<CharacterMover>();
    }

    /// <summary>Runs 1/60 s frames until exactly one more fixed step has run.</summary>
    public static void OneFixedStep(Engine engine)
    {
        long before = engine.Clock.FixedStepCount;
        while (engine.Clock.FixedStepCount == before) engine.Frame(Frame60);
    }

    public static void FixedSteps(Engine engine, int steps)
    {
        for (int i = 0; i < steps; i++) OneFixedStep(engine);
    }

    public static Vector3 Feet(CharacterMover mover) => mover.Transform.Position;
}

/// <summary>Moves its character through its mover every frame at a set velocity, as the joystick does.</summary>
internal sealed class Walker : Behaviour
{
    public Vector3 Velocity;

    protected internal override void OnFrame() => GetComponent<CharacterMover>().Move(Velocity * GameTime.DeltaTime);
}

/// <summary>Writes "label:enter:other" and "label:leave:other" lines and can run a test's action on each.</summary>
internal sealed class TriggerLog : Behaviour
{
    public string Label = "log";
    public List<string> Lines = new();
    public Action<TriggerLog, Collider> WhenEntered;
    public List<Collider> EnteredBy = new();

    public static TriggerLog On(Component target, string label, List<string> lines)
    {
        var log = target.GameObject.AddComponent<TriggerLog>();
        log.Label = label;
        log.Lines = lines;
        return log;
    }

    protected internal override void OnTriggerEntered(Collider other)
    {
        Lines.Add($"{Label}:enter:{other.Name}");
        EnteredBy.Add(other);
        WhenEntered?.Invoke(this, other);
    }

    protected internal override void OnTriggerLeft(Collider other) => Lines.Add($"{Label}:leave:{other.Name}");
}
