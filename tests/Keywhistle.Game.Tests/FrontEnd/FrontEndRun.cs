using System.Numerics;
using Keywhistle.Game.Tests.Fixtures;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.FrontEnd;

/// <summary>
/// One app process with the game's real front-end scenes (and their ad facade) and a light stand-in for the
/// hotel, driven frame by frame; buttons are pressed through the pointer, as a player (or the bot) would.
/// </summary>
internal sealed class FrontEndRun
{
    public const float Frame = GameFixture.Frame;
    /// <summary>Build steps of the stand-in hotel, one per frame, with the progress each reports.</summary>
    public static readonly float[] HotelSteps = { 0.1f, 0.3f, 0.5f, 0.7f, 0.85f, 0.95f };

    public Engine Engine { get; }

    private FrontEndRun(bool freshProfile, string crossPromo)
    {
        GameStatics.Reset();
        CrossPromoAddress.Override = crossPromo;
        // The front end makes its own ad facade, once per process.
        Allads.instance = null;
        AdMediation.ResetShared();
        if (freshProfile) StoredSettings.UseMemory();
        DebugLog.Clear();
        Engine = new Engine();
        GameScenes.Register(Engine);
        Engine.Scenes.Register(GameScenes.Hotel, GameScenes.HotelName, StandInHotel);
    }

    /// <summary>A new process on a fresh profile, or on the profile the previous run left; crossPromo is the run's list address.</summary>
    public static FrontEndRun Start(bool freshProfile = true, int scene = GameScenes.FrontEnd, string crossPromo = null)
    {
        var run = new FrontEndRun(freshProfile, crossPromo);
        run.Engine.LoadNow(scene);
        return run;
    }

    public Scene Active => Engine.ActiveScene;

    public void Advance(float seconds) => Engine.RunSeconds(seconds, Frame);

    public void Frames(int count) => Engine.Run(count, Frame);

    /// <summary>Runs frames until the condition holds; false when it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        for (float t = 0; t < maxSeconds; t += Frame)
        {
            if (condition()) return true;
            Engine.Run(1, Frame);
        }
        return condition();
    }

    /// <summary>Any object of the active or persistent scene by name, shown or not.</summary>
    public SceneObject Object(string name) =>
        Active.RootObjects.Concat(Engine.PersistentScene.RootObjects).Select(r => Find(r, name)).FirstOrDefault(o => o != null)
        ?? throw new Xunit.Sdk.XunitException($"no object \"{name}\" in scene {Active.Name}");

    public T Component<T>() where T : class => Engine.FindFirst<T>(includeInactive: true);

    public bool Shown(string name) => Object(name).ActiveInHierarchy;

    /// <summary>The button with that name that the pointer reaches at its centre, or null.</summary>
    public Button Reachable(string name)
    {
        foreach (var b in Engine.Ui.Buttons)
            if (b.GameObject.Name == name && b.CanClick && Engine.Ui.HitTest(Engine.Ui.RectOf(b.GameObject).Center).Button == b)
                return b;
        return null;
    }

    /// <summary>Presses and releases the pointer on the named button (two frames; the host marks the pointer used); fails if it cannot be reached.</summary>
    public void Press(string name)
    {
        var button = Reachable(name) ?? throw new Xunit.Sdk.XunitException($"button \"{name}\" is not reachable in scene {Active.Name}");
        var at = Engine.Ui.UiToScreen(Engine.Ui.RectOf(button.GameObject).Center);
        Engine.Frame(Frame, new InputSnapshot { PointerPosition = at, PointerHeld = true, PointerPressed = true, DeviceUsed = InputDevice.Pointer });
        Engine.Frame(Frame, new InputSnapshot { PointerPosition = at, PointerReleased = true });
    }

    /// <summary>Waits for the house interstitial a request brought up and closes it as soon as it can be closed.</summary>
    public void DismissAd()
    {
        if (!RunUntil(() => Reachable("Ad close") != null, 3)) throw new Xunit.Sdk.XunitException("no closable ad came up");
        Press("Ad close");
    }

    /// <summary>Holds a key for the given number of frames.</summary>
    public void Hold(Key key, int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Engine.Frame(Frame, i == 0 ? new InputSnapshot().Press(key) : new InputSnapshot().Hold(key));
    }

    /// <summary>From a fresh start through the intro, the privacy gate, the consent question and the loading bar.</summary>
    public void PassBootToMainMenu(string consent = "Consent Yes")
    {
        Advance(8.1f);
        PassBootToMainMenuFromGate(consent);
    }

    /// <summary>From the privacy gate through the consent question (answered with the named button) and the loading bar.</summary>
    public void PassBootToMainMenuFromGate(string consent = "Consent Yes")
    {
        Press("Accept");
        if (Reachable(consent) != null) Press(consent);
        if (!RunUntil(() => Shown("Main menu"), 6)) throw new Xunit.Sdk.XunitException("the main menu did not open");
    }

    private static SceneObject Find(SceneObject obj, string name)
    {
        if (obj.Name == name) return obj;
        for (int i = 0; i < obj.Transform.ChildCount; i++)
        {
            var found = Find(obj.Transform.GetChild(i).GameObject, name);
            if (found != null) return found;
        }
        return null;
    }

    private static IEnumerable<float> StandInHotel(Scene scene)
    {
        new SceneObject("Stand-in hotel");
        foreach (var progress in HotelSteps) yield return progress;
    }
}
