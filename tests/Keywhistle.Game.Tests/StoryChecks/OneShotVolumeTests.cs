/*
 * Plays level index 4 with the bot and, once the room keys are picked, moves the manager off the
 * desk volume and back onto it. The story events must then show the opening line and the key
 * pick-up once each, with the mission still won.
 */
using System.Numerics;
using Keywhistle.Game.Tests.Walkthroughs;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.StoryChecks;

public class OneShotVolumeTests
{
    [Fact]
    public void Stepping_behind_the_reception_desk_again_does_not_start_mission_3_over()
    {
        var runner = new MissionRunner(levelIndex: 4);
        var events = new List<string>();
        runner.Session.Event += events.Add;
        // Negative until he has stepped out, then the game time of that step, so the callback does
        // its two moves in order.
        float steppedOutAt = -1;
        bool steppedBack = false;
        var outcome = runner.Play(250, () =>
        {
            if (steppedBack || !events.Contains("picked Room keys by Manager")) return;
            var manager = LevelManager.instance.m_Player.Transform;
            var desk = LevelManager.instance.m_l3Specifics.Transform.GetChild(5).Position;
            if (steppedOutAt < 0)
            {
                manager.Position = desk + new Vector3(0, 0, -3);
                steppedOutAt = GameTime.Time;
            }
            else if (GameTime.Time > steppedOutAt + 0.5f)
            {
                manager.Position = desk;
                steppedBack = true;
            }
        });

        Assert.True(steppedBack, string.Join("\n", events));
        Assert.True(outcome == PlayOutcome.Success, string.Join("\n", events));
        Assert.Single(events, e => e.StartsWith("say Manager \"Wait here", StringComparison.Ordinal));
        Assert.Single(events, e => e.StartsWith("picked Room keys", StringComparison.Ordinal));
    }
}
