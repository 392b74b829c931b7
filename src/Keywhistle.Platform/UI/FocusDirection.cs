using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>
/// Which button an arrow moves the focus to. A button lies that way when it reaches further that way than the focus
/// and starts beyond the focus's near side; moving left or right it must also be no further off to the side (the gap
/// between the two spans across the move) than it is ahead (the gap along it), else it lies up or down rather, while
/// up and down go to the next row wherever it starts. The nearest wins by the gap ahead plus the gap to the side
/// (three times that moving left or right, which keeps to the row); equal ones go by the distance of the centres.
/// </summary>
internal static class FocusDirection
{
    /// <summary>The nearest button from the focus's rect in the unit direction (y down), or null.</summary>
    public static Button? Nearest(UiRect from, Vector2 direction, IReadOnlyList<Button> candidates, Button current, Func<Button, UiRect> rectOf)
    {
        Button? best = null;
        float bestScore = float.MaxValue, bestDistance = float.MaxValue;
        foreach (var button in candidates)
        {
            if (ReferenceEquals(button, current)) continue;
            var rect = rectOf(button);
            var (fromNear, fromFar) = Along(from, direction);
            var (toNear, toFar) = Along(rect, direction);
            bool ahead = (fromNear < toNear || fromFar <= toNear) && fromFar < toFar;
            if (!ahead) continue;
            float gap = MathF.Max(0, toNear - fromFar);
            float sideways = SidewaysGap(from, rect, direction);
            if (direction.X != 0 && sideways > gap) continue;
            float score = gap + (direction.X != 0 ? 3 * sideways : sideways);
            float distance = Vector2.DistanceSquared(from.Center, rect.Center);
            if (score < bestScore || (score == bestScore && distance < bestDistance))
            {
                best = button;
                bestScore = score;
                bestDistance = distance;
            }
        }
        return best;
    }

    // The rect's extent along the direction: its near and far ends, growing that way.
    private static (float Near, float Far) Along(UiRect r, Vector2 d) => d.X != 0
        ? d.X > 0 ? (r.X, r.X + r.Width) : (-(r.X + r.Width), -r.X)
        : d.Y > 0 ? (r.Y, r.Y + r.Height) : (-(r.Y + r.Height), -r.Y);

    // The gap between the two rects' spans across the direction; 0 when they overlap.
    private static float SidewaysGap(UiRect a, UiRect b, Vector2 d) => d.X != 0
        ? MathF.Max(0, MathF.Max(a.Y - (b.Y + b.Height), b.Y - (a.Y + a.Height)))
        : MathF.Max(0, MathF.Max(a.X - (b.X + b.Width), b.X - (a.X + a.Width)));
}
