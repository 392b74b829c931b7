using System.Numerics;
using Keywhistle.Platform;
using Raylib_cs;
using static Keywhistle.Desktop.Rendering.Colours;
using Image = Keywhistle.Platform.Image;

namespace Keywhistle.Desktop.Ui;

/// <summary>
/// Paints the engine's UI over the 3D picture: enabled canvases in sort order, each tree in pre-order (a node,
/// then its children), inactive subtrees skipped, UI units scaled to window pixels. A canvas below another
/// canvas is painted in its own turn, not with its parent. On each node: image or raw image, text, stick; a
/// button tints its own image, and dims itself and everything on it when it cannot be clicked; its key hint
/// is drawn last, over its children, naming the bound key or the pad button. While the keyboard or a pad was used
/// last, the focused button wears a ring and the touch controls are not drawn.
/// </summary>
internal sealed class UiPainter : IDisposable
{

    private readonly TextPainter _text;
    private readonly RawImageTextures _rawImages = new();
    // Set at the start of every Draw.
    private UiSystem _ui = null!;
    private float _scale;
    private static readonly Color FocusRing = new(255, 214, 64, 255);
    private static readonly Color FocusShade = new(20, 20, 30, 200);

    private Button? _hovered, _pressed, _focused, _enterOwner;
    private InputDevice _device;
    private int[] _codes = [];

    public UiPainter(FontSet fonts) => _text = new TextPainter(fonts);

    public int NodesDrawn { get; private set; }

    public void Draw(Engine engine)
    {
        _ui = engine.Ui;
        _scale = _ui.Scale;
        _hovered = engine.Input.HoveredButton;
        _pressed = engine.Input.PressedButton;
        _device = engine.Input.LastDevice;
        _focused = _device == InputDevice.Pointer ? null : _ui.Focus.Current;
        _enterOwner = HintLabel.EnterOwner(_ui, _focused);
        _codes = KeyBindings.Codes();
        _text.Scale = PlayerSettings.Get(PlayerSettings.TextScale) / 100f;
        NodesDrawn = 0;
        var canvasRect = _ui.CanvasRect;
        var canvases = _ui.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.Enabled && !canvas.IsDestroyed && canvas.GameObject.ActiveInHierarchy)
                DrawNode(canvas.GameObject, canvasRect, 1f, isCanvas: true);
        }
        if (engine.Clock.FrameCount % 120 == 0) _rawImages.ForgetDestroyed();
    }

    private void DrawNode(SceneObject obj, UiRect parentRect, float alpha, bool isCanvas)
    {
        if (!obj.ActiveInHierarchy) return;
        if (_device != InputDevice.Pointer && obj.GetComponent<TouchControl>() != null) return;
        var rt = obj.GetComponent<RectTransform>();
        var rect = rt == null || isCanvas ? parentRect : rt.Layout(parentRect);
        var pixels = ToPixels(rect);
        NodesDrawn++;

        var button = obj.GetComponent<Button>();
        var state = button == null ? ButtonState.Normal : ButtonLook.StateOf(button, _hovered, _pressed);
        if (state == ButtonState.Disabled) alpha *= ButtonLook.DisabledAlpha;

        var image = obj.GetComponent<Image>();
        if (image != null && image.Enabled)
            ImagePainter.Draw(image, pixels, ToRaylib(ButtonLook.Tint(image.Colour, state), alpha * image.FadeAlpha), _scale);
        var raw = obj.GetComponent<RawImage>();
        if (raw != null && raw.Enabled) DrawRaw(raw, pixels, alpha);
        var label = obj.GetComponent<TextLabel>();
        if (label != null && label.Enabled) _text.Draw(label, pixels, _scale, alpha * label.FadeAlpha);
        var stick = obj.GetComponent<VirtualJoystick>();
        if (stick != null) DrawStick(stick, rect, image == null, alpha);

        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.GetComponent<Canvas>() == null) DrawNode(child, rect, alpha, isCanvas: false);
        }
        // The ring first, so a badge on the button's edge stays readable over it.
        if (button != null && ReferenceEquals(button, _focused)) DrawFocus(pixels, image?.CornerRadius ?? 0);
        if (button != null && HintLabel.Shown(button, _enterOwner, _device, _codes) is { } hint)
            DrawKeyHint(hint, pixels, image?.CornerRadius ?? 0, alpha);
    }

    // A bright ring just outside the button, over a dark one so it shows on light and dark backgrounds alike.
    private void DrawFocus(Rectangle button, float cornerRadius)
    {
        float gap = 4 * _scale, thick = 4 * _scale;
        var ring = new Rectangle(button.X - gap, button.Y - gap, button.Width + gap * 2, button.Height + gap * 2);
        float shortest = Math.Min(ring.Width, ring.Height);
        float roundness = Math.Min(1f, 2 * (cornerRadius * _scale + gap) / shortest);
        var shade = new Rectangle(ring.X - thick / 2, ring.Y - thick / 2, ring.Width + thick, ring.Height + thick);
        Raylib.DrawRectangleRoundedLinesEx(shade, roundness, 16, thick * 1.8f, FocusShade);
        Raylib.DrawRectangleRoundedLinesEx(ring, roundness, 16, thick, FocusRing);
    }

    private Rectangle ToPixels(UiRect r) => new(r.X * _scale, r.Y * _scale, r.Width * _scale, r.Height * _scale);

    private void DrawRaw(RawImage raw, Rectangle pixels, float alpha)
    {
        if (_rawImages.TextureOf(raw) is not Texture2D texture) return;
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        Raylib.DrawTexturePro(texture, source, pixels, Vector2.Zero, 0, ToRaylib(raw.Colour, alpha * raw.FadeAlpha));
    }

    private void DrawStick(VirtualJoystick stick, UiRect rect, bool drawBase, float alpha)
    {
        float radius = _ui.JoystickRadius(stick) * _scale;
        var centre = rect.Center * _scale;
        var white = ToRaylib(Colour.White, alpha);
        if (drawBase) Sprites.Draw("joystick-base", Square(centre, radius), white);
        Sprites.Draw("joystick-knob", Square(centre + stick.KnobOffset * _scale, radius * 0.42f), white);
    }

    private static Rectangle Square(Vector2 centre, float radius) => new(centre.X - radius, centre.Y - radius, radius * 2, radius * 2);

    // A small dark badge with the key's name in the button's top-right corner, moved in off a rounded corner. Text
    // grown above 100 % fills the button, so the badge then sits on the button's top edge, clear of the label.
    private void DrawKeyHint(string hint, Rectangle button, float cornerRadius, float alpha)
    {
        float size = KeyHintBadge.FontSize * _scale;
        float pad = KeyHintBadge.Pad * _scale;
        float width = _text.Measure(hint, size) + pad * 2;
        float height = KeyHintBadge.Height(_scale);
        float radius = Math.Min(cornerRadius * _scale, Math.Min(button.Width, button.Height) / 2);
        float inset = pad + radius * 0.29f;
        float top = _text.Scale > 1 ? button.Y - height / 2 : button.Y + inset * 0.6f;
        var badge = new Rectangle(button.X + button.Width - width - inset, top, width, height);
        ImagePainter.Rounded(badge, height / 2, new Color(KeyHintBadge.Background.R, KeyHintBadge.Background.G, KeyHintBadge.Background.B, (byte)(KeyHintBadge.Background.A * alpha)));
        _text.DrawPlain(hint, new Vector2(badge.X + pad, badge.Y + pad * 0.5f), size, ToRaylib(Colour.White, alpha));
    }

    public void Dispose() => _rawImages.Dispose();
}
