using System.Globalization;
using System.Numerics;
using Keywhistle.Platform;
using Utiltiy;

namespace Keywhistle.Game.Tests.Story.Handlers;

/// <summary>
/// Everything a story handler can change, as "object.property" → value: active flags, poses, texts, animator
/// parameters and states, agents and walk targets, colliders, behaviours' enabled flags, the camera's target,
/// arrows, sequences, the level manager's story fields, the level state, the debug log and the time scale.
/// Object names in the test scenes are unique, so they serve as keys.
/// </summary>
public static class SceneState
{
    public static Dictionary<string, string> Capture(Engine engine)
    {
        var state = new Dictionary<string, string>();
        foreach (var root in engine.ActiveScene.RootObjects) AddTree(state, root);
        var level = LevelManager.instance;
        state["Level.player"] = level.m_Player?.Name;
        state["Level.fire"] = level.m_Fire?.Name;
        state["Level.ended"] = Text(level.islevelEnded);
        state["Level.specifics"] = level.CLevelSpecifics?.Name;
        state["Switching.number"] = Text(level.m_GameManager.GetComponent<PlayerSwitching>().number);
        state["State.arrow"] = Text(LevelState.needarrow);
        state["State.cleared"] = Text(LevelState.levelCleared());
        state["Time.scale"] = Text(GameTime.Scale);
        state["Log.count"] = Text(DebugLog.Lines.Count);
        state["Log.last"] = DebugLog.Lines.Count > 0 ? DebugLog.Lines[^1] : "";
        return state;
    }

    /// <summary>Keys whose value differs between the two captures, with the value in <paramref name="after"/>.</summary>
    public static Dictionary<string, string> Changes(Dictionary<string, string> before, Dictionary<string, string> after)
    {
        var changes = new Dictionary<string, string>();
        foreach (var (key, value) in after)
            if (!before.TryGetValue(key, out var old) || old != value) changes[key] = value;
        foreach (var key in before.Keys)
            if (!after.ContainsKey(key)) changes[key] = "(gone)";
        return changes;
    }

    public static string Ground(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"{v.X:F2},{v.Z:F2}");

    public static string Text(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"{v.X:F2},{v.Y:F2},{v.Z:F2}");

    /// <summary>q and −q are the same turn; the one with w ≥ 0 is written.</summary>
    public static string Text(Quaternion q)
    {
        if (q.W < 0) q = -q;
        return string.Create(CultureInfo.InvariantCulture, $"{q.X:F3},{q.Y:F3},{q.Z:F3},{q.W:F3}");
    }

    public static string Text(float f) => f.ToString("F2", CultureInfo.InvariantCulture);

    public static string Text(bool b) => b ? "True" : "False";

    public static string Text(int i) => i.ToString(CultureInfo.InvariantCulture);

    private static void AddTree(Dictionary<string, string> state, SceneObject obj)
    {
        AddObject(state, obj);
        for (int i = 0; i < obj.Transform.ChildCount; i++) AddTree(state, obj.Transform.GetChild(i).GameObject);
    }

    private static void AddObject(Dictionary<string, string> state, SceneObject obj)
    {
        string name = obj.Name;
        if (state.ContainsKey(name + ".active")) throw new InvalidOperationException($"two objects named \"{name}\"");
        state[name + ".active"] = Text(obj.ActiveSelf);
        var follow = obj.GetComponent<VehicleCamera>();
        // The follow camera glides every frame by itself; what the story sets is its target and view.
        if (follow == null)
        {
            var position = obj.Transform.Position;
            // Ground position and height apart: characters without a floor under them sink a little every frame.
            state[name + ".pos"] = Ground(position);
            state[name + ".height"] = Text(position.Y);
            state[name + ".rot"] = Text(obj.Transform.Rotation);
        }
        else
        {
            state[name + ".camera.target"] = follow.target?.GameObject.Name;
            state[name + ".camera.switch"] = Text(follow.Switch);
        }
        if (obj.GetComponent<TextLabel>() is { } label) state[name + ".text"] = label.Text;
        if (obj.GetComponent<Animator>() is { } animator) AddAnimator(state, name, animator);
        if (obj.GetComponent<NavAgent>() is { } agent)
        {
            state[name + ".agent.stop"] = Text(agent.StoppingDistance);
            state[name + ".agent.stopped"] = Text(agent.IsStopped);
            state[name + ".agent.enabled"] = Text(agent.Enabled);
            state[name + ".agent.destination"] = Text(agent.Destination);
        }
        if (obj.GetComponent<HumanAIMovement>() is { } walker) state[name + ".follow"] = walker.destination?.GameObject.Name;
        if (obj.GetComponent<CharacterMover>() is { } mover) state[name + ".mover"] = Text(mover.Enabled);
        if (obj.GetComponent<CameraBrain>() is { } brain) state[name + ".brain"] = Text(brain.Enabled);
        if (obj.GetComponent<Pointer>() is { } pointer) state[name + ".pointer"] = pointer.point?.GameObject.Name;
        if (obj.GetComponent<SequencePlayer>() is { } sequence) state[name + ".sequence.playing"] = Text(sequence.IsPlaying);
        var colliders = new List<Collider>();
        obj.GetComponents(colliders);
        foreach (var collider in colliders) state[$"{name}.{collider.GetType().Name}"] = Text(collider.Enabled);
        var behaviours = new List<Behaviour>();
        obj.GetComponents(behaviours);
        foreach (var behaviour in behaviours) state[$"{name}.{behaviour.GetType().Name}.enabled"] = Text(behaviour.Enabled);
    }

    private static void AddAnimator(Dictionary<string, string> state, string name, Animator animator)
    {
        state[name + ".anim.state"] = animator.GetCurrentAnimatorStateInfo(0).Name;
        state[name + ".anim.rootMotion"] = Text(animator.ApplyRootMotion);
        foreach (var parameter in animator.Controller.Parameters)
        {
            string key = $"{name}.anim.{parameter.Name}";
            switch (parameter.Type)
            {
                case AnimatorParameterType.Float: state[key] = Text(animator.GetFloat(parameter.Name)); break;
                case AnimatorParameterType.Int: state[key] = Text(animator.GetInteger(parameter.Name)); break;
                case AnimatorParameterType.Bool: state[key] = Text(animator.GetBool(parameter.Name)); break;
            }
        }
    }
}
