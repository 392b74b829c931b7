/*
 * Draws the built-in sprites from Raylib shapes, with no image files. Draw reduces the rectangle
 * to a centre and its shorter side, and most shapes are offsets given as fractions of that side,
 * so they scale together and stay undistorted. Screen y grows downward, so negative y offsets
 * point up and positive angles turn clockwise. Filled polygons go through Triangle, which settles
 * the winding, and round shapes take their smoothness from Segments. No state is kept between
 * calls.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Raylib_cs;

namespace Keywhistle.Desktop.Ui;

/// <summary>
/// The built-in sprite ids, drawn procedurally in the largest centred square of the rectangle:
/// "arrow" (pointing right), "arrow-left", "arrow-up", "arrow-down", "circle", "ring", "pause", "play",
/// "star", "lock", "check", "cross", "joystick-base", "joystick-knob". Any other id draws as a plain rectangle.
/// </summary>
internal static class Sprites
{
    /// <summary>
    /// Each id here has a case in Draw's switch; keep the two in step, because IsKnown answers from
    /// this list alone.
    /// </summary>
    public static readonly string[] Ids =
        ["arrow", "arrow-left", "arrow-up", "arrow-down", "circle", "ring", "pause", "play", "star", "lock", "check", "cross", "joystick-base", "joystick-knob"];

    public static bool IsKnown(string id) => Array.IndexOf(Ids, id) >= 0;

    /// <summary>Whether the sprite is round, so a radial fill can follow its outline.</summary>
    public static bool IsRound([NotNullWhen(true)] string? id) => id is "circle" or "ring" or "joystick-base" or "joystick-knob";

    /// <summary>
    /// radialFill affects only the round ids, sweeping clockwise from the top: 0.25 covers -90 to 0
    /// degrees, the upper right quarter. The switch has no default, so an id without a case draws
    /// nothing.
    /// </summary>
    public static void Draw(string id, Rectangle rect, Color colour, float radialFill = 1f)
    {
        float s = Math.Min(rect.Width, rect.Height);
        var c = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        switch (id)
        {
            case "arrow": Arrow(c, s, 0, colour); break;
            case "arrow-left": Arrow(c, s, MathF.PI, colour); break;
            case "arrow-up": Arrow(c, s, -MathF.PI / 2, colour); break;
            case "arrow-down": Arrow(c, s, MathF.PI / 2, colour); break;
            case "circle": Disc(c, s / 2, colour, radialFill); break;
            case "ring": Raylib.DrawRing(c, s * 0.36f, s * 0.5f, -90, -90 + 360 * radialFill, Segments(s), colour); break;
            case "pause":
                Raylib.DrawRectangleRounded(new Rectangle(c.X - s * 0.32f, c.Y - s * 0.38f, s * 0.22f, s * 0.76f), 0.3f, 4, colour);
                Raylib.DrawRectangleRounded(new Rectangle(c.X + s * 0.10f, c.Y - s * 0.38f, s * 0.22f, s * 0.76f), 0.3f, 4, colour);
                break;
            case "play": Triangle(c + new Vector2(-s * 0.3f, -s * 0.38f), c + new Vector2(s * 0.4f, 0), c + new Vector2(-s * 0.3f, s * 0.38f), colour); break;
            case "star": Star(c, s / 2, colour); break;
            case "lock": Lock(c, s, colour); break;
            case "check":
                Raylib.DrawLineEx(c + new Vector2(-s * 0.36f, 0), c + new Vector2(-s * 0.1f, s * 0.28f), s * 0.14f, colour);
                Raylib.DrawLineEx(c + new Vector2(-s * 0.14f, s * 0.28f), c + new Vector2(s * 0.38f, -s * 0.3f), s * 0.14f, colour);
                break;
            case "cross":
                Raylib.DrawLineEx(c + new Vector2(-s * 0.32f, -s * 0.32f), c + new Vector2(s * 0.32f, s * 0.32f), s * 0.14f, colour);
                Raylib.DrawLineEx(c + new Vector2(-s * 0.32f, s * 0.32f), c + new Vector2(s * 0.32f, -s * 0.32f), s * 0.14f, colour);
                break;
            case "joystick-base":
                Disc(c, s / 2, Fade(colour, 0.28f), radialFill);
                // The rim ignores radialFill, so the full outline stays visible while the disc is
                // partly filled.
                Raylib.DrawRing(c, s * 0.47f, s * 0.5f, 0, 360, Segments(s), Fade(colour, 0.7f));
                break;
            case "joystick-knob":
                Disc(c, s / 2, Fade(colour, 0.85f), radialFill);
                // A highlight shifted up and left, passed a fill of 1 so it stays whole at any
                // radialFill.
                Disc(c - new Vector2(s * 0.08f, s * 0.08f), s * 0.28f, Fade(Lighter(colour), 0.9f), 1f);
                break;
        }
    }

    private static void Disc(Vector2 c, float r, Color colour, float fill)
    {
        // A fill of 1 or more draws the whole disc, and 0 or less draws nothing.
        if (fill >= 1f) Raylib.DrawCircleSector(c, r, 0, 360, Segments(r * 2), colour);
        else if (fill > 0f) Raylib.DrawCircleSector(c, r, -90, -90 + 360 * fill, Segments(r * 2), colour);
    }

    private static void Arrow(Vector2 c, float s, float angle, Color colour)
    {
        var (sin, cos) = MathF.SinCos(angle);
        // Rotates a point given in units of s about the centre. At a quarter turn (0.42, 0)
        // becomes (0, 0.42), so the tip points down.
        Vector2 P(float x, float y) => c + new Vector2(x * cos - y * sin, x * sin + y * cos) * s;
        Triangle(P(0.42f, 0), P(0.02f, -0.38f), P(0.02f, 0.38f), colour);
        // The shaft runs to 0.04 while the head starts at 0.02, and this overlap leaves no seam
        // between them.
        Triangle(P(-0.42f, -0.13f), P(0.04f, -0.13f), P(0.04f, 0.13f), colour);
        Triangle(P(-0.42f, -0.13f), P(0.04f, 0.13f), P(-0.42f, 0.13f), colour);
    }

    private static void Star(Vector2 c, float r, Color colour)
    {
        for (int i = 0; i < 10; i++)
        {
            // The last pass asks for point 10, a full turn on from point 0 with the same even
            // radius, which closes the star.
            Triangle(c, StarPoint(c, r, i), StarPoint(c, r, i + 1), colour);
        }
    }

    private static Vector2 StarPoint(Vector2 c, float r, int i)
    {
        // Points are 36 degrees apart starting at the top; even ones are tips, odd ones the inner
        // corners.
        float angle = -MathF.PI / 2 + MathF.PI * i / 5;
        float radius = i % 2 == 0 ? r : r * 0.42f;
        return c + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }

    private static void Lock(Vector2 c, float s, Color colour)
    {
        Raylib.DrawRing(c + new Vector2(0, -s * 0.1f), s * 0.17f, s * 0.27f, 180, 360, Segments(s), colour);
        // The legs are as wide as the shackle's ring, 0.27 less 0.17, and reach 0.02 of s into the
        // body so the parts join.
        Raylib.DrawRectangle((int)(c.X - s * 0.27f), (int)(c.Y - s * 0.1f), (int)(s * 0.1f), (int)(s * 0.12f), colour);
        Raylib.DrawRectangle((int)(c.X + s * 0.17f), (int)(c.Y - s * 0.1f), (int)(s * 0.1f), (int)(s * 0.12f), colour);
        Raylib.DrawRectangleRounded(new Rectangle(c.X - s * 0.36f, c.Y, s * 0.72f, s * 0.46f), 0.25f, 6, colour);
    }

    /// <summary>A filled triangle in any winding (Raylib draws only one).</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color colour)
    {
        // Twice the signed area. For (0,0), (1,0), (0,1) it is 1, clockwise on screen, so b and c
        // are swapped into the counter-clockwise order Raylib fills.
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0) Raylib.DrawTriangle(a, c, b, colour);
        else Raylib.DrawTriangle(a, b, c, colour);
    }

    /// <summary>
    /// One segment per three pixels within limits: 60 gives 24, 150 gives 50, and 288 or more gives
    /// 96.
    /// </summary>
    private static int Segments(float size) => Math.Clamp((int)(size / 3), 24, 96);

    /// <summary>
    /// Scales the existing alpha instead of replacing it, so 200 at 0.28 becomes 56; k must stay
    /// within 0 to 1 to fit the byte.
    /// </summary>
    private static Color Fade(Color c, float k) => new(c.R, c.G, c.B, (byte)(c.A * k));

    /// <summary>
    /// Moves each channel halfway to white, so 100 becomes 177 and 255 stays put; alpha is
    /// unchanged.
    /// </summary>
    private static Color Lighter(Color c) => new((byte)(c.R + (255 - c.R) / 2), (byte)(c.G + (255 - c.G) / 2), (byte)(c.B + (255 - c.B) / 2), c.A);
}
