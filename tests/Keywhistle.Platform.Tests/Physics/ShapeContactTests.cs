/*
 * Checks the exact contact test between boxes and capsules, without an engine or scene. The
 * helpers build shape poses straight from matrices, Cases names pairs of them, and the theory
 * looks a pair up by name, so the names in its data must match the dictionary keys. Pairs that
 * meet must also yield a push that parts them.
 */
using System.Numerics;

namespace Keywhistle.Platform.Tests.Physics;

public class ShapeContactTests
{
    private static ShapePose Box(float x, float z, float size, float yaw = 0, float y = 0)
    {
        // Matrix products apply the left factor first, so the box turns about its own centre and
        // is then moved.
        var world = Matrix4x4.CreateFromQuaternion(MathX.FromEuler(0, yaw, 0)) * Matrix4x4.CreateTranslation(x, y, z);
        return ShapePose.FromBox(world, Vector3.Zero, new Vector3(size));
    }

    private static ShapePose Capsule(float x, float y, float z, float radius = 0.3f, float height = 1.8f) =>
        ShapePose.FromCapsule(Matrix4x4.CreateTranslation(x, y, z), Vector3.Zero, radius, height, upright: true);

    /// <summary>
    /// The 90 degree turn about Z lays the capsule along the X axis.
    /// </summary>
    private static ShapePose Lying(float x, float y, float z) =>
        ShapePose.FromCapsule(Matrix4x4.CreateFromQuaternion(MathX.FromEuler(0, 0, 90)) * Matrix4x4.CreateTranslation(x, y, z), Vector3.Zero, 0.2f, 3f, upright: false);

    /// <summary>
    /// Gaps and overlaps are kept small. The capsule off the corner is 0.25 * √2 = 0.354 from it,
    /// beyond its 0.3 radius, while at the side it is 0.25 away and overlaps by 0.05. The capsule
    /// through the box has its axis on the box's centre, so nearest points give no push direction.
    /// </summary>
    private static readonly Dictionary<string, (ShapePose a, ShapePose b)> Cases = new()
    {
        // Their bounds overlap in every case; the shapes themselves not always.
        ["turned boxes corner to corner"] = (Box(0, 0, 1, yaw: 45), Box(1.3f, 1.3f, 1, yaw: 45)),
        ["turned boxes face to face"] = (Box(0, 0, 1, yaw: 45), Box(0.6f, 0.6f, 1, yaw: 45)),
        ["capsule off a box's corner"] = (Capsule(0.75f, 0, 0.75f), Box(0, 0, 1)),
        ["capsule at a box's side"] = (Capsule(0.75f, 0, 0), Box(0, 0, 1)),
        ["capsule standing through a box"] = (Capsule(0, 0, 0), Box(0, 0, 0.2f)),
        ["lying capsule across a box"] = (Lying(0, 0.6f, 0), Box(0, 0, 1)),
        ["lying capsule past a box's edge"] = (Lying(0, 0.66f, 0.66f), Box(0, 0, 1)),
        ["capsules side by side"] = (Capsule(0, 0, 0), Capsule(0.59f, 0.5f, 0)),
        ["capsules apart"] = (Capsule(0, 0, 0), Capsule(0.45f, 0.5f, 0.45f)),
        ["capsule on a capsule"] = (Capsule(0, 0, 0), Capsule(0, 1.7f, 0.3f)),
    };

    [Theory]
    [InlineData("turned boxes corner to corner", false)]
    [InlineData("turned boxes face to face", true)]
    [InlineData("capsule off a box's corner", false)]
    [InlineData("capsule at a box's side", true)]
    [InlineData("capsule standing through a box", true)]
    [InlineData("lying capsule across a box", true)]
    [InlineData("lying capsule past a box's edge", false)]
    [InlineData("capsules side by side", true)]
    [InlineData("capsules apart", false)]
    [InlineData("capsule on a capsule", true)]
    public void Shapes_overlap_only_when_they_really_meet_and_the_push_separates_them(string name, bool overlap)
    {
        var (a, b) = Cases[name];
        // Overlapping bounds are required first, so a negative answer has to come from the shapes
        // themselves.
        Assert.True(a.BoundsOverlap(b), name);
        Assert.Equal(overlap, ShapeContact.Penetration(a, b, out var normal, out float depth));
        Assert.Equal(overlap, ShapeContact.Penetration(b, a, out _, out _));
        if (!overlap) return;
        Assert.InRange(normal.Length(), 0.999f, 1.001f);
        // The normal points the way the first shape must move, and the extra 0.001 keeps rounding
        // from leaving the two in touch.
        var pushed = a.Moved(normal * (depth + 1e-3f));
        Assert.False(ShapeContact.Overlaps(pushed, b), $"{name}: a pushed by {normal} x {depth} still overlaps");
    }
}
