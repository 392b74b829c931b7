using Keywhistle.Platform;
using Utiltiy;

namespace Keywhistle.Game.Tests.Settings;

/// <summary>The real hotel with mission 1 under way (start popup answered), driven by keys and pointer presses.</summary>
internal sealed class HotelRun
{
    public const float Frame = 1f / 60f;
    public Engine Engine { get; }

    /// <param name="withAds">The desktop's own ads run, the ads question answered in an earlier run: the banner shows.</param>
    public HotelRun(bool withAds = false)
    {
        Engine = HeadlessGame.Start();
        if (withAds)
        {
            StoredSettings.SetInt(AdMediation.ConsentKey, 1);
            Engine.NewEmptyScene();
            AdsSetup.Create();
        }
        StoredSettings.SetInt("Level", 0);
        Engine.LoadNow(GameScenes.HotelName);
        Engine.RunSeconds(2.5f, Frame);
        Press("Start OK");
        Engine.RunSeconds(0.5f, Frame);
    }

    public GameManagerMaster Game => GameManagerMaster.instance;
    public float TimeLeft => LevelManager.instance.time;
    public bool Shown(string name) => Find(name)?.ActiveInHierarchy == true;
    public SceneObject Find(string name) => Engine.FindAll<Component>(includeInactive: true).Select(c => c.GameObject).FirstOrDefault(o => o.Name == name);
    public string Focused => Engine.Ui.Focus.Target()?.GameObject.Name;

    public void Press(string name)
    {
        var button = Engine.Ui.Buttons.FirstOrDefault(b => b.GameObject.Name == name && b.CanClick
            && Engine.Ui.HitTest(Engine.Ui.RectOf(b.GameObject).Center).Button == b)
            ?? throw new Xunit.Sdk.XunitException($"button \"{name}\" is not reachable");
        var at = Engine.Ui.UiToScreen(Engine.Ui.RectOf(button.GameObject).Center);
        Engine.Frame(Frame, new InputSnapshot { PointerPosition = at, PointerHeld = true, PointerPressed = true });
        Engine.Frame(Frame, new InputSnapshot { PointerPosition = at, PointerReleased = true });
    }

    /// <summary>A key pressed for one frame and released the next.</summary>
    public void Tap(Key key, bool shiftHeld = false)
    {
        var input = new InputSnapshot().Press(key);
        if (shiftHeld) input.Hold(Key.LeftShift);
        Engine.Frame(Frame, input);
        Engine.Frame(Frame, InputSnapshot.Empty);
    }
}
