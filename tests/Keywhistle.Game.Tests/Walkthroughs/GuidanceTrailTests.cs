/*
 * Checks the marks laid on the floor, first in the running hotel and then on plain geometry. The
 * hotel tests call Walking, which lets the bot play until marks are showing, and measure distances
 * through Flat, which ignores height. The sampling test gives GuidanceTrail.Sample a path made by
 * hand, so its numbers can be worked out exactly.
 */
using System.Numerics;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Walkthroughs;

/// <summary>The floor marks from the controlled character to its arrow's target, in the real hotel.</summary>
public class GuidanceTrailTests
{
    // Mission 1 with the bot: plays until the start popup has been confirmed and the manager walks.
    private static (MissionRunner runner, FloorMarks marks) Walking()
    {
        var runner = new MissionRunner(0);
        var marks = runner.Engine.FindAll<FloorMarks>().Single();
        // Waits until the joystick shows, time runs at normal speed and marks exist. After 600
        // frames it returns regardless, and the callers' NotEmpty checks then fail.
        for (int i = 0; i < 60 * 10 && !(LevelManager.instance.m_Joystick.ActiveInHierarchy && GameTime.Scale == 1 && marks.Points.Count > 0); i++)
        {
            runner.Engine.Frame(MissionRunner.Step, runner.Session.Input(InputSnapshot.Empty, MissionRunner.Step));
            runner.Session.AfterFrame();
        }
        return (runner, marks);
    }

    [Fact]
    public void Marks_lie_on_walkable_floor_from_the_character_to_the_arrows_target()
    {
        var (runner, marks) = Walking();
        var player = LevelManager.instance.m_Player.Transform.Position;
        var target = ArrowTarget.Of(LevelManager.instance.m_Player).Value;

        Assert.NotEmpty(marks.Points);
        Assert.All(marks.Points, p => Assert.True(runner.Engine.Navigation.IsWalkable(p), $"{p} is not walkable"));
        Assert.InRange(Flat(marks.Points[0] - player), GuidanceTrail.ClearRound - 0.5f, GuidanceTrail.ClearRound + 0.5f);
        // Marks come at whole spacings, so the last may stop up to one spacing before the clear
        // round: with 0.9 m and 0.7 m, plus 0.3 m of slack, that is 1.9 m.
        Assert.InRange(Flat(marks.Points[^1] - target), 0, GuidanceTrail.ClearRound + GuidanceTrail.Spacing + 0.3f);
        // The lower bound is 0 because spacing is kept along the path, and the straight line
        // between two marks round a corner is shorter.
        for (int i = 1; i < marks.Points.Count; i++) Assert.InRange(Flat(marks.Points[i] - marks.Points[i - 1]), 0, GuidanceTrail.Spacing + 0.01f);
    }

    [Fact]
    public void Switched_off_in_the_settings_the_marks_go()
    {
        var (runner, marks) = Walking();
        Assert.NotEmpty(marks.Points);

        StoredSettings.SetInt("GuidanceTrail", 0);
        // The setting changes while the marks are showing and must take effect within these 30
        // frames, with no reload.
        runner.Engine.Run(30, MissionRunner.Step);

        Assert.Empty(marks.Points);
    }

    [Fact]
    public void Sampling_keeps_the_spacing_round_corners_and_leaves_both_ends_clear()
    {
        var path = new List<Vector3> { Vector3.Zero, new(3, 0, 0), new(3, 0, 3) };

        var points = GuidanceTrail.Sample(path, new List<Vector3>());

        // 6 m of path: marks from 0.9 m to 5.1 m, every 0.7 m.
        Assert.Equal(7, points.Count);
        Assert.Equal(new Vector3(0.9f, 0, 0), points[0]);
        // 0.9 + 3 × 0.7 = 3.0 m, exactly the corner; the next mark, at 3.7 m, lies 0.7 m up the
        // second leg.
        Assert.Equal(new Vector3(3, 0, 0), points[3]);
        Assert.Equal(3f, points[4].X, 3);
        Assert.Equal(0.7f, points[4].Z, 3);
        Assert.True(Vector3.Distance(points[^1], new Vector3(3, 0, 3)) >= GuidanceTrail.ClearRound - 0.001f);
        // A 1.5 m path is shorter than its two clear ends, 2 × 0.9 = 1.8 m, so no mark fits.
        Assert.Empty(GuidanceTrail.Sample(new List<Vector3> { Vector3.Zero, new(1.5f, 0, 0) }, new List<Vector3>()));
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
