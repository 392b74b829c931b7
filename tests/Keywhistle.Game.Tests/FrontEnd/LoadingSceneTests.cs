/*
 * Drives the loading scene twice through FrontEndRun, once with the run's own stepped hotel and
 * once with the hotel that HotelScene.Build makes. Both tests go a frame at a time while the
 * loading scene is active and sample the bar, so the order of its values is checked as well as the
 * end state. The loops are capped, so a load that does not finish fails an assertion instead of
 * hanging.
 */
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.FrontEnd;

/// <summary>The scene "Loading" loads the hotel in the background and shows the load's progress.</summary>
public class LoadingSceneTests
{
    [Fact]
    public void The_bar_follows_the_load_jumps_to_full_above_0_8_and_the_hotel_follows()
    {
        var run = FrontEndRun.Start(scene: 4);
        Assert.Equal(GameScenes.LoadingName, run.Active.Name);
        var bar = run.Object("Loading bar fill").GetComponent<Image>();
        Assert.Equal(0, bar.FillAmount);

        var seen = new List<float>();
        while (run.Active.Name == GameScenes.LoadingName && seen.Count < 20)
        {
            run.Frames(1);
            if (run.Active.Name == GameScenes.LoadingName) seen.Add(bar.FillAmount);
        }

        // One builder step a frame; the routine reads the progress a frame after each step.
        var expected = new List<float> { 0 };
        // A step of exactly 0.8 is expected as it is; anything higher, such as 0.9, is expected as
        // 1.
        expected.AddRange(FrontEndRun.HotelSteps.Select(p => p > 0.8f ? 1 : p));
        Assert.Equal(expected, seen.Take(expected.Count));
        Assert.Equal(GameScenes.HotelName, run.Active.Name);
        Assert.Equal(1, DebugLog.Count("Loading complete"));
    }

    [Fact]
    public void The_real_hotel_loads_behind_the_loading_screen_with_the_stored_level()
    {
        StoredSettings.UseMemory();
        StoredSettings.SetInt("Level", 3);
        var run = FrontEndRun.Start(freshProfile: false, scene: 4);
        run.Engine.Scenes.Register(GameScenes.Hotel, GameScenes.HotelName, HotelScene.Build);
        var bar = run.Object("Loading bar fill").GetComponent<Image>();

        float last = 0;
        int frames = 0;
        while (run.Active.Name == GameScenes.LoadingName && frames++ < 120)
        {
            // The bar is read before each frame runs, so last ends as the value shown just before
            // the hotel took over.
            Assert.True(bar.FillAmount >= last, "the bar went back");
            last = bar.FillAmount;
            run.Frames(1);
        }

        Assert.Equal(GameScenes.HotelName, run.Active.Name);
        Assert.Equal(1, last);
        run.Frames(2);
        Assert.Equal(6, Utiltiy.LevelState.CurrentLevel);
    }
}
