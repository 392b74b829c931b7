using System.Numerics;
using Keywhistle.Platform.Tests.Core;

namespace Keywhistle.Platform.Tests.UI;

/// <summary>The keyboard and pad focus over buttons: where it starts, what hides it, how back works.</summary>
public class UiFocusTests
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private readonly Engine _engine = TestEngine.Start();
    private readonly List<string> _clicks = new();
    private readonly SceneObject _canvas;

    public UiFocusTests()
    {
        _canvas = new SceneObject("Canvas");
        _canvas.AddComponent<Canvas>();
    }

    private Button NewButton(SceneObject parent, string name, Vector2 position)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<RectTransform>().Set(Centre, position, new Vector2(200, 80));
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        button.AddListener(() => _clicks.Add(name));
        return button;
    }

    private string Focused => _engine.Ui.Focus.Target()?.GameObject.Name;

    private void Tap(Key key) => _engine.Frame(1f / 60f, new InputSnapshot().Press(key));

    [Fact]
    public void The_first_focus_follows_what_is_shown_until_the_player_moves_it()
    {
        NewButton(_canvas, "left", new Vector2(-300, 0));
        var play = NewButton(_canvas, "play", new Vector2(0, 200));
        play.KeyHint = "Enter";
        play.GameObject.SetActive(false);
        Assert.Equal("left", Focused);

        play.GameObject.SetActive(true);
        Assert.Equal("play", Focused);

        Tap(Key.Up);
        Assert.Equal("left", Focused);
        var later = NewButton(_canvas, "later", new Vector2(300, 0));
        later.FirstFocus = true;
        Assert.Equal("left", Focused);
    }

    [Fact]
    public void A_popup_takes_the_focus_and_back_clicks_its_back_button_once_for_a_held_key()
    {
        NewButton(_canvas, "menu back", new Vector2(-300, -200)).IsBack = true;
        NewButton(_canvas, "menu", Vector2.Zero);
        var popupCanvas = new SceneObject("Popups");
        popupCanvas.AddComponent<Canvas>().SortOrder = 5;
        var cover = new SceneObject("Cover", popupCanvas);
        cover.AddComponent<RectTransform>().Stretch();
        cover.AddComponent<Image>();
        NewButton(cover, "yes", new Vector2(-150, 0));
        var no = NewButton(cover, "no", new Vector2(150, 0));
        no.IsBack = true;
        no.AddListener(() => cover.SetActive(false));
        Assert.Equal("yes", Focused);

        _engine.Frame(1f / 60f, new InputSnapshot().Press(Key.Escape));
        for (int i = 0; i < 10; i++) _engine.Frame(1f / 60f, new InputSnapshot().Hold(Key.Escape));

        Assert.Equal(new[] { "no" }, _clicks);
        Assert.False(Keyboard.IsHeld(Key.Escape));
        Assert.Equal("menu back", Focused);
        _engine.Frame(1f / 60f, new InputSnapshot().Press(Key.PadEast));
        Assert.Equal(new[] { "no", "menu back" }, _clicks);
    }

    [Fact]
    public void Space_confirms_the_focus_only_when_no_visible_button_shows_Space()
    {
        NewButton(_canvas, "ok", Vector2.Zero);
        Tap(Key.Space);
        Assert.Equal(new[] { "ok" }, _clicks);

        NewButton(_canvas, "pick up", new Vector2(0, 200)).KeyHint = "Space";
        Tap(Key.Space);
        Assert.Equal(new[] { "ok" }, _clicks);
        Tap(Key.PadSouth);
        Assert.Equal(new[] { "ok", "ok" }, _clicks);
    }
}
