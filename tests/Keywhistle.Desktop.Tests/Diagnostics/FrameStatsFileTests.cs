/*
 * Pins the exact text FrameStatsFile writes, and checks through SteadyAllocation that a line costs
 * no managed memory once the runtime has settled.
 */
using Keywhistle.Desktop.Diagnostics;

namespace Keywhistle.Desktop.Tests.Diagnostics;

public class FrameStatsFileTests
{
    [Fact]
    public void Writes_a_header_then_one_line_per_frame_with_dot_decimals()
    {
        var text = new StringWriter();
        using (var file = new FrameStatsFile(text))
        {
            file.Write(new FrameSample(1, 0, 243.0431, 52.4868, 190.5472, "FrontEnd"));
            file.Write(new FrameSample(1234567, 3605.25, 16.6667, 0.5, 12.125, "CrazyLevelScene"));
        }
        // Read after the using block, when the file has been disposed. Times round to three
        // decimals, 52.4868 to 52.487, and lines end in \n on every platform.
        Assert.Equal(
            "frame,game_second,frame_ms,simulation_ms,draw_ms,scene\n" +
            "1,0.000,243.043,52.487,190.547,FrontEnd\n" +
            "1234567,3605.250,16.667,0.500,12.125,CrazyLevelScene\n",
            text.ToString());
    }

    [Fact]
    public void Writing_a_line_allocates_nothing()
    {
        using var file = new FrameStatsFile(new StreamWriter(Stream.Null));
        var sample = new FrameSample(42, 12.5, 16.7, 1.2, 6.3, "CrazyLevelScene");
        long frame = 0;
        // The copy made by "with" is inside the measured action, so it must not allocate either.
        Assert.Equal(0, SteadyAllocation.BytesPerRound(() => file.Write(sample with { Frame = frame++ })));
    }
}
