using Keywhistle.Desktop.Diagnostics;

namespace Keywhistle.Desktop.Tests.Diagnostics;

public class FrameStatsOverlayTests
{
    // Frames are "frame ms/work ms" pairs, oldest first; the last second is the newest frames adding up to 1000 ms.
    [Theory]
    [InlineData("16.7/5*120", "60 fps   frame 16.7 ms, worst 16.7 ms\nwork 5.0 ms, worst 5.0 ms")]
    [InlineData("10/4*120", "100 fps   frame 10.0 ms, worst 10.0 ms\nwork 4.0 ms, worst 4.0 ms")]
    // A long frame an older second ago is forgotten; one inside the last second is the worst.
    [InlineData("100/90*1,10/4*110", "100 fps   frame 10.0 ms, worst 10.0 ms\nwork 4.0 ms, worst 4.0 ms")]
    [InlineData("10/4*100,50/45*1,10/4*10", "96 fps   frame 10.0 ms, worst 50.0 ms\nwork 4.0 ms, worst 45.0 ms")]
    // Under a second of history: all of it.
    [InlineData("20/8*3", "50 fps   frame 20.0 ms, worst 20.0 ms\nwork 8.0 ms, worst 8.0 ms")]
    public void Shows_the_rate_median_and_worst_of_the_last_second(string frames, string expected)
    {
        var history = new FrameHistory();
        foreach (var run in frames.Split(','))
        {
            var (pair, count) = (run.Split('*')[0], int.Parse(run.Split('*')[1]));
            for (int i = 0; i < count; i++) history.Add(float.Parse(pair.Split('/')[0]), float.Parse(pair.Split('/')[1]));
        }
        var overlay = new FrameStatsOverlay(history);
        Assert.True(overlay.Compose());
        Assert.Equal(expected, overlay.Text);
    }

    [Fact]
    public void Keeps_the_newest_120_frames_in_order()
    {
        var history = new FrameHistory();
        for (int i = 0; i < 300; i++) history.Add(i, i / 2f);
        Assert.Equal(FrameHistory.Capacity, history.Count);
        Assert.Equal(180f, history.FrameMs(0));
        Assert.Equal(299f, history.FrameMs(FrameHistory.Capacity - 1));
        Assert.Equal(149.5f, history.WorkMs(FrameHistory.Capacity - 1));
    }

    [Fact]
    public void Recording_and_composing_allocate_nothing()
    {
        var history = new FrameHistory();
        var overlay = new FrameStatsOverlay(history);
        int i = 0;
        Assert.Equal(0, SteadyAllocation.BytesPerRound(() =>
        {
            history.Add(10f + i % 17, 3f + i++ % 5);
            overlay.Compose();
        }));
    }
}
