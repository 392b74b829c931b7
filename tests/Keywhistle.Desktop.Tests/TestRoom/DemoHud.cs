/*
 * Builds the test room's whole interface under one canvas object and returns the joystick to the
 * caller. Build creates the info panel itself and leaves the sprite strip, clock, buttons and
 * stick to helpers. Along the way it hands the parts that change to a DemoHudAnimator, which moves
 * the fills and the clock each frame and answers the Sparkles button. Positions are offsets from
 * an anchor on the parent with Y growing downward, so elements anchored right or bottom use
 * negative offsets.
 */
using System.Numerics;
using Keywhistle.Platform;
using static Keywhistle.Desktop.Tests.TestRoom.Parts;

namespace Keywhistle.Desktop.Tests.TestRoom;

/// <summary>The test room's UI: an info panel with fills and a picture, the built-in sprites, two buttons and the stick.</summary>
internal static class DemoHud
{
    /// <summary>
    /// Anchors are fractions of the parent's size, from (0, 0) at the top left to (1, 1) at the
    /// bottom right.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0, 0), TopRight = new(1, 0), BottomLeft = new(0, 1), BottomRight = new(1, 1), Bottom = new(0.5f, 1);
    private static readonly Colour Panel = new(0.08f, 0.1f, 0.18f, 0.8f);

    public static VirtualJoystick Build(ParticleEmitter sparkles)
    {
        var canvasObject = new SceneObject("Hud");
        canvasObject.AddComponent<Canvas>();
        // The animator uses its fields without null checks, so Build must fill in all of them
        // before the first frame or click.
        var animator = canvasObject.AddComponent<DemoHudAnimator>();
        animator.Speaker = canvasObject.AddComponent<AudioSource>();
        animator.Chime = DemoSounds.Chime();

        var panel = Element("Panel", canvasObject, TopLeft, new Vector2(24, 24), new Vector2(460, 270));
        Image(panel, Panel, 18);
        // Offsets are relative to the panel, so the title starts at 24 + 22 = 46 across and 24 +
        // 16 = 40 down on the canvas.
        var title = Element("Title", panel, TopLeft, new Vector2(22, 16), new Vector2(416, 40));
        Text(title, "Keywhistle test room", 30, TextAlign.TopLeft, Colour.White);
        var body = Element("Body", panel, TopLeft, new Vector2(22, 62), new Vector2(320, 110));
        Text(body, "The yellow pillar stands at +X (right), the green cone at −X (left). Steer with WASD, the arrows or the stick; Space makes sparkles.",
            18, TextAlign.TopLeft, new Colour(0.86f, 0.9f, 1f));

        var bar = Element("Bar", panel, TopLeft, new Vector2(22, 190), new Vector2(300, 22));
        Image(bar, new Colour(1, 1, 1, 0.15f), 11);
        // The fill is as large as the bar and keeps that size; the animator changes only its
        // FillAmount, which decides how much of it shows.
        var fill = Element("Fill", bar, TopLeft, Vector2.Zero, new Vector2(300, 22));
        animator.Bar = Image(fill, Colour.Hex(0x5fd38a), 11);
        animator.Bar.FillMethod = FillMethod.Horizontal;
        var barLabel = Element("Bar label", panel, TopLeft, new Vector2(22, 218), new Vector2(300, 30));
        // The label holds dashes, curly quotes and an ellipsis, so drawing it needs glyphs beyond
        // plain ASCII.
        Text(barLabel, "Loading… 100 % – “quoted” — ’tis fine", 16, TextAlign.Left, new Colour(0.8f, 0.85f, 0.95f));

        var dial = Element("Dial", panel, TopLeft, new Vector2(352, 178), new Vector2(80, 80));
        Image(dial, new Colour(1, 1, 1, 0.15f), 0, "circle");
        var dialFill = Element("Dial fill", dial, TopLeft, Vector2.Zero, new Vector2(80, 80));
        animator.Dial = Image(dialFill, Colour.Hex(0xffb347), 0, "circle");
        animator.Dial.FillMethod = FillMethod.Radial360;

        var picture = Element("Picture", panel, TopLeft, new Vector2(360, 72), new Vector2(76, 76));
        picture.AddComponent<RawImage>().SetPixels(32, 32, Gradient(32));

        BuildSprites(canvasObject);
        animator.Clock = BuildClock(canvasObject);
        animator.Sparkles = sparkles;
        // The button gets its listener before Counter is assigned. That works because Sparkle
        // touches Counter only when a click arrives, after Build is done.
        animator.Counter = BuildButtons(canvasObject, animator);
        return BuildStick(canvasObject);
    }

