namespace Keywhistle.Platform;

/// <summary>A clickable UI element; the pointer clicks the topmost interactable button under it.</summary>
public sealed class Button : Component
{
    private readonly List<Action> _listeners = new();

    public bool Interactable = true;
    /// <summary>A key the host shows on the button and treats as a press of it (for example "Space").</summary>
    public string? KeyHint;
    /// <summary>Menu focus may rest on it; play controls (pick up, run, pause) are pressed by their keys instead.</summary>
    public bool Focusable = true;
    /// <summary>The focus starts here when it is shown (before the button with the "Enter" hint).</summary>
    public bool FirstFocus;
    /// <summary>While it has the focus, Left and Right call this with −1 and +1 instead of moving the focus (a volume row).</summary>
    public Action<int>? Adjust;
    /// <summary>Escape and the gamepad's east button press it while it is visible: one step back.</summary>
    public bool IsBack;

    public void AddListener(Action onClick) => _listeners.Add(onClick);
    public void RemoveAllListeners() => _listeners.Clear();
    public int ListenerCount => _listeners.Count;

    public bool CanClick => Interactable && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>Runs the click handlers, as the pointer would.</summary>
    public void Click()
    {
        if (!CanClick) return;
        var engine = GameObject.Scene?.Engine;
        for (int i = 0; i < _listeners.Count; i++)
        {
            if (engine != null) engine.RunHandler(_listeners[i], this);
            else _listeners[i]();
        }
    }

    internal override void OnLive() => GameObject.Scene.Engine.Ui.Register(this);
    internal override void OnRemoved() => GameObject.Scene.Engine?.Ui.Unregister(this);
}
