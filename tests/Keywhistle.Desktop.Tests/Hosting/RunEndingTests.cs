/*
 * Checks when a game run ends by itself and when it waits for the player. One theory takes command
 * lines through CommandLine.Parse and GameSessions.ScopeOf; the other tests start a HostedGame
 * with hand-made LaunchOptions, drive it with StartMission, Click and Until, and read game.Ended,
 * which stays null while the run goes on. A retry puts a new object in GameManagerMaster.instance,
 * so the tests keep the failed one in a local to tell the two attempts apart.
 */
using Keywhistle.Desktop.Cli;
using Keywhistle.Desktop.Session;
using Keywhistle.Platform;
using Utiltiy;

namespace Keywhistle.Desktop.Tests.Hosting;

/// <summary>A player's game waits for the player at every popup; only the runs that ask for it end on an outcome.</summary>
public sealed class RunEndingTests
{
    /// <summary>
    /// A level alone stays Open, and so do --autoplay and --idle alone; a level with --autoplay,
    /// --idle, --max-seconds or --headless gives Mission. Without a level, --max-seconds or
    /// --headless gives Campaign. Level index 0 counts as given, so "--headless --level-index 0" is
    /// Mission and not Campaign.
    /// </summary>
    [Theory]
    [InlineData("", RunScope.Open)]
    [InlineData("--level-index 3", RunScope.Open)]
    [InlineData("--autoplay", RunScope.Open)]
    [InlineData("--idle", RunScope.Open)]
    [InlineData("--screenshot a.png --at 5", RunScope.Open)]
    [InlineData("--level-index 3 --autoplay", RunScope.Mission)]
    [InlineData("--level-index 3 --idle", RunScope.Mission)]
    [InlineData("--level-index 3 --max-seconds 60", RunScope.Mission)]
    [InlineData("--headless --level-index 0", RunScope.Mission)]
    [InlineData("--max-seconds 60", RunScope.Campaign)]
    [InlineData("--autoplay --max-seconds 60", RunScope.Campaign)]
    [InlineData("--headless", RunScope.Campaign)]
    [InlineData("--headless --autoplay", RunScope.Campaign)]
    public void Only_runs_that_ask_for_it_end_on_the_games_outcome(string commandLine, RunScope scope)
    {
        // RemoveEmptyEntries turns "" into no arguments at all; a plain Split would pass one empty
        // argument.
        var parsed = CommandLine.Parse(commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Assert.True(parsed.IsValid, parsed.Error);
        Assert.Equal(scope, GameSessions.ScopeOf(parsed.Options));
    }

    [Fact]
    public void A_plain_start_keeps_the_fail_popup_open_and_retry_restarts_the_mission()
    {
        using var game = new HostedGame(new LaunchOptions());
        game.StartMission(0);
        game.LetTheCountdownRunOut();
        var failedIn = GameManagerMaster.instance;

        // A minute without a click: a run that ends on outcomes would have set Ended by then.
        game.RunFor(60);

        Assert.Null(game.Ended);
        Assert.True(failedIn.failed.ActiveInHierarchy, "the fail popup is still up a minute later");
        Assert.True(game.Shows("Retry"));
        // Mission index 0 is logged as mission 1. Single also catches a failure that is logged
        // again while the popup is up.
        Assert.Single(game.Lines, l => l.StartsWith("event: mission 1 failed at "));

        game.Click("Retry");
        // The null check keeps the gap during the reload, when there may be no manager, from
        // passing as the new one.
        game.Until(() => GameManagerMaster.instance != failedIn && GameManagerMaster.instance != null, 10, "the mission's reload");
        game.Until(() => game.Shows("Start OK"), 5, "the start popup of the restarted mission");

        Assert.Equal(1, LevelState.CurrentLevel);
        Assert.False(GameManagerMaster.instance.failed.ActiveInHierarchy);
        // Near 250 the clock was reset; the failed attempt had run down to its end.
        Assert.InRange(LevelManager.instance.time, 247.5f, 250f);
        Assert.Null(game.Ended);
    }

    [Fact]
    public void The_idle_demo_gets_past_the_ad_after_a_failure_and_tries_the_mission_again()
    {
        using var game = new HostedGame(new LaunchOptions { Idle = true });
        // Counts the whole log on each call, so 1 means the first start and 2 the start after the
        // retry.
        int Starts() => game.Lines.Count(l => l.StartsWith("event: countdown started"));
        game.StartMission(0);
        game.Until(() => Starts() == 1, 10, "the idle player's start");
        var failedIn = GameManagerMaster.instance;
        // Cuts the clock short so that the failure comes within the wait below.
        LevelManager.instance.time = 1;
        game.Until(() => failedIn.failed.ActiveInHierarchy, 10, "the fail popup");

        // No click is sent from here, so the idle player itself must get from the fail popup to a
        // second start.
        game.Until(() => Starts() == 2, 40, "the idle player's start of the retried mission");

        Assert.NotSame(failedIn, GameManagerMaster.instance);
        Assert.Equal(1, LevelState.CurrentLevel);
        Assert.False(game.Shows("Ad close"));
        Assert.Null(game.Ended);
    }

    [Theory]
    [InlineData("Campaign level select", GameScenes.LevelSelect)]
    [InlineData("Campaign main menu", GameScenes.FrontEnd)]
    public void After_the_last_mission_next_shows_the_campaign_complete_screen_which_waits_for_the_player(string button, int scene)
    {
        using var game = new HostedGame(new LaunchOptions());
        // Index 9 is the tenth mission. The total starts at 4500 and the win adds 500, which gives
        // the 5,000 expected below.
        game.StartMission(9, totalScore: 4500);
        game.Until(() => game.Shows("Start OK"), 5, "the start popup");
        game.Click("Start OK");
        // Marks the mission as won without playing it.
        LevelState.MakelevelCleared();
        game.Until(() => game.Shows("Next"), 10, "the success popup");
        game.Click("Next");
        game.Until(() => GameManagerMaster.instance?.campaignComplete.GameObject.ActiveInHierarchy == true, 10, "the campaign-complete screen");

        game.RunFor(60);

        Assert.Null(game.Ended);
        var screen = GameManagerMaster.instance.campaignComplete;
        Assert.True(screen.GameObject.ActiveInHierarchy);
        Assert.Equal("Total score: 5,000", screen.scoreText.Text);
        // Progress is already stored while the screen is up, before the player picks a button.
        Assert.Equal((10, 10, 5000), (StoredSettings.GetInt("Level"), StoredSettings.GetInt("SavedQuest"), StoredSettings.GetInt("TotalScore")));
        Assert.Single(game.Lines, l => l == "event: campaign complete");

        game.Click(button);
        game.Until(() => game.Engine.ActiveScene.BuildIndex == scene, 20, "the scene the button leads to");
        // Leaving by either button must neither reset the stored progress nor push it past 10.
        Assert.Equal((10, 10), (StoredSettings.GetInt("Level"), StoredSettings.GetInt("SavedQuest")));
        Assert.Null(game.Ended);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_run_that_asks_for_the_outcome_ends_at_the_fail_popup(bool headless)
    {
        // Two ways to ask for the outcome: a headless run of one level, and a time limit without a
        // level, which has Campaign scope. A failure ends both, so a campaign run does not retry.
        using var game = new HostedGame(headless ? new LaunchOptions { Headless = true, LevelIndex = 0 } : new LaunchOptions { MaxSeconds = 600 });
        game.StartMission(0);
        game.LetTheCountdownRunOut();
        Assert.Equal(RunResult.Failed, game.Ended);
    }

    [Fact]
    public void A_whole_campaign_run_that_asks_for_the_outcome_ends_done_at_the_campaign_complete_screen()
    {
        using var game = new HostedGame(new LaunchOptions { Headless = true });
        // Index 10 is one past the last mission, so the run reaches the campaign-complete screen
        // with nothing to play.
        game.StartMission(10);
        game.Until(() => game.Ended != null, 5, "the end of the run");
        Assert.Equal(RunResult.Done, game.Ended);
        Assert.Contains("event: campaign complete", game.Lines);
    }

    [Fact]
    public void The_demo_in_a_window_tries_a_failed_mission_again_and_never_ends()
    {
        using var game = new HostedGame(new LaunchOptions { Autoplay = true });
        game.StartMission(0);
        // The clock is cut only once the mission is ready and time moves. Comparing with true
        // makes a missing LevelManager count as not yet.
        game.Until(() => LevelManager.instance?.readytoGo == true && GameTime.Scale > 0, 10, "the bot's start of the mission");
        var failing = GameManagerMaster.instance;
        LevelManager.instance.time = 1;
        game.Until(() => failing.failed.ActiveInHierarchy, 10, "the fail popup");

        game.Until(() => GameManagerMaster.instance != null && GameManagerMaster.instance != failing, 10, "the bot's retry");

        Assert.Null(game.Ended);
    }
}
