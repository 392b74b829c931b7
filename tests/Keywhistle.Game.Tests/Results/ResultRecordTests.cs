/*
 * Checks how a win turns the seconds left into stars and a stored best, and how the popup and the
 * totals read them back. Some tests win a real mission through Win, while others call
 * MissionRecords directly on an in-memory store. Both go through the static StoredSettings, so
 * each test must start from a fresh store before it seeds records. Times are stored as whole
 * tenths of a second under keys that end in the mission number, such as "Best.1".
 */
using Keywhistle.Game.Tests.Fixtures;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Results;

/// <summary>What a win stores beside the score, and what the success popup shows of it.</summary>
public class ResultRecordTests
{
    // Wins mission 1 (level index 0) with the given seconds left and opens the success popup.
    private static (Engine engine, LevelScene scene) Win(float secondsLeft, ResultPanel panel = null)
    {
        // The panel and the time must be set after the level has started and before Success, which
        // takes the result from them.
        var (engine, scene) = LevelStart.Playing(0);
        scene.Game.resultPanel = panel;
        scene.Level.time = secondsLeft;
        scene.Level.Success();
        // The success popup opens only after a delay, so the clock is moved just past five seconds
        // before it is checked.
        engine.Advance(5.1f);
        Assert.True(scene.Game.success.ActiveSelf);
        return (engine, scene);
    }

    /// <summary>
    /// Builds the smallest panel the popup can fill: three star images and two labels under one
    /// card.
    /// </summary>
    private static ResultPanel Panel()
    {
        var card = new SceneObject("Card");
        var panel = card.AddComponent<ResultPanel>();
        panel.stars = Enumerable.Range(0, 3).Select(i => new SceneObject("Star" + i, card).AddComponent<Image>()).ToArray();
        panel.timeText = new SceneObject("Time", card).AddComponent<TextLabel>();
        panel.bestText = new SceneObject("Best", card).AddComponent<TextLabel>();
        return panel;
    }

    /// <summary>
    /// The pairs sit on both sides of each limit: in mission 1, 210 seconds still earns three stars
    /// and 209.9 earns two, while 169.9 drops to one. Even 0 seconds left earns one star.
    /// </summary>
    [Theory]
    [InlineData(1, 250f, 3)]
    [InlineData(1, 210f, 3)]
    [InlineData(1, 209.9f, 2)]
    [InlineData(1, 170f, 2)]
    [InlineData(1, 169.9f, 1)]
    [InlineData(10, 160f, 3)]
    [InlineData(10, 70f, 2)]
    [InlineData(10, 0f, 1)]
    public void Stars_follow_the_missions_thresholds(int mission, float secondsLeft, int stars) =>
        Assert.Equal(stars, MissionStars.For(mission, secondsLeft));

    /// <summary>
    /// An unassisted result outranks an assisted one whatever the times: 1000 replaces an assisted
    /// 2000, yet an assisted 2400 does not replace an unassisted 1000. Between results of the same
    /// kind, only strictly more time left wins, so a tie keeps the stored one.
    /// </summary>
    [Theory]
    // stored tenths, stored assisted, new tenths, new assisted, replaces
    [InlineData(2000, false, 2001, false, true)]
    [InlineData(2000, false, 2000, false, false)]
    [InlineData(2000, false, 1999, false, false)]
    [InlineData(2000, true, 1000, false, true)]
    [InlineData(1000, false, 2400, true, false)]
    [InlineData(1000, true, 1500, true, true)]
    public void A_result_replaces_the_stored_best_only_when_better(int storedTenths, bool storedAssisted, int newTenths, bool newAssisted, bool replaces)
    {
        StoredSettings.UseMemory();
        MissionRecords.Record(new MissionResult(4, storedTenths, 2, storedAssisted), out _);

        // The out value is the best that stands after the call, whether or not the new result was
        // stored, which the last assert compares with a fresh read.
        bool stored = MissionRecords.Record(new MissionResult(4, newTenths, 1, newAssisted), out var best);

        Assert.Equal(replaces, stored);
        Assert.Equal(replaces ? newTenths : storedTenths, StoredSettings.GetInt("Best.4"));
        Assert.Equal(replaces ? newAssisted : storedAssisted, StoredSettings.GetInt("Assisted.4") == 1);
        Assert.Equal(best, MissionRecords.Best(4));
    }

