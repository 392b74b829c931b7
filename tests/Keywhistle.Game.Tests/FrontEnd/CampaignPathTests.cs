using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.FrontEnd;

/// <summary>
/// The way a player (and the autoplay bot) goes from app start into the hotel, pressing buttons by name through
/// the pointer: accept the policy, answer the consent question, Play, the stored level's button, then Loading.
/// </summary>
public class CampaignPathTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void From_boot_to_the_hotel_through_the_named_buttons(int storedLevel)
    {
        var run = FrontEndRun.Start();
        StoredSettings.SetInt("Level", storedLevel);
        StoredSettings.SetInt("SavedQuest", storedLevel);

        run.Advance(8.1f);
        run.Press("Accept");
        run.Press("Consent Yes");
        Assert.True(run.RunUntil(() => run.Reachable("Play") != null, 14));
        run.Press("Play");
        run.DismissAd();
        Assert.Equal(GameScenes.LevelSelect, run.Active.BuildIndex);
        run.Press("Level " + (storedLevel + 1));
        Assert.True(run.RunUntil(() => run.Active.Name == GameScenes.LoadingName, 0.1f));
        Assert.True(run.RunUntil(() => run.Active.Name == GameScenes.HotelName, 1));
        Assert.Equal(storedLevel, StoredSettings.GetInt("Level"));
    }

    public static TheoryData<int, string[]> ScreenButtons => new()
    {
        { GameScenes.FrontEnd, new[] { "Accept", "Read policy", "Quit", "Consent Yes", "Consent No", "Privacy policy", "Policy close",
            "Play", "Showroom", "Rate", "More games", "Share", "Reset", "Reset yes", "Reset no", "Exit", "Exit yes", "Exit no", "Reset close", "Bonus",
            "More games tile", "Settings" } },
        { GameScenes.LevelSelect, Enumerable.Range(1, 10).Select(n => "Level " + n).Append("Back").ToArray() },
        { GameScenes.Showroom, new[] { "Previous vehicle", "Next vehicle", "Buy", "Play vehicle", "Menu", "Buy yes", "Buy no",
            "Not enough OK", "Notice OK" } },
    };

    [Theory]
    [MemberData(nameof(ScreenButtons))]
    public void Each_scene_has_its_buttons_once_each_under_their_plain_names(int buildIndex, string[] names)
    {
        var run = FrontEndRun.Start(scene: buildIndex);
        // The settings screen is one shared screen with tests of its own.
        var buttons = run.Engine.FindAll<Button>(includeInactive: true)
            .Where(b => b.GameObject.Scene == run.Active && b.GetComponentInParent<SettingsMenu>() == null)
            .Select(b => b.GameObject.Name).ToList();
        Assert.Equal(names.OrderBy(n => n), buttons.OrderBy(n => n));
    }
}
