/*
 * Plays the first level with the bot and measures the bytes that StoryEvents.AfterFrame allocates
 * on this thread. Frames in which it reports an event are left out, and the rest must add up to
 * zero.
 */
using Keywhistle.Game.Tests.Walkthroughs;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Story;

public class StoryEventsTests
{
    [Fact]
    public void Frames_in_which_nothing_changes_allocate_nothing()
    {
        var runner = new MissionRunner(levelIndex: 0);
        int told = 0;
        var story = new StoryEvents(runner.Engine, _ => told++);
        // This call comes before measuring, so what the first look at the scene allocates is not
        // counted.
        story.AfterFrame();
        long quietBytes = 0;
        int quietFrames = 0;
        for (int i = 0; i < 60 * 30 && runner.Session.Outcome == null; i++)
        {
            runner.Engine.Frame(MissionRunner.Step, runner.Session.Input(InputSnapshot.Empty, MissionRunner.Step));
            runner.Session.AfterFrame();
            int before = told;
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            story.AfterFrame();
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            if (told != before) continue;
            quietBytes += bytes;
            quietFrames++;
        }
        // These two floors keep the zero below from passing on a run where little happened.
        Assert.True(told > 10, $"only {told} events");
        Assert.True(quietFrames > 600, $"only {quietFrames} quiet frames");
        Assert.Equal(0, quietBytes);
    }
}