    [Fact]
    public void A_win_stores_time_left_and_stars_and_a_slower_replay_keeps_the_best()
    {
        var panel = Panel();
        // 215.25 seconds is 2152.5 tenths and is stored as 2152; the label shows whole seconds,
        // 3:35. It is above the 210 limit, hence three stars.
        Win(215.25f, panel);
        Assert.Equal(2152, StoredSettings.GetInt("Best.1"));
        Assert.Equal(3, StoredSettings.GetInt("Stars.1"));
        Assert.Equal(0, StoredSettings.GetInt("Assisted.1"));
        Assert.Equal("Time left 3:35", panel.timeText.Text);
        Assert.Equal("New best time!", panel.bestText.Text);
        Assert.All(panel.stars, s => Assert.Equal(ResultPanel.LitStar, s.Colour));

        // A slower replay on the same profile (the fixture starts from a fresh one, so the record is put back).
        var (engine, scene) = LevelStart.Playing(0);
        StoredSettings.SetInt("Best.1", 2152);
        StoredSettings.SetInt("Stars.1", 3);
        StoredSettings.SetInt("Assisted.1", 0);
        scene.Game.resultPanel = panel;
        scene.Level.time = 180;
        scene.Level.Success();
        engine.Advance(5.1f);

        // lastResult describes this run, 1800 tenths and two stars, even though the stored best
        // stays at 2152. The popup therefore shows this run's time and stars beside the older
        // best.
        Assert.Equal(new MissionResult(1, 1800, 2, false), scene.Game.lastResult);
        Assert.Equal(2152, StoredSettings.GetInt("Best.1"));
        Assert.Equal(3, StoredSettings.GetInt("Stars.1"));
        Assert.Equal("Time left 3:00", panel.timeText.Text);
        Assert.Equal("Best 3:35 left", panel.bestText.Text);
        Assert.Equal(new[] { ResultPanel.LitStar, ResultPanel.LitStar, ResultPanel.UnlitStar }, panel.stars.Select(s => s.Colour));
    }

    [Fact]
    public void Winning_does_not_change_the_stored_score_rules()
    {
        // Winning alone writes no score or progress; both appear only once Next is called.
        var (_, scene) = Win(200);

        Assert.False(StoredSettings.HasKey("TotalScore"));
        Assert.Equal(0, StoredSettings.GetInt("Level"));
        scene.Game.Next();
        Assert.Equal(500, StoredSettings.GetInt("TotalScore"));
        Assert.Equal(1, StoredSettings.GetInt("SavedQuest"));
    }

    [Theory]
    [InlineData("Best.1", -5)]
    [InlineData("Best.1", 999999)]
    [InlineData("Stars.1", 4)]
    [InlineData("Stars.1", 0)]
    [InlineData("Assisted.1", 7)]
    public void A_damaged_stored_record_reads_as_none_and_the_next_win_replaces_it(string key, int bad)
    {
        StoredSettings.UseMemory();
        StoredSettings.SetInt("Best.1", 2000);
        StoredSettings.SetInt("Stars.1", 2);
        StoredSettings.SetInt("Assisted.1", 0);
        // Overwrites one value of an otherwise valid record, so each case shows that a single bad
        // value discards all three.
        StoredSettings.SetInt(key, bad);

        Assert.Null(MissionRecords.Best(1));
        // 100 seconds is 1000 tenths, worse than the 2000 seeded above, so it is stored only
        // because the damaged record no longer counts.
        Assert.True(MissionRecords.Record(MissionResult.Of(1, 100, assisted: false), out var best));
        Assert.Equal(new MissionResult(1, 1000, 1, false), best);
    }

    [Fact]
    public void Totals_add_the_stored_bests_stars_and_count_the_assisted_ones()
    {
        StoredSettings.UseMemory();
        MissionRecords.Record(MissionResult.Of(1, 240, false), out _);
        MissionRecords.Record(MissionResult.Of(2, 100, false), out _);
        MissionRecords.Record(MissionResult.Of(10, 200, true), out _);

        var totals = ResultTotals.FromStored();

        // Eight stars out of 30, three results with one assisted, and 5400 tenths, which is 540
        // seconds or 9:00.
        Assert.Equal(new ResultTotals(3 + 2 + 3, 30, 3, 1, 2400 + 1000 + 2000), totals);
        Assert.Equal("8 / 30 stars (1 assisted)", totals.Text);
        Assert.Equal("8 / 30 stars (1 assisted), 9:00 left in all", totals.Line);
        StoredSettings.UseMemory();
        Assert.Equal("", ResultTotals.FromStored().Line);
    }
}
