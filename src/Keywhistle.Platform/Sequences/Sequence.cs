using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>
/// A cut scene as data: a duration, camera keys and events at times. Built fluently, e.g.
/// <c>new Sequence("Intro", 6).AddCameraKey(0, from, look).AddCameraKey(6, to, look).SetText(1, line, "Hello")</c>.
/// Events at the same time run in the order they were added; events after the duration never run.
/// </summary>
public sealed class Sequence
{
    private readonly List<CameraKey> _cameraKeys = new();
    private readonly List<SequenceEvent> _events = new();

    public string? Name;
    public double Duration;

    public IReadOnlyList<CameraKey> CameraKeys => _cameraKeys;
    public IReadOnlyList<SequenceEvent> Events => _events;

    public Sequence() { }

    public Sequence(string name, double duration)
    {
        Name = name;
        Duration = duration;
    }

    public Sequence AddCameraKey(double time, Vector3 position, Quaternion rotation, float? fieldOfView = null)
    {
        int at = _cameraKeys.Count;
        while (at > 0 && _cameraKeys[at - 1].Time > time) at--;
        _cameraKeys.Insert(at, new CameraKey(time, position, rotation, fieldOfView));
        return this;
    }

    public Sequence SetActive(double time, SceneObject target, bool active) =>
        AddEvent(time, () => target?.SetActive(active));

    public Sequence SetTrigger(double time, Animator animator, string trigger) =>
        AddEvent(time, () => animator?.SetTrigger(trigger));

    public Sequence SetBool(double time, Animator animator, string name, bool value) =>
        AddEvent(time, () => animator?.SetBool(name, value));

    /// <summary>Sets a text label, e.g. a line of the talk panel.</summary>
    public Sequence SetText(double time, TextLabel label, string text) =>
        AddEvent(time, () => { if (label != null) label.Text = text; });

    public Sequence Call(double time, Action action) => AddEvent(time, action);

    private Sequence AddEvent(double time, Action run)
    {
        int at = _events.Count;
        while (at > 0 && _events[at - 1].Time > time) at--;
        _events.Insert(at, new SequenceEvent(time, run));
        return this;
    }

    /// <summary>The camera pose at a time; null when the sequence has no camera keys.</summary>
    public CameraPose? SampleCamera(double time) => _cameraKeys.Count == 0 ? null : CameraPath.Sample(_cameraKeys, time);
}
