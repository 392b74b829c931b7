/*
 * Turns an image's fill settings into Raylib draw calls. Draw rejects what would be invisible,
 * limits the fill to 0 to 1, and sends a complete image straight to Shape. A partial linear fill
 * goes through Clipped, which either shrinks a plain rectangle or cuts the full shape with a
 * scissor; a partial radial fill is drawn as a sector. Whoever calls Scissor must end scissor mode
 * after drawing, or later drawing stays cut.
 */
using System.Numerics;
using Raylib_cs;
using Image = Keywhistle.Platform.Image;
using FillMethod = Keywhistle.Platform.FillMethod;

namespace Keywhistle.Desktop.Ui;

/// <summary>
/// Draws an image: a plain or rounded rectangle, or a built-in sprite, filled in part when asked —
/// horizontally from the left, vertically from the bottom, or radially clockwise from the top.
/// </summary>
internal static class ImagePainter
{
    public static void Draw(Image image, Rectangle rect, Color colour, float scale)
    {
        if (colour.A == 0 || rect.Width <= 0 || rect.Height <= 0) return;
        float fill = image.FillMethod == FillMethod.None ? 1f : Math.Clamp(image.FillAmount, 0f, 1f);
        if (fill <= 0f) return;
        bool sprite = image.Sprite != null && Sprites.IsKnown(image.Sprite);
        if (fill >= 1f)
        {
            Shape(image, rect, colour, scale, sprite, 1f);
            return;
        }
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                Clipped(image, rect, new Rectangle(rect.X, rect.Y, rect.Width * fill, rect.Height), colour, scale, sprite);
                break;
            // Y grows downward, so the top edge moves: height 100 at fill 0.25 starts 75 below
            // rect.Y and is 25 high.
            case FillMethod.Vertical:
                Clipped(image, rect, new Rectangle(rect.X, rect.Y + rect.Height * (1 - fill), rect.Width, rect.Height * fill), colour, scale, sprite);
                break;
            case FillMethod.Radial360 when sprite && Sprites.IsRound(image.Sprite):
                Sprites.Draw(image.Sprite, rect, colour, fill);
                break;
            case FillMethod.Radial360:
                // The sector is big enough to cover the rectangle; the scissor cuts it to the rectangle.
                Scissor(rect);
                var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
                // Half the diagonal reaches the corners, plus one pixel of margin: a 60 × 80
                // rectangle gives 51.
                float radius = new Vector2(rect.Width, rect.Height).Length() / 2 + 1;
                // Raylib's angle 0 points right, so -90 is the top; fill 0.25 sweeps from -90 to
                // 0, the top-right quarter.
                Raylib.DrawCircleSector(centre, radius, -90, -90 + 360 * fill, 64, colour);
                Raylib.EndScissorMode();
                break;
        }
    }

    private static void Shape(Image image, Rectangle rect, Color colour, float scale, bool sprite, float fill)
    {
        if (sprite && image.Sprite != null) Sprites.Draw(image.Sprite, rect, colour, fill);
        else if (image.CornerRadius > 0) Rounded(rect, image.CornerRadius * scale, colour);
        else Raylib.DrawRectangleRec(rect, colour);
    }

    private static void Clipped(Image image, Rectangle rect, Rectangle visible, Color colour, float scale, bool sprite)
    {
        if (!sprite && image.CornerRadius <= 0)
        {
            Raylib.DrawRectangleRec(visible, colour);
            return;
        }
        Scissor(visible);
        // The shape keeps its full size under the scissor, so a partial fill doesn't squash the
        // sprite or corners.
        Shape(image, rect, colour, scale, sprite, 1f);
        Raylib.EndScissorMode();
    }

    public static void Rounded(Rectangle rect, float radius, Color colour)
    {
        float shortest = Math.Min(rect.Width, rect.Height);
        if (shortest <= 0) return;
        // Raylib wants the radius as a share of half the shorter side: radius 10 on 200 × 40 gives
        // 0.5.
        float roundness = Math.Min(1f, 2 * radius / shortest);
        Raylib.DrawRectangleRounded(rect, roundness, Math.Clamp((int)(radius / 2), 4, 16), colour);
    }

    private static void Scissor(Rectangle r)
    {
        // Edges round outward to whole pixels, so no partly covered pixel is lost: X 10.6 with
        // width 20 becomes 10 to 31.
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        Raylib.BeginScissorMode(x, y, (int)MathF.Ceiling(r.X + r.Width) - x, (int)MathF.Ceiling(r.Y + r.Height) - y);
    }
}
