namespace Keywhistle.Platform.Tests.Core;

/// <summary>A behaviour that writes "label:hook" for each hook into a log and can run a test's action in any hook.</summary>
internal sealed class Probe : Behaviour
{
    // AddComponent on a live active object runs the creation hooks at once, so label and log are handed over first.
    [ThreadStatic] private static string _nextLabel;
    [ThreadStatic] private static List<string> _nextLog;

    public readonly string Label;
    public readonly List<string> Log;
    public Action<Probe> WhenCreated, WhenEnabled, WhenDisabled, WhenFirstFrame, WhenFrame, WhenFixedStep, WhenLateFrame;

    public Probe()
    {
        Label = _nextLabel ?? "p";
        Log = _nextLog ?? new List<string>();
        _nextLabel = null;
        _nextLog = null;
    }

    public static Probe AddTo(SceneObject obj, string label, List<string> log = null)
    {
        _nextLabel = label;
        _nextLog = log;
        return obj.AddComponent<Probe>();
    }

    protected internal override void OnCreate() => Hook("create", WhenCreated);
    protected internal override void OnEnabled() => Hook("enable", WhenEnabled);
    protected internal override void OnDisabled() => Hook("disable", WhenDisabled);
    protected internal override void OnFirstFrame() => Hook("first", WhenFirstFrame);
    protected internal override void OnFrame() => Hook("frame", WhenFrame);
    protected internal override void OnFixedStep() => Hook("fixed", WhenFixedStep);
    protected internal override void OnLateFrame() => Hook("late", WhenLateFrame);
    protected internal override void OnDestroyed() => Log.Add(Label + ":destroyed");

    private void Hook(string name, Action<Probe> action)
    {
        Log.Add(Label + ":" + name);
        action?.Invoke(this);
    }
}

/// <summary>A fresh engine with an empty live scene, as every core test starts.</summary>
internal static class TestEngine
{
    public static Engine Start()
    {
        var engine = new Engine();
        engine.NewEmptyScene();
        StoredSettings.UseMemory();
        DebugLog.Clear();
        return engine;
    }
}
