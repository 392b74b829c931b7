/*
 * Checks how an AdMediation picks who serves a request, what it stores between runs and when it
 * must show nothing. A test builds an AdsStage, which starts an engine and makes its mediation the
 * shared one, then makes requests through stage.Ads and reads the outcome from the scene,
 * StoredSettings, DebugLog or the Calls of a RecordingAdapter. Requests follow Initialize, except
 * where a request made too early is the point. Without networks of its own a stage uses
 * CreateDefault, and the ads that appear are house ads.
 */
namespace Keywhistle.Platform.Tests.Ads;

public class AdMediationTests
{
    [Fact]
    public void A_consent_answer_persists_across_runs_and_reaches_the_networks()
    {
        var stage = new AdsStage();
        Assert.False(stage.Ads.UserConsentWasSet());

        // The refusal is given before Initialize, which then runs twice; neither run may wipe the
        // stored answer.
        stage.Ads.SetUserConsent(false);
        stage.Ads.Initialize();
        stage.Ads.Initialize();
        var nextRun = AdMediation.CreateDefault();

        // The fallback of -1 tells a stored refusal (0) from no answer at all.
        Assert.Equal(0, StoredSettings.GetInt(AdMediation.ConsentKey, -1));
        Assert.True(nextRun.UserConsentWasSet());
        Assert.False(nextRun.UserConsentAccepted());
        var admob = new RecordingAdapter("admob");
        var ads = new AdMediation(new Dictionary<Advertiser, IAdAdapter> { [Advertiser.AdMob] = admob }, new HouseAdAdapter());
        ads.Initialize();
        // The network first gets the refusal stored above. An answer changed after start-up
        // reaches it as a second Initialize call, so two entries are expected.
        ads.SetUserConsent(true);
        Assert.Equal(new[] { "initialize False", "initialize True" }, admob.Calls);
        Assert.True(AdMediation.CreateDefault().UserConsentAccepted());
    }

    [Fact]
    public void Nothing_is_shown_before_initialisation_or_while_ads_are_removed()
    {
        var stage = new AdsStage();
        stage.Ads.ShowInterstitial(Advertiser.AdMob);
        stage.Ads.ShowBanner(BannerPosition.Top, BannerType.SmartBanner);
        Assert.Null(stage.Find("House ad"));
        Assert.Null(stage.Find("House ad banner"));

        stage.Ads.Initialize();
        // The flag goes straight into the settings after Initialize, so a value read once at
        // start-up would not pass this test.
        StoredSettings.SetInt(AdMediation.RemoveAdsKey, 1);
        // Starts as null because Assert.False also fails on null: the callback has to run and
        // report false, or a caller waiting for the video would hang.
        bool? watched = null;
        stage.Ads.ShowInterstitial(Advertiser.AdMob);
        stage.Ads.ShowBanner(BannerPosition.Top, BannerType.SmartBanner);
        stage.Ads.ShowRewardedVideo(w => watched = w);

        Assert.Null(stage.Find("House ad"));
        Assert.Null(stage.Find("House ad banner"));
        Assert.False(watched);
    }

    [Fact]
    public void Removing_ads_takes_the_banner_down_and_keeps_everything_off()
    {
        var stage = new AdsStage();
        stage.Ads.Initialize();
        stage.Ads.ShowBanner(BannerPosition.Top, BannerType.SmartBanner);
        Assert.NotNull(stage.Find("House ad banner"));

        stage.Ads.RemoveAds(true);
        stage.Ads.ShowBanner(BannerPosition.Top, BannerType.SmartBanner);
        stage.Ads.ShowInterstitial(Advertiser.Vendor);

        Assert.Equal(1, StoredSettings.GetInt(AdMediation.RemoveAdsKey));
        Assert.Null(stage.Find("House ad banner"));
        Assert.Null(stage.Find("House ad"));
        // Lifting the removal is enough for the next request to show a banner; no second
        // Initialize is needed.
        stage.Ads.RemoveAds(false);
        stage.Ads.ShowBanner(BannerPosition.Top, BannerType.SmartBanner);
        Assert.NotNull(stage.Find("House ad banner"));
    }

