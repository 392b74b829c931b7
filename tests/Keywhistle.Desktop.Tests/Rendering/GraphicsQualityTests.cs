using Keywhistle.Desktop.Rendering;
using Keywhistle.Platform;

namespace Keywhistle.Desktop.Tests.Rendering;

public class GraphicsQualityTests
{
    [Theory]
    [InlineData(null, "Auto")]
    [InlineData(0, "Low")]
    [InlineData(1, "High")]
    [InlineData(2, "Auto")]
    [InlineData(3, "Auto")]
    [InlineData(-1, "Auto")]
    public void Reads_the_stored_choice_and_takes_anything_else_as_Auto(int? stored, string expected)
    {
        StoredSettings.UseMemory();
        if (stored is int value) StoredSettings.SetInt("GraphicsQuality", value);
        Assert.Equal(expected, GraphicsQualitySetting.Read().ToString());
    }

    // Frames are "work ms*count" runs; a trailing ! marks frames that load a scene, which are not counted.
    [Theory]
    [InlineData("8*300", true)]
    [InlineData("20*300", false)]
    // 5 % of the sampled frames may be slow: 8 at 30 ms in three seconds still hold, 10 do not.
    [InlineData("8*30,30*8,8*172", true)]
    [InlineData("8*30,30*10,8*170", false)]
    // The settling frames (30, or half a second of them) and load frames are left out.
    [InlineData("90*5,8*200", true)]
    [InlineData("8*30,20*10,8*180", false)]
    [InlineData("8*29,20*9,8*180", true)]
    [InlineData("8*30,200*50!,8*180", true)]
    // A slow machine is sampled for three seconds of its frames, not 180 of them.
    [InlineData("8*30,150*20", false)]
    public void Auto_samples_the_first_steady_frames(string frames, bool high)
    {
        var auto = new AutoQuality();
        Feed(auto, frames);
        Assert.Equal(high, auto.High);
    }

    [Fact]
    public void Auto_decides_once_and_never_flips()
    {
        var auto = new AutoQuality();
        Feed(auto, "8*29");
        Assert.Null(auto.High);
        Feed(auto, "8*181");
        Assert.True(auto.High);
        Feed(auto, "50*1000");
        Assert.True(auto.High);

        // Half a second settles 20 of these frames; the tenth slow one after them decides, since no sample of
        // three seconds could then hold its 95th percentile under the target.
        var slow = new AutoQuality();
        Feed(slow, "25*150");
        Assert.False(slow.High);
        Assert.Equal(10, slow.SampledFrames);
        Feed(slow, "5*1000");
        Assert.False(slow.High);
    }

    private static void Feed(AutoQuality auto, string frames)
    {
        foreach (var run in frames.Split(','))
        {
            bool load = run.EndsWith('!');
            var parts = run.TrimEnd('!').Split('*');
            for (int i = 0; i < int.Parse(parts[1]); i++) auto.Add(double.Parse(parts[0]), steady: !load);
        }
    }
}
