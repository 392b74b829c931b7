using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>
/// Places a UI element inside its parent's rectangle. Anchors are fractions of the parent (0,0 top-left);
/// <see cref="Position"/> is the pivot's offset from the anchor point, <see cref="Size"/> adds to the anchored size.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 Position;
    public Vector2 Size = new(100, 100);
    /// <summary>Scale about the pivot, for pop-in effects.</summary>
    public float Scale = 1f;

    public RectTransform Set(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        Position = position;
        Size = size;
        return this;
    }

    public RectTransform Stretch(float inset = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        Position = Vector2.Zero;
        Size = new Vector2(-2 * inset, -2 * inset);
        return this;
    }

    public UiRect Layout(UiRect parent)
    {
        float ax0 = parent.X + AnchorMin.X * parent.Width, ay0 = parent.Y + AnchorMin.Y * parent.Height;
        float ax1 = parent.X + AnchorMax.X * parent.Width, ay1 = parent.Y + AnchorMax.Y * parent.Height;
        float w = (ax1 - ax0) + Size.X, h = (ay1 - ay0) + Size.Y;
        float refX = ax0 + (ax1 - ax0) * Pivot.X, refY = ay0 + (ay1 - ay0) * Pivot.Y;
        float px = refX + Position.X, py = refY + Position.Y;
        w *= Scale; h *= Scale;
        return new UiRect(px - Pivot.X * w, py - Pivot.Y * h, w, h);
    }
}
