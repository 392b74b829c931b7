/*
 * Runs the Allads facade in a front-end scene and checks what it passes to the ad package, what
 * stays in StoredSettings and what is logged. FrontEndEngine resets the shared state and registers
 * the scenes but loads none. That leaves a test room to install its recorder or mediation first;
 * loading scene 0 then creates the facade, and running a frame starts it. From there the tests
 * call Allads.instance.
 */
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Ads;

public class FacadeTests
{
    /// <param name="answer">The ads answer the player gave in an earlier run, or null when never asked.</param>
    private static Engine FrontEndEngine(int? answer = 1)
    {
        GameStatics.Reset();
        StoredSettings.UseMemory();
        // Written after UseMemory so that it lands in the memory store. With null the key stays
        // absent, which tests can tell from a stored 0 by reading it with a default of -1.
        if (answer is int given) StoredSettings.SetInt(AdMediation.ConsentKey, given);
        DebugLog.Clear();
        var engine = new Engine();
        engine.Scenes.Register(0, "FrontEnd", _ => AdsSetup.Create(new SceneObject("Loading screen")));
        engine.Scenes.Register(1, "Level select", _ => { });
        return engine;
    }

    [Fact]
    public void Loading_the_front_end_again_leaves_the_first_facade_and_the_newcomer_removes_itself()
    {
        var engine = FrontEndEngine();
        var networks = NetworkRecorder.Install();
        engine.LoadNow(0);
        engine.Run(1);
        var first = Allads.instance;

        engine.LoadNow(1);
        // The second visit to the front end creates another facade; two frames give it time to
        // remove itself.
        engine.LoadNow(0);
        engine.Run(2);

        Assert.Same(first, Assert.Single(engine.FindAll<Allads>(includeInactive: true)));
        // The survivor lies in the persistent scene with no parent, so unloading the front end
        // does not take it along.
        Assert.Same(engine.PersistentScene, first.GameObject.Scene);
        Assert.Null(first.GameObject.Transform.Parent);
        // The newcomer must not have started the networks a second time.
        Assert.Single(networks.Calls, c => c == "AdMob initialize True");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(null)]
    public void The_first_frame_starts_the_package_with_the_earlier_answer_and_records_none_of_its_own(int? answer)
    {
        var engine = FrontEndEngine(answer);
        var networks = NetworkRecorder.Install();
        engine.LoadNow(0);

        engine.Run(1);

        // Without an answer the package stays uninitialised, and the next line shows that none was
        // written: the key still reads as -1.
        Assert.Equal(answer != null, networks.Package.IsInitialized);
        Assert.Equal(answer ?? -1, StoredSettings.GetInt(AdMediation.ConsentKey, -1));
        if (answer != null) Assert.Equal($"AdMob initialize {answer == 1}", networks.Calls.Last(c => c.StartsWith("AdMob")));
        // Requests lists calls made on the facade, as the consent test shows; its own start-up
        // must not appear there.
        Assert.Empty(Allads.instance.Requests);
    }

    [Fact]
    public void The_consent_question_passes_its_answer_to_the_package_through_the_facade()
    {
        var engine = FrontEndEngine();
        var networks = NetworkRecorder.Install();
        engine.LoadNow(0);
        engine.Run(1);

        // The engine began with a stored yes, so AdMob was already initialised with True. The
        // answer has to be changed before InitializeAds, which passes the new one on; Last below
        // picks that second initialisation.
        Allads.instance.SetUserConsent(false);
        Allads.instance.InitializeAds();

        Assert.True(Allads.instance.UserConsentWasSet());
        Assert.False(networks.Package.UserConsentAccepted());
        Assert.Equal(new[] { "SetUserConsent no", "InitializeAds" }, Allads.instance.Requests);
        Assert.Equal("AdMob initialize False", networks.Calls.Last(c => c.StartsWith("AdMob")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rewarded_video_ends_in_a_debug_text_and_grants_nothing(bool watched)
    {
        var engine = FrontEndEngine();
        var networks = NetworkRecorder.Install();
        engine.LoadNow(0);
        engine.Run(1);
        int lines = DebugLog.Lines.Count;

        Allads.instance.ShowRewardedVideo();
        // Plays the network's part by calling the stored callback, with true for a video watched
        // to its end and false for one broken off.
        networks.LastRewardedCallback(watched);

        Assert.Equal(new[] { "Closed rewarded from:  -> Completed " + (watched ? "True" : "False") }, networks.Package.ScreenWriter.Lines);
        // The outcome goes to the package's screen writer alone: the debug log has not grown since
        // before the video.
        Assert.Equal(lines, DebugLog.Lines.Count);
        Assert.Equal(new[] { "ShowRewardedVideo" }, Allads.instance.Requests);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_closed_interstitial_is_reported_only_with_the_debug_flag(bool debug)
    {
        var engine = FrontEndEngine();
        // Replaces the shared mediation before the scene loads, so the facade works with the debug
        // setting under test.
        AdMediation.UseShared(AdMediation.CreateDefault(debug));
        engine.LoadNow(0);
        engine.Run(1);
        DebugLog.Clear();

        Allads.instance.InterstitialClosed("AdMob");

        const string line = "Interstitial closed from: AdMob -> Resume Game ";
        // With the flag the line appears both in the log and on the screen writer; without it, in
        // neither.
        Assert.Equal(debug, DebugLog.Lines.Contains(line));
        Assert.Equal(debug, AdMediation.Shared.ScreenWriter.Lines.Contains(line));
    }

    [Fact]
    public void Restart_loads_the_ads_test_scene_only_when_the_build_has_it()
    {
        var engine = FrontEndEngine();
        engine.LoadNow(0);
        engine.Run(1);

        // The scene is not registered yet, so the request only logs a line and the front end stays
        // active. Once registered under the same name, the same call loads it.
        Allads.instance.restart();
        engine.Run(1);
        Assert.Equal("FrontEnd", engine.ActiveScene.Name);
        Assert.Contains("no scene \"TestAdsScene 1\" in the build", DebugLog.Lines);

        engine.Scenes.Register(5, "TestAdsScene 1", _ => { });
        Allads.instance.restart();
        engine.Run(1);
        Assert.Equal("TestAdsScene 1", engine.ActiveScene.Name);
    }
}
