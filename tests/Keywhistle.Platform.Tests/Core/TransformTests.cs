/*
 * Checks the transform hierarchy: world poses derived from parents, Euler angle conversion,
 * aiming, turning and reparenting, and the lookup of children and components. Most tests build a
 * small object tree, change one transform and compare the resulting world vectors with values
 * worked out by hand. Rotations are compared by the angle between them, since different Euler
 * triples can describe the same turn. The constructor starts an engine before each case, because
 * the objects are created without naming one and need a live scene to belong to.
 */
using System.Numerics;

namespace Keywhistle.Platform.Tests.Core;

public class TransformTests
{
    private const float Tolerance = 1e-4f;

    public TransformTests() => TestEngine.Start();

    /// <summary>
    /// Compares by distance rather than by equality, because chained rotations leave small float
    /// errors.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    // The child's world position is read (and cached) before the change, so a stale cache shows up as the old value.
    [Theory]
    [InlineData("move parent", 6f, 0f, 0f)]
    [InlineData("turn parent", 0f, 0f, -1f)]
    [InlineData("scale parent", 2f, 0f, 0f)]
    [InlineData("move grandparent", 1f, 3f, 0f)]
    [InlineData("turn grandparent about its pivot", 0f, 0f, -1f)]
    [InlineData("move parent twice", 11f, 0f, 0f)]
    [InlineData("reparent to moved object", 1f, 0f, 7f)]
    public void A_child_world_position_follows_every_change_above_it(string change, float x, float y, float z)
    {
        var grandparent = new SceneObject("grandparent");
        var parent = new SceneObject("parent", grandparent);
        var child = new SceneObject("child", parent);
        var other = new SceneObject("other");
        child.Transform.LocalPosition = Vector3.UnitX;
        // Not only a check: this read fills the cached world position that each change below has
        // to invalidate.
        Near(Vector3.UnitX, child.Transform.Position);

        switch (change)
        {
            case "move parent": parent.Transform.LocalPosition = new Vector3(5, 0, 0); break;
            // A quarter turn about Y carries the child's offset from +X to -Z.
            case "turn parent": parent.Transform.LocalRotation = MathX.FromEuler(0, 90, 0); break;
            case "scale parent": parent.Transform.LocalScale = new Vector3(2, 2, 2); break;
            case "move grandparent": grandparent.Transform.Position = new Vector3(0, 3, 0); break;
            case "turn grandparent about its pivot": grandparent.Transform.Rotate(new Vector3(0, 90, 0)); break;
            // The second change comes with no read in between, when the child is already out of
            // date. The result must be 10 + 1 = 11, so the later value replaces the first.
            case "move parent twice":
                parent.Transform.LocalPosition = new Vector3(5, 0, 0);
                parent.Transform.LocalPosition = new Vector3(10, 0, 0);
                break;
            case "reparent to moved object":
                other.Transform.Position = new Vector3(0, 0, 7);
                // Keeping the local pose leaves the child at (1, 0, 0) relative to its new parent,
                // which gives (1, 0, 7) in the world.
                child.Transform.SetParent(other.Transform, keepWorldPose: false);
                break;
        }

        Near(new Vector3(x, y, z), child.Transform.Position);
    }