    private static void BuildSprites(SceneObject canvas)
    {
        string[] ids = ["arrow", "arrow-left", "arrow-up", "arrow-down", "circle", "ring", "pause", "play", "star", "lock", "check", "cross"];
        // Each icon takes 52 units, 40 for itself and 12 for the gap. Twelve of them plus 16 make
        // 640, and the last icon ends at 16 + 11 × 52 + 40 = 628.
        var strip = Element("Sprites", canvas, Bottom, new Vector2(0, -24), new Vector2(ids.Length * 52 + 16, 64));
        Image(strip, Panel, 14);
        for (int i = 0; i < ids.Length; i++)
        {
            var icon = Element(ids[i], strip, TopLeft, new Vector2(16 + i * 52, 12), new Vector2(40, 40));
            Image(icon, Colour.Hex(0xffe08a), 0, ids[i]);
        }
    }

    private static TextLabel BuildClock(SceneObject canvas)
    {
        var clock = Element("Clock", canvas, TopRight, new Vector2(-24, 20), new Vector2(300, 44));
        var label = Text(clock, "0.0 s", 28, TextAlign.Right, Colour.White);
        label.Outline = true;
        return label;
    }

    private static TextLabel BuildButtons(SceneObject canvas, DemoHudAnimator animator)
    {
        var sparkle = Element("Sparkles button", canvas, BottomRight, new Vector2(-32, -110), new Vector2(230, 76));
        Image(sparkle, Colour.Hex(0xf08a24), 16);
        var button = sparkle.AddComponent<Button>();
        button.KeyHint = "Space";
        button.AddListener(animator.Sparkle);
        // This label is returned because the animator rewrites it with the number of clicks.
        var label = Text(sparkle, "Sparkles", 28, TextAlign.Center, Colour.White);

        // This button reaches from 24 to 88 units above the bottom edge. The Sparkles button
        // starts at 110, which leaves a gap of 22; changing either height or offset shifts that
        // gap.
        var locked = Element("Locked button", canvas, BottomRight, new Vector2(-32, -24), new Vector2(230, 64));
        Image(locked, Colour.Hex(0x6d7fa3), 16);
        locked.AddComponent<Button>().Interactable = false;
        // The anchor is the middle of the left edge, so both icon and text are centred vertically.
        // The icon ends at 16 + 34 = 50 and the text starts at 60.
        var icon = Element("Lock", locked, new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(34, 34));
        Image(icon, Colour.White, 0, "lock");
        var lockedText = Element("Label", locked, new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(160, 40));
        Text(lockedText, "Locked", 24, TextAlign.Left, Colour.White);
        return label;
    }

    private static VirtualJoystick BuildStick(SceneObject canvas)
    {
        var stick = Element("Stick", canvas, BottomLeft, new Vector2(40, -40), new Vector2(200, 200));
        var joystick = stick.AddComponent<VirtualJoystick>();
        joystick.YAxisSpeed = 2.2f;
        joystick.XAxisSpeed = 140f;
        return joystick;
    }

    private static byte[] Gradient(int size)
    {
        // Four bytes per pixel, red, green, blue and alpha, stored row by row: 32 × 32 pixels take
        // 4096 bytes.
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                int i = (y * size + x) * 4;
                // Squares of 4 by 4 pixels alternate: in the top row x = 0 to 3 gives an even sum
                // and the brighter blue, x = 4 to 7 an odd one.
                bool check = ((x / 4) + (y / 4)) % 2 == 0;
                // Dividing by size - 1 lets the last column reach exactly 255. It also means size
                // must be at least 2, or the division is by zero.
                pixels[i] = (byte)(x * 255 / (size - 1));
                pixels[i + 1] = (byte)(y * 255 / (size - 1));
                pixels[i + 2] = (byte)(check ? 220 : 120);
                pixels[i + 3] = 255;
            }
        return pixels;
    }
}
