/*
 * Builds an AdMediation over one fake adapter per Advertiser value, and each adapter appends a
 * line to the recorder's Calls instead of showing an ad. Install creates the recorder and makes
 * its package the shared one. A test then drives the game, reads Calls or Ads in the order the
 * requests came, and plays the network's answer itself by invoking LastRewardedCallback.
 */
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Ads;

/// <summary>Stands in for every ad network: writes down what the package asked of which network.</summary>
public sealed class NetworkRecorder
{
    public readonly List<string> Calls = new();
    public readonly AdMediation Package;
    /// <summary>
    /// Null until a rewarded video is requested. A later request on any network overwrites it, so
    /// only the latest one can be answered.
    /// </summary>
    public Action<bool> LastRewardedCallback;

    private NetworkRecorder()
    {
        // Calls is set by its field initialiser, which runs before this body, so it exists even if
        // an adapter is called while the package is being built.
        var networks = Enum.GetValues<Advertiser>().ToDictionary(a => a, a => (IAdAdapter)new Network(a.ToString(), this));
        Package = new AdMediation(networks, new HouseAdAdapter());
    }

    /// <summary>Makes a recorder the shared package; install it before the facade's first frame.</summary>
    public static NetworkRecorder Install()
    {
        var recorder = new NetworkRecorder();
        AdMediation.UseShared(recorder.Package);
        return recorder;
    }

    /// <summary>The calls other than initialisation.</summary>
    public IEnumerable<string> Ads => Calls.Where(c => !c.Contains("initialize"));

    private sealed class Network : IAdAdapter
    {
        private readonly NetworkRecorder _recorder;

        public Network(string name, NetworkRecorder recorder)
        {
            Name = name;
            _recorder = recorder;
        }

        public string Name { get; }
        public bool CanShowInterstitial => true;
        public bool CanShowRewardedVideo => true;
        public bool CanShowBanner => true;
        public void Initialize(bool consent) => _recorder.Calls.Add($"{Name} initialize {consent}");
        /// <summary>
        /// Only the request is written down; closed is not invoked, so nothing that waits for it
        /// runs.
        /// </summary>
        public void ShowInterstitial(Action closed) => _recorder.Calls.Add($"{Name} interstitial");

        public void ShowRewardedVideo(Action<bool> completed)
        {
            _recorder.Calls.Add($"{Name} rewarded");
            _recorder.LastRewardedCallback = completed;
        }

        public void ShowBanner(BannerPosition position, BannerType type) => _recorder.Calls.Add($"{Name} banner {position} {type}");
        public void HideBanner() => _recorder.Calls.Add($"{Name} hide banner");
    }
}
