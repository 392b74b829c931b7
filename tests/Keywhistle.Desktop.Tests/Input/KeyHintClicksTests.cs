/*
 * Checks that a key clicks the button whose KeyHint names it. HintPress.Collect turns the
 * snapshot's keys into hint presses, KeyHintClicks.Apply works them into the same snapshot, and
 * the click arrives when Engine.Frame runs with it; while the pointer is held, Apply clicks
 * directly instead. Each button counts its clicks in _clicked, and the tests compare the counts.
 */
using System.Numerics;
using Keywhistle.Desktop.Input;
using Keywhistle.Platform;

namespace Keywhistle.Desktop.Tests.Input;

public class KeyHintClicksTests
{
    private readonly Engine _engine;
    private readonly SceneObject _canvas;
    private readonly KeyHintClicks _clicks = new();
    private readonly List<HintPress> _presses = new();
    private readonly Dictionary<string, int> _clicked = new();

    public KeyHintClicksTests()
    {
        StoredSettings.UseMemory();
        _engine = new Engine();
        _engine.NewEmptyScene();
        _canvas = new SceneObject("Canvas");
        _canvas.AddComponent<Canvas>();
    }

    /// <summary>
    /// Adds a 200 by 80 button placed from the canvas centre. The name is also the key in _clicked,
    /// so it must be unique within a test: a second button of the same name would reset the count
    /// and share it. Without a parent the button goes on the common canvas.
    /// </summary>
    private Button AddButton(string name, string hint, Vector2 position, SceneObject parent = null)
    {
        var obj = new SceneObject(name, parent ?? _canvas);
        obj.AddComponent<RectTransform>().Set(new Vector2(0.5f, 0.5f), position, new Vector2(200, 80));
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        button.KeyHint = hint;
        _clicked[name] = 0;
        button.AddListener(() => _clicked[name]++);
        return button;
    }

    // As the window host does it: the focus is looked at before the frame, the hints are pressed, then the frame runs.
    private InputSnapshot Press(params Key[] keys)
    {
        var input = new InputSnapshot();
        foreach (var key in keys) input.Press(key);
        HintPress.Collect(input, runToggles: true, focusTaken: _engine.Ui.Focus.Target() != null, _presses);
        _clicks.Apply(_engine, input, _presses);
        return input;
    }

    [Theory]
    [InlineData(Key.PickUp, "Space")]
    [InlineData(Key.Run, "Shift")]
    [InlineData(Key.Enter, "Enter")]
    public void A_key_clicks_its_button_through_the_frames_pointer_path(Key key, string hint)
    {
        AddButton("target", hint, new Vector2(0, 100));
        // The second button gets a hint other than the tested one: Enter when Space is tested,
        // otherwise Space. A click on it would show that hints are mixed up.
        AddButton("other", hint == "Space" ? "Enter" : "Space", new Vector2(0, -100));

        var input = Press(key);
        Assert.Equal(0, _clicked["target"]); // nothing happens until the frame dispatches the click
        _engine.Frame(1f / 60f, input);

        Assert.Equal(1, _clicked["target"]);
        Assert.Equal(0, _clicked["other"]);
    }

    [Fact]
    public void Hidden_covered_and_dimmed_buttons_are_not_clicked()
    {
        // The three buttons stand 400 apart and are 200 wide, so they do not cover each other and
        // each is refused for its own reason.
        var inactive = AddButton("inactive", "Space", new Vector2(-400, 0));
        inactive.GameObject.SetActive(false);
        AddButton("dimmed", "Space", new Vector2(0, 0)).Interactable = false;
        AddButton("covered", "Space", new Vector2(400, 0));
        var popupCanvas = new SceneObject("Popup");
        popupCanvas.AddComponent<Canvas>().SortOrder = 5;
        var cover = new SceneObject("Cover", popupCanvas);
        // The cover spans x 250 to 550 on a canvas sorted above the first. It hides the whole
        // button at 300 to 500 and stops short of the dimmed one, which ends at 100.
        cover.AddComponent<RectTransform>().Set(new Vector2(0.5f, 0.5f), new Vector2(400, 0), new Vector2(300, 200));
        cover.AddComponent<Image>();

        _engine.Frame(1f / 60f, Press(Key.PickUp));

        Assert.All(_clicked.Values, count => Assert.Equal(0, count));
    }

    [Fact]
    public void The_gamepads_south_button_confirms_a_popup_first_and_otherwise_picks_up()
    {
        AddButton("pick up", "Space", new Vector2(0, 200));
        var ok = AddButton("ok", "Enter", new Vector2(0, 0));

        _engine.Frame(1f / 60f, Press(Key.PadSouth));
        // With both buttons clickable the Enter hint wins, and the press is used up: Space gets
        // nothing.
        Assert.Equal((1, 0), (_clicked["ok"], _clicked["pick up"]));

        // With the Enter button gone, the same pad button falls to the Space hint.
        ok.GameObject.SetActive(false);
        _engine.Frame(1f / 60f, Press(Key.PadSouth));
        Assert.Equal((1, 1), (_clicked["ok"], _clicked["pick up"]));
    }

    [Fact]
    public void While_the_mouse_is_held_the_key_clicks_at_once_and_the_drag_is_left_alone()
    {
        AddButton("target", "Space", Vector2.Zero);
        // The pointer is in the middle of a drag, so the click must not borrow it; the last two
        // assertions check that its state and place are unchanged.
        var input = new InputSnapshot { PointerHeld = true, PointerPosition = new Vector2(10, 700) };
        input.Press(Key.PickUp);
        HintPress.Collect(input, runToggles: true, focusTaken: false, _presses);
        _clicks.Apply(_engine, input, _presses);

        // The count is already 1 although no frame has run.
        Assert.Equal(1, _clicked["target"]);
        Assert.True(input.PointerHeld);
        Assert.Equal(new Vector2(10, 700), input.PointerPosition);
    }

    [Fact]
    public void Two_keys_in_one_frame_click_two_buttons_once_each()
    {
        AddButton("pick up", "Space", new Vector2(0, 200));
        AddButton("run", "Shift", new Vector2(0, -200));
        _engine.Frame(1f / 60f, Press(Key.PickUp, Key.Run));
        Assert.Equal((1, 1), (_clicked["pick up"], _clicked["run"]));
    }

    [Fact]
    public void Alt_Enter_is_left_to_the_full_screen_switch()
    {
        var clicked = 0;
        AddButton("ok", "Enter", Vector2.Zero).AddListener(() => clicked++);
        // The snapshot goes straight to the frame without Press, so this checks how the engine
        // itself treats Enter while Alt is held.
        _engine.Frame(1f / 60f, new InputSnapshot().Hold(Key.LeftAlt).Press(Key.Enter));
        Assert.Equal(0, clicked);
    }
}