    [Fact]
    public void Only_changes_above_a_transform_mark_its_world_pose_changed()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent);
        var sibling = new SceneObject("sibling", parent);
        // Brings the world pose up to date first, so that the version noted next changes only
        // through later edits.
        _ = child.Transform.Position;
        int version = child.Transform.Version;

        sibling.Transform.LocalPosition = Vector3.One;
        _ = child.Transform.Position;
        Assert.Equal(version, child.Transform.Version);

        parent.Transform.LocalPosition = Vector3.One;
        // Position is not read again before this, so the parent's change must show in Version by
        // itself.
        Assert.NotEqual(version, child.Transform.Version);
    }

    /// <summary>
    /// With X at 90 or -90 degrees, Y and Z turn about the same line and the original triple cannot
    /// be recovered. The test therefore rebuilds a rotation from the returned angles and compares
    /// that; the rows around 89.5 to 89.95 cover the unstable zone just beside it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(-45f, 200f, -30f)]
    [InlineData(120f, 0f, 0f)]
    [InlineData(0f, 0f, 180f)]
    [InlineData(180f, 180f, 180f)]
    [InlineData(45f, -90f, 270f)]
    [InlineData(90f, 30f, 0f)]
    [InlineData(-90f, 30f, 20f)]
    [InlineData(89.9f, 10f, 10f)]
    [InlineData(-89.95f, 45f, 5f)]
    [InlineData(89.5f, -170f, 33f)]
    public void Euler_angles_round_trip_to_the_same_rotation_even_near_straight_up_or_down(float x, float y, float z)
    {
        var rotation = MathX.FromEuler(x, y, z);
        var euler = MathX.ToEuler(rotation);

        Assert.True(MathX.Angle(rotation, MathX.FromEuler(euler)) < 0.01f, $"{euler} is {MathX.Angle(rotation, MathX.FromEuler(euler))} degrees off");
        // Angles must come back from 0 to just under 360, so a negative input such as -45 may not
        // be returned as it is.
        Assert.All(new[] { euler.X, euler.Y, euler.Z }, a => Assert.InRange(a, 0f, 359.9999f));

        var t = new SceneObject("t").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        Assert.True(MathX.Angle(rotation, MathX.FromEuler(t.EulerAngles)) < 0.01f);
    }

    /// <summary>
    /// For tiny turns the cosine of the half angle rounds to 1 in a float, so an arccosine of the
    /// quaternions' dot product would lose them. The rows from 0.001 to 0.05 guard that range.
    /// </summary>
    [Theory]
    [InlineData(0.001f)]
    [InlineData(0.01f)]
    [InlineData(0.05f)]
    [InlineData(1f)]
    [InlineData(90f)]
    [InlineData(179.5f)]
    [InlineData(270f)] // the short way round: 90
    public void Angle_measures_small_and_large_turns_between_rotations(float degrees)
    {
        var from = MathX.FromEuler(30, 45, 60);
        var to = from * Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(1, 2, 3)), degrees * MathX.Deg2Rad);
        float expected = degrees > 180 ? 360 - degrees : degrees;
        // Three decimals are just enough for a result of 0 to fail in the 0.001 row.
        Assert.Equal(expected, MathX.Angle(from, to), 3);
    }

    // Euler angles apply Z, then X, then Y; a positive Y turn sends forward toward +X, a positive X turn tips it down.
    [Theory]
    [InlineData(0f, 90f, 0f, "forward", 1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, "forward", 0f, -1f, 0f)]
    [InlineData(0f, 0f, 90f, "right", 0f, 1f, 0f)]
    [InlineData(30f, 90f, 0f, "forward", 0.8660254f, -0.5f, 0f)]
    [InlineData(0f, 90f, 90f, "up", 0f, 0f, 1f)]
    public void Euler_angles_turn_the_axes_as_the_game_expects(float x, float y, float z, string axis, float ex, float ey, float ez)
    {
        var t = new SceneObject("t").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        var actual = axis switch { "forward" => t.Forward, "right" => t.Right, _ => t.Up };
        Near(new Vector3(ex, ey, ez), actual);
    }

    /// <summary>
    /// In the vertical rows the view direction is parallel to world up, so up alone cannot
    /// determine which way right points; the result must still be free of roll.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 3f, 0f, 4f, 0f)]
    [InlineData(1f, 2f, 3f, -4f, 2f, 3f, 0f)]
    [InlineData(0f, 0f, 0f, 2f, 5f, -1f, 45f)]
    [InlineData(0f, 0f, 0f, 0f, 10f, 0f, 0f)]   // straight up
    [InlineData(0f, 5f, 0f, 0f, -5f, 0f, 30f)]  // straight down, under a turned parent
    public void LookAt_points_forward_at_the_target_with_no_roll(float px, float py, float pz, float tx, float ty, float tz, float parentYaw)
    {
        var parent = new SceneObject("parent");
        // The parent is also pitched by 10 degrees, so the world-space aim has to be converted
        // into a tilted parent's local rotation.
        parent.Transform.LocalRotation = MathX.FromEuler(10, parentYaw, 0);
        var looker = new SceneObject("looker", parent).Transform;
        looker.Position = new Vector3(px, py, pz);
        var target = new Vector3(tx, ty, tz);

        looker.LookAt(target);

        var toTarget = Vector3.Normalize(target - looker.Position);
        Near(toTarget, looker.Forward);
        Assert.True(MathF.Abs(looker.Right.Y) < Tolerance, $"right {looker.Right} is tilted");
        // Looking almost straight up or down leaves the looker's own up nearly horizontal, so its
        // sign is checked only away from the vertical.
        if (MathF.Abs(toTarget.Y) < 0.99f) Assert.True(looker.Up.Y > 0);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_the_world_pose_or_the_local_pose(bool keepWorldPose)
    {
        var obj = new SceneObject("obj").Transform;
        obj.Position = new Vector3(1, 2, 3);
        obj.Rotation = MathX.FromEuler(0, 30, 0);
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.Rotation = MathX.FromEuler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);

        obj.SetParent(parent, keepWorldPose);

        if (keepWorldPose)
        {
            Near(new Vector3(1, 2, 3), obj.Position);
            Assert.True(MathX.Angle(MathX.FromEuler(0, 30, 0), obj.Rotation) < 0.01f);
            // The parent's scale of 2 must be cancelled in the local scale for the world scale to
            // remain 1.
            Near(Vector3.One, obj.LossyScale);
        }
        else
        {
            Near(new Vector3(1, 2, 3), obj.LocalPosition);
            // The parent scales (1, 2, 3) to (2, 4, 6), turns it to (6, 4, -2) and moves it to
            // (16, 4, -2).
            Near(parent.TransformPoint(new Vector3(1, 2, 3)), obj.Position);
            // The object's 30 degrees now count from the parent's 90, which gives 120 about the
            // same axis.
            Assert.True(MathX.Angle(MathX.FromEuler(0, 120, 0), obj.Rotation) < 0.01f);
        }
        // Holds in both cases: going to world space and back must undo the position, rotation and
        // scale of the whole chain.
        Near(new Vector3(0.5f, -1f, 0.25f), obj.InverseTransformPoint(obj.TransformPoint(new Vector3(0.5f, -1f, 0.25f))));
    }

    [Fact]
    public void Rotate_turns_about_the_own_axes_and_RotateAround_about_a_world_axis_through_a_point()
    {
        var t = new SceneObject("t").Transform;
        t.LocalEulerAngles = new Vector3(0, 0, 90); // own up now points along world -X
        t.Rotate(new Vector3(0, 90, 0));
        // Up is the axis of this turn and stays where it was; a turn about world Y would have
        // moved it to +Z.
        Near(new Vector3(-1, 0, 0), t.Up);
        Near(new Vector3(0, 1, 0), t.Forward);

        var orbiter = new SceneObject("orbiter").Transform;
        orbiter.Position = new Vector3(2, 0, 0);
        // The offset from the pivot, (1, 0, 0), turns to (0, 0, -1), which puts the orbiter at (1,
        // 0, -1). Its own facing turns along with it.
        orbiter.RotateAround(new Vector3(1, 0, 0), Vector3.UnitY, 90);
        Near(new Vector3(1, 0, -1), orbiter.Position);
        Near(new Vector3(1, 0, 0), orbiter.Forward);
    }

    [Fact]
    public void Children_keep_their_order_by_index_and_are_found_by_name_and_path()
    {
        var root = new SceneObject("root");
        var a = new SceneObject("a", root);
        var b = new SceneObject("b", root);
        var c = new SceneObject("c", root);
        var deep = new SceneObject("deep", b);

        Assert.Equal(new[] { a, b, c }, Enumerable.Range(0, root.Transform.ChildCount).Select(i => root.Transform.GetChild(i).GameObject));
        Assert.Same(deep.Transform, root.Transform.Find("b/deep"));
        // A plain name matches direct children only, so a deeper object needs its path.
        Assert.Null(root.Transform.Find("deep"));

        a.Transform.SetParent(c.Transform);
        // With a gone from the front, the others close up and c moves from index 2 to 1.
        Assert.Same(c.Transform, root.Transform.GetChild(1));
        Assert.Equal(1, c.Transform.SiblingIndex);
        Assert.Same(a.Transform, root.Transform.Find("c/a"));
        // deep lies below root, so this would close the hierarchy into a loop and must be refused.
        Assert.Throws<InvalidOperationException>(() => root.Transform.SetParent(deep.Transform));
    }

    [Fact]
    public void Components_are_found_on_the_object_on_ancestors_nearest_first_and_among_children()
    {
        var root = new SceneObject("root");
        var mid = new SceneObject("mid", root);
        var leaf = new SceneObject("leaf", mid);
        var hidden = new SceneObject("hidden", root, active: false);
        var rootShape = root.AddComponent<MeshShape>();
        var midShape = mid.AddComponent<MeshShape>();
        var leafCamera = leaf.AddComponent<Camera>();
        var hiddenCamera = hidden.AddComponent<Camera>();

        Assert.Same(midShape, leaf.GetComponentInParent<MeshShape>());
        // The search upward begins with the object itself, so mid finds its own shape before
        // root's. The search downward does the same for root in the next check.
        Assert.Same(midShape, mid.GetComponentInParent<MeshShape>());
        Assert.Same(rootShape, root.GetComponentInChildren<MeshShape>());
        Assert.Same(leafCamera, root.GetComponentInChildren<Camera>());
        Assert.Equal(new[] { leafCamera }, root.GetComponentsInChildren<Camera>());
        Assert.Equal(new[] { leafCamera, hiddenCamera }, root.GetComponentsInChildren<Camera>(includeInactive: true));
        // An inactive object is skipped even when the search starts on it, unless inactive ones
        // are asked for.
        Assert.Null(hidden.GetComponentInChildren<Camera>());
        Assert.Same(hiddenCamera, hidden.GetComponentInChildren<Camera>(includeInactive: true));

        SceneObject.Destroy(midShape);
        // Destruction takes effect at the end of a frame, so one has to run before the search can
        // pass mid and reach root's shape.
        Engine.Current.Run(1);
        Assert.Same(rootShape, leaf.GetComponentInParent<MeshShape>());
        Assert.Null(mid.GetComponent<MeshShape>());
    }
}
