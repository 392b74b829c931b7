/*
 * Plays each listed mission up to its start popup, then draws lines from the camera to two heights
 * on the manager and reports visible boxes that cut them. Crosses does the geometry and is also
 * used by the test that watches the follow camera during play.
 */
using System.Numerics;
using Keywhistle.Game.Tests.Walkthroughs;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.FollowCamera;

/// <summary>When a mission's start popup opens, nothing solid-looking stands between the camera and the manager.</summary>
public class StartViewTests
{
    /// <summary>
    /// Zero-based level indexes; 5 is left out, so the start view of that level is not checked
    /// here.
    /// </summary>
    public static TheoryData<int> FollowedStarts => new() { 0, 1, 2, 3, 4, 6, 7, 8, 9 };

    [Theory]
    [MemberData(nameof(FollowedStarts))]
    public void The_camera_sees_the_manager_at_the_start(int levelIndex)
    {
        var runner = new MissionRunner(levelIndex, idle: true);
        var level = LevelManager.instance;
        while (!Utiltiy.GameManagerMaster.instance.start.ActiveInHierarchy) runner.Engine.Frame(MissionRunner.Step, InputSnapshot.Empty);
        var eye = level.m_PlayerCamera.Transform.Position;
        var manager = level.lbehaviours.m_Manager;
        var shapes = new List<MeshShape>();
        level.GameObject.Scene.Collect(shapes);

        var hiding = new List<string>();
        foreach (var height in new[] { 1.0f, 1.6f })
        {
            // Chest and head height are tried separately, because a low box can hide one and leave
            // the other in view.
            var target = manager.Transform.Position + new Vector3(0, height, 0);
            foreach (var shape in shapes)
                if (shape.Visible && shape.Shape == ShapeKind.Box && !shape.Transform.IsChildOf(manager.Transform) && Crosses(shape, eye, target))
                    hiding.Add(shape.GameObject.Name);
        }
        Assert.True(hiding.Count == 0, $"hidden behind {string.Join(", ", hiding.Distinct())}");
    }

    /// <summary>Whether the segment passes through the box (in the box's own axes, by the slab method).</summary>
    internal static bool Crosses(MeshShape shape, Vector3 from, Vector3 to)
    {
        // Both ends are taken relative to the box's centre in its own axes, so a rotated box
        // becomes a plain range of ±half on each axis.
        var a = shape.Transform.InverseTransformPoint(from) - shape.Offset;
        var b = shape.Transform.InverseTransformPoint(to) - shape.Offset;
        var half = shape.Size / 2;
        // The part of the segment still inside the slabs tested so far, as fractions of its
        // length; a start inside the box keeps enter at 0 and counts as crossing.
        float enter = 0, leave = 1;
        for (int i = 0; i < 3; i++)
        {
            float start = a[i], delta = b[i] - a[i];
            // Along this axis the segment hardly moves, and dividing by delta would blow up. It
            // either misses the slab entirely or places no limit on the range.
            if (MathF.Abs(delta) < 1e-6f)
            {
                if (MathF.Abs(start) > half[i]) return false;
                continue;
            }
            // With half 0.5, start -2 and delta 4, the slab is entered at 0.375 and left at 0.625.
            // A negative delta gives the two in reverse, hence the swap.
            float t0 = (-half[i] - start) / delta, t1 = (half[i] - start) / delta;
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            leave = MathF.Min(leave, t1);
            // The slabs share no common stretch, so the box is missed. Equality passes, so
            // touching an edge counts as a hit.
            if (enter > leave) return false;
        }
        return true;
    }
}