    [Fact]
    public void A_network_that_has_an_ad_serves_its_own_requests_and_the_house_ads_fill_in_for_the_others()
    {
        var admob = new RecordingAdapter("admob");
        var vendor = new RecordingAdapter("vendor", hasAds: false);
        var stage = new AdsStage(networks: new Dictionary<Advertiser, IAdAdapter> { [Advertiser.AdMob] = admob, [Advertiser.Vendor] = vendor });
        stage.Ads.HouseAds.SetCards(new[] { AdsStage.First });
        stage.Ads.Initialize();
        var closedFrom = new List<string>();

        stage.Ads.ShowInterstitial(Advertiser.AdMob, closedFrom.Add);
        // The recording adapter holds its close callback until it is run here. The house ad that
        // fills in for Vendor stays open, so closedFrom gets no second entry.
        admob.Closed();
        stage.Ads.ShowInterstitial(Advertiser.Vendor, closedFrom.Add);

        Assert.Equal(new[] { "initialize False", "interstitial" }, admob.Calls);
        Assert.Equal(new[] { "initialize False" }, vendor.Calls);
        Assert.Equal(new[] { "AdMob" }, closedFrom);
        Assert.NotNull(stage.Find("House ad"));
    }

    [Fact]
    public void Banners_and_rewarded_videos_go_to_the_first_network_in_mediation_order_that_has_one()
    {
        var chartboost = new RecordingAdapter("chartboost", hasAds: false);
        var applovin = new RecordingAdapter("applovin");
        var facebook = new RecordingAdapter("facebook");
        // Facebook is entered first, yet AppLovin has to win: the order comes from the mediation,
        // not from the order of these entries. Chartboost has no ads and cannot be chosen.
        var stage = new AdsStage(networks: new Dictionary<Advertiser, IAdAdapter>
        {
            [Advertiser.Facebook] = facebook, [Advertiser.AppLovin] = applovin, [Advertiser.Chartboost] = chartboost,
        });
        stage.Ads.Initialize();
        bool? watched = null;

        stage.Ads.ShowBanner(BannerPosition.Top, BannerType.SmartBanner);
        stage.Ads.ShowRewardedVideo(w => watched = w);
        applovin.Completed(true);
        // The hide request goes to the network that showed the banner, and BannerShownBy then
        // returns to null.
        stage.Ads.HideBanner();

        Assert.Equal(new[] { "initialize False", "banner Top SmartBanner", "rewarded", "hide banner" }, applovin.Calls);
        Assert.Equal(new[] { "initialize False" }, facebook.Calls);
        Assert.True(watched);
        Assert.Null(stage.Ads.BannerShownBy);
    }

    [Fact]
    public void Networks_without_an_sdk_and_house_ads_without_cards_show_nothing()
    {
        var stage = new AdsStage(cards: false);
        stage.Ads.Initialize();
        bool? watched = null;

        stage.Ads.ShowInterstitial(Advertiser.AdMob);
        stage.Ads.ShowBanner(BannerPosition.Top, BannerType.SmartBanner);
        stage.Ads.ShowRewardedVideo(w => watched = w);
        stage.Engine.Run(3);

        // The one canvas allowed is the game's own from AdsStage; a second would be an ad drawn
        // without a card.
        Assert.Single(stage.Engine.Ui.Canvases);
        Assert.False(watched);
        Assert.Null(stage.Ads.BannerShownBy);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_debug_flag_logs_requests_and_shows_the_screen_writer(bool debug)
    {
        var stage = new AdsStage(debug: debug);
        stage.Ads.Initialize();

        stage.Ads.ShowInterstitial(Advertiser.Chartboost);
        stage.Ads.ScreenWriter.Write("hello");

        Assert.Equal(debug, stage.Ads.DebugEnabled);
        Assert.Equal(debug, DebugLog.Lines.Contains("ads: interstitial from Chartboost shown by House"));
        Assert.Equal(new[] { "hello" }, stage.Ads.ScreenWriter.Lines);
        // Without the debug flag the object is missing, and null == "hello" gives false, which
        // matches debug.
        Assert.Equal(debug, stage.Find("Ads debug text")?.GetComponent<TextLabel>().Text == "hello");
    }

    [Fact]
    public void The_screen_writer_keeps_the_last_lines()
    {
        var stage = new AdsStage(debug: true);
        for (int i = 0; i < AdScreenWriter.Keep + 2; i++) stage.Ads.ScreenWriter.Write("line " + i);

        Assert.Equal(Enumerable.Range(2, AdScreenWriter.Keep).Select(i => "line " + i), stage.Ads.ScreenWriter.Lines);
        Assert.StartsWith("line 2\n", stage.Find("Ads debug text").GetComponent<TextLabel>().Text);
    }

    [Fact]
    public void The_shared_instance_is_made_on_first_use_and_kept()
    {
        // AdsStage sets the shared instance in other tests, so it must be cleared before first use
        // can be observed.
        AdMediation.ResetShared();

        var first = AdMediation.Shared;

        Assert.Same(first, AdMediation.Shared);
        Assert.False(first.IsInitialized);
        AdMediation.ResetShared();
        Assert.NotSame(first, AdMediation.Shared);
    }
}
