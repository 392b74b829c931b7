using System.Collections;
using Keywhistle.Platform;

/// <summary>
/// Downloads the list of the publisher's other apps from <see cref="url"/> and hands each tile one of them, never
/// this app. The list is read off the main thread; entries that lack a member are skipped (and counted in the log).
/// The object persists; every scene load retries while the list is still empty. Nothing is requested while
/// <see cref="url"/> is empty or stored "RemoveAds" is 1.
/// </summary>
public class CrossPromo : Behaviour
{
    public const int MaxListBytes = 1 << 20;
    public const int MaxPictureBytes = 4 << 20;
    public const int MaxPictureSide = 2048;
    private const string RemoveAdsKey = "RemoveAds";

    public static CrossPromo ins;

    // Which app a tile advertises should change from launch to launch, and it never touches play, so this draw is
    // the one unseeded Random in game code.
#pragma warning disable RS0030
    private static readonly Random Draw = new();
#pragma warning restore RS0030
    private static readonly string OwnStoreLink = Links.Resolve("market://details?id=" + Constants.PACKAGE_NAME);

    /// <summary>Address of the list document; empty (the default) leaves cross promotion off.</summary>
    public string url = "";
    /// <summary>Seconds the list or a picture may take to arrive.</summary>
    public float timeoutSeconds = 10;
    public bool isloaded;
    /// <summary>Reads the downloaded list text; run on a worker thread, so a long list costs the frames nothing.</summary>
    internal Func<string, PromoList> readList = PromoList.Read;

    private List<Game> loadedGames = new();
    private WebRequest _request;

    public IReadOnlyList<Game> Games => loadedGames;

    protected override void OnCreate() => SingleInstance.Claim(ref ins, this, persistent: true);

    // A copy on its way out does not listen, so a second front end sends no second request.
    protected override void OnEnabled()
    {
        if (ins == this) GameObject.Scene.Engine.Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDisabled()
    {
        GameObject.Scene.Engine.Scenes.SceneLoaded -= OnSceneLoaded;
        if (!GameObject.ActiveInHierarchy) DropRequest(); // deactivation ended getData
    }

    protected override void OnDestroyed()
    {
        DropRequest();
        SingleInstance.Release(ref ins, this);
    }

    public void OnSceneLoaded(Scene scene)
    {
        if (string.IsNullOrEmpty(url)) return;
        if (StoredSettings.GetInt(RemoveAdsKey) == 1 || !Reachability.CanReach(url))
        {
            DebugLog.Log("No Internet Connection");
            return;
        }
        if (loadedGames.Count == 0 && _request == null) StartRoutine(getData());
    }

    private IEnumerator getData()
    {
        var request = _request = WebRequest.Get(url, TimeSpan.FromSeconds(timeoutSeconds), MaxListBytes);
        yield return Wait.Until(() => request.IsDone);
        if (request.Error != null || string.IsNullOrEmpty(request.Text))
        {
            DebugLog.Log(": Error: " + request.Error);
            DropRequest();
            yield break;
        }
        // Still held while the list is read, so a scene load meanwhile starts no second request.
        string text = request.Text;
        var reading = Task.Run(() => readList(text));
        yield return Wait.Until(() => reading.IsCompleted);
        Take(reading.Result);
        DropRequest();
    }

    /// <summary>Takes the whole entries of the list document; logs how many were skipped, or why it is no list.</summary>
    public void ProcessJson(string jsonString) => Take(PromoList.Read(jsonString));

    private void Take(PromoList list)
    {
        if (list.Error != null)
        {
            DebugLog.Log("cross promo: the list is not valid: " + list.Error);
            return;
        }
        if (list.Skipped > 0)
            DebugLog.Log($"cross promo: skipped {list.Skipped} of {list.Skipped + list.Games.Count} entries, each lacking a member");
        if (list.Games.Count == 0) return;
        loadedGames = list.Games;
        isloaded = true;
    }

    /// <summary>A random listed app other than this one; none while "RemoveAds" is 1 or no other app is listed.</summary>
    public Game LoadGame()
    {
        if (StoredSettings.GetInt(RemoveAdsKey) == 1) return null;
        // Drawing among the other apps gives each the chance that drawing again past this app would, and always ends.
        var others = loadedGames.Where(g => !IsThisApp(g)).ToList();
        return others.Count == 0 ? null : others[Draw.Next(others.Count)];
    }

    // Store links compare in their web form, so "market://details?id=…" is this app too.
    private static bool IsThisApp(Game game) => (Links.Resolve(game.GameLink) ?? game.GameLink) == OwnStoreLink;


    private void DropRequest()
    {
        _request?.Dispose();
        _request = null;
    }
}
