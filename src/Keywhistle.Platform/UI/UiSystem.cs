using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>What the pointer hit: the button or joystick to act on, or just something that blocks it.</summary>
public readonly record struct UiHit(Button? Button, VirtualJoystick? Joystick, bool Blocked);

/// <summary>Layout against the reference resolution, hit-testing, and the opacity fades of the UI.</summary>
public sealed class UiSystem
{
    private readonly Engine _engine;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Graphic> _graphics = new();
    private readonly List<Button> _buttons = new();
    private readonly List<Canvas> _sorted = new();

    internal UiSystem(Engine engine)
    {
        _engine = engine;
        Focus = new UiFocus(this);
    }

    /// <summary>The keyboard and gamepad focus over the buttons.</summary>
    public UiFocus Focus { get; }

    public const float ReferenceWidth = 1280, ReferenceHeight = 720;

    /// <summary>Screen pixels per UI unit.</summary>
    public float Scale => Math.Max(1e-3f, Math.Min(Screen.Width / ReferenceWidth, Screen.Height / ReferenceHeight));

    /// <summary>The whole window in UI units (at least 1280 × 720).</summary>
    public UiRect CanvasRect => new(0, 0, Screen.Width / Scale, Screen.Height / Scale);

    public Vector2 ScreenToUi(Vector2 screen) => screen / Scale;
    public Vector2 UiToScreen(Vector2 ui) => ui * Scale;

    public IReadOnlyList<Button> Buttons => _buttons;

    /// <summary>Canvases in drawing order, lowest sort order first; equal sort orders keep registration order.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            // SortOrder is a plain field that game code may change at any time, so the order is rebuilt on every
            // read: an insertion sort of a handful of canvases, stable and allocation-free.
            _sorted.Clear();
            _sorted.AddRange(_canvases);
            for (int i = 1; i < _sorted.Count; i++)
            {
                var c = _sorted[i];
                int j = i - 1;
                while (j >= 0 && _sorted[j].SortOrder > c.SortOrder) { _sorted[j + 1] = _sorted[j]; j--; }
                _sorted[j + 1] = c;
            }
            return _sorted;
        }
    }

    internal void Register(Canvas c) => _canvases.Add(c);
    internal void Unregister(Canvas c) => _canvases.Remove(c);
    internal void Register(Graphic g) => _graphics.Add(g);
    internal void Unregister(Graphic g) => _graphics.Remove(g);
    internal void Register(Button b) => _buttons.Add(b);
    internal void Unregister(Button b) => _buttons.Remove(b);

    /// <summary>The element's rectangle in UI units; an object without a rect transform fills its parent.</summary>
    /// <remarks>A canvas always covers the whole window, as hit-testing and the painter take it.</remarks>
    public UiRect RectOf(SceneObject obj)
    {
        if (obj.GetComponent<Canvas>() != null) return CanvasRect;
        var parent = obj.Transform.Parent;
        var parentRect = parent == null ? CanvasRect : RectOf(parent.GameObject);
        var rt = obj.GetComponent<RectTransform>();
        return rt == null ? parentRect : rt.Layout(parentRect);
    }

    public float JoystickRadius(VirtualJoystick stick)
    {
        var rect = RectOf(stick.GameObject);
        return Math.Max(1f, Math.Min(rect.Width, rect.Height) / 2);
    }

    /// <summary>The topmost element under the point that takes the pointer.</summary>
    public UiHit HitTest(Vector2 uiPoint)
    {
        var canvases = Canvases;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.Enabled || !canvas.GameObject.ActiveInHierarchy) continue;
            var hit = HitTree(canvas.GameObject, CanvasRect, uiPoint);
            if (hit != null) return Resolve(hit, canvas.GameObject);
        }
        return default;
    }

    // Reverse drawing order: later children first, then the node itself.
    private static SceneObject? HitTree(SceneObject obj, UiRect parentRect, Vector2 p)
    {
        if (!obj.ActiveInHierarchy) return null;
        var rt = obj.GetComponent<RectTransform>();
        var rect = rt == null || obj.GetComponent<Canvas>() != null ? parentRect : rt.Layout(parentRect);
        var t = obj.Transform;
        for (int i = t.ChildCount - 1; i >= 0; i--)
        {
            var found = HitTree(t.GetChild(i).GameObject, rect, p);
            if (found != null) return found;
        }
        if (!rect.Contains(p)) return null;
        if (obj.GetComponent<Button>() != null || obj.GetComponent<VirtualJoystick>() != null) return obj;
        var graphic = obj.GetComponent<Graphic>();
        return graphic != null && graphic.Enabled && graphic.BlocksPointer ? obj : null;
    }

    private static UiHit Resolve(SceneObject hit, SceneObject canvasRoot)
    {
        for (var t = hit.Transform; t != null; t = t.Parent)
        {
            var stick = t.GameObject.GetComponent<VirtualJoystick>();
            if (stick != null) return new UiHit(null, stick, true);
            var button = t.GameObject.GetComponent<Button>();
            if (button != null) return button.CanClick ? new UiHit(button, null, true) : new UiHit(null, null, true);
            if (t.GameObject == canvasRoot) break;
        }
        return new UiHit(null, null, true);
    }

    internal void Update(float unscaled, float scaled)
    {
        for (int i = 0; i < _graphics.Count; i++) _graphics[i].AdvanceFade(unscaled, scaled);
    }
}
