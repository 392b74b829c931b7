using System.Numerics;
using Keywhistle.Platform.Tests.Core;

namespace Keywhistle.Platform.Tests.UI;

public class UiTests
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private readonly Engine _engine = TestEngine.Start();
    private readonly List<string> _clicks = new();

    private static SceneObject NewCanvas(string name, int sortOrder = 0)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        return obj;
    }

    private Button NewButton(SceneObject parent, string name, Vector2 position)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<RectTransform>().Set(Centre, position, new Vector2(200, 100));
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        button.AddListener(() => _clicks.Add(name));
        return button;
    }

    private static SceneObject FullScreen<T>(SceneObject parent, string name) where T : Graphic, new()
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<RectTransform>().Stretch();
        obj.AddComponent<T>();
        return obj;
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 1f, 540f, 310f, 200f, 100f)]
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, -10f, 10f, 100f, 50f, 1f, 1170f, 10f, 100f, 50f)]     // top-right corner
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 20f, -20f, 80f, 40f, 1f, 20f, 660f, 80f, 40f)]      // bottom-left corner
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -20f, 1f, 10f, 10f, 1260f, 700f)]  // stretched, inset 10
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, -10f, -20f, 60f, 1f, 10f, 650f, 1260f, 60f)]   // bar along the bottom
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 100f, 100f, 1f, 640f, 360f, 100f, 100f)] // pivot at its top-left
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 100f, 2f, 540f, 260f, 200f, 200f)] // scaled about the pivot
    public void Anchors_pivot_position_and_size_place_a_rectangle_in_the_reference_canvas(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY,
        float sizeX, float sizeY, float scale, float x, float y, float w, float h)
    {
        var canvas = NewCanvas("canvas");
        var obj = new SceneObject("element", canvas);
        var rect = obj.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(minX, minY);
        rect.AnchorMax = new Vector2(maxX, maxY);
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.Position = new Vector2(posX, posY);
        rect.Size = new Vector2(sizeX, sizeY);
        rect.Scale = scale;

        Assert.Equal(new UiRect(x, y, w, h), _engine.Ui.RectOf(obj));
    }

    [Fact]
    public void Nested_rectangles_lay_out_inside_their_parent_and_the_canvas_follows_the_window()
    {
        var canvas = NewCanvas("canvas");
        var panel = new SceneObject("panel", canvas);
        panel.AddComponent<RectTransform>().Set(new Vector2(1, 0), new Vector2(-20, 20), new Vector2(400, 300));
        var inner = new SceneObject("inner", panel);
        inner.AddComponent<RectTransform>().Stretch(10);

        Assert.Equal(new UiRect(870, 30, 380, 280), _engine.Ui.RectOf(inner));

        Screen.SetSize(1600, 720); // wider window: the right edge moves out, the scale stays 1
        Assert.Equal(new UiRect(1190, 30, 380, 280), _engine.Ui.RectOf(inner));
        Screen.SetSize(1920, 1080); // same aspect, 1.5 pixels a unit
        Assert.Equal(new UiRect(870, 30, 380, 280), _engine.Ui.RectOf(inner));
        Assert.Equal(new Vector2(1000, 100), _engine.Ui.ScreenToUi(new Vector2(1500, 150)));
    }

    [Theory]
    [InlineData("later sibling on top", "B")]
    [InlineData("higher canvas sort order", "A")]
    [InlineData("sort order raised at run time", "A")]
    [InlineData("sort order lowered to a tie", "B")] // equal orders: the canvas made later is on top
    [InlineData("full-screen popup image above", "blocked")]
    [InlineData("full-screen text above", "B")]
    [InlineData("inactive popup above", "B")]
    [InlineData("disabled canvas above", "A")]
    [InlineData("top button not interactable", "blocked")]
    [InlineData("label inside the top button", "B")]
    public void The_pointer_reaches_the_topmost_interactable_button_unless_something_above_blocks_it(string scene, string expected)
    {
        var lower = NewCanvas("lower", scene is "higher canvas sort order" or "sort order lowered to a tie" ? 5 : 0);
        var a = NewButton(lower, "A", Vector2.Zero);
        var upper = NewCanvas("upper");
        var b = NewButton(scene is "higher canvas sort order" or "sort order raised at run time" or "sort order lowered to a tie" or "disabled canvas above" ? upper : lower, "B", new Vector2(50, 0));
        switch (scene)
        {
            case "sort order raised at run time":
                Assert.Same(b, _engine.Ui.HitTest(new Vector2(660, 360)).Button);
                lower.GetComponent<Canvas>().SortOrder = 10;
                break;
            case "sort order lowered to a tie":
                Assert.Same(a, _engine.Ui.HitTest(new Vector2(660, 360)).Button);
                lower.GetComponent<Canvas>().SortOrder = 0;
                break;
            case "full-screen popup image above": FullScreen<Image>(lower, "popup"); break;
            case "full-screen text above": FullScreen<TextLabel>(lower, "caption"); break;
            case "inactive popup above": FullScreen<Image>(lower, "popup").SetActive(false); break;
            case "disabled canvas above": upper.GetComponent<Canvas>().Enabled = false; break;
            case "top button not interactable": b.Interactable = false; break;
            case "label inside the top button":
                var label = new SceneObject("label", b.GameObject);
                label.AddComponent<RectTransform>().Set(Centre, new Vector2(-30, 0), new Vector2(20, 20));
                label.AddComponent<Image>();
                break;
        }

        var hit = _engine.Ui.HitTest(new Vector2(660, 360));
        Assert.Equal(expected, hit.Button == null ? (hit.Blocked ? "blocked" : "none") : hit.Button.Name);
    }

    // Each case is the pointer's path: where it goes down, where it is held, where it comes up.
    [Theory]
    [InlineData("A A", "A")]
    [InlineData("A B", "")]
    [InlineData("A B A", "A")]
    [InlineData("A - A", "A")]
    [InlineData("- A", "")]
    [InlineData("A", "A")] // down and up within one frame
    public void A_button_clicks_only_when_the_pointer_comes_up_over_the_button_it_went_down_on(string path, string expected)
    {
        var canvas = NewCanvas("canvas");
        NewButton(canvas, "A", new Vector2(-300, 0));
        NewButton(canvas, "B", new Vector2(300, 0));
        var at = new Dictionary<string, Vector2> { ["A"] = new(340, 360), ["B"] = new(940, 360), ["-"] = new(640, 100) };
        var stops = path.Split(' ');
        var input = new InputSnapshot();
        for (int i = 0; i < stops.Length; i++)
        {
            input.PointerPosition = at[stops[i]];
            input.PointerPressed = i == 0;
            input.PointerReleased = i == stops.Length - 1;
            input.PointerHeld = !input.PointerReleased;
            _engine.Frame(1f / 60, input);
        }
        _engine.Run(2);

        Assert.Equal(expected, string.Join(",", _clicks));
    }

    [Fact]
    public void A_button_made_not_interactable_while_held_does_not_click()
    {
        var button = NewButton(NewCanvas("canvas"), "A", Vector2.Zero);
        _engine.Frame(1f / 60, new InputSnapshot { PointerPosition = new Vector2(640, 360), PointerPressed = true, PointerHeld = true });
        button.Interactable = false;
        _engine.Frame(1f / 60, new InputSnapshot { PointerPosition = new Vector2(640, 360), PointerReleased = true });
        Assert.Empty(_clicks);
    }

    [Theory]
    [InlineData(true, 0f, 30, 0.5f)]
    [InlineData(true, 1f, 60, 0f)]
    [InlineData(false, 1f, 30, 0.5f)]
    [InlineData(false, 0f, 30, 1f)]
    [InlineData(false, 0.5f, 60, 0.5f)]
    public void A_cross_fade_runs_in_real_time_when_it_ignores_the_time_scale(bool realTime, float scale, int frames, float expectedAlpha)
    {
        var image = FullScreen<Image>(NewCanvas("canvas"), "fader").GetComponent<Image>();
        GameTime.Scale = scale;
        image.CrossFadeAlpha(0f, 1f, ignoreTimeScale: realTime);
        _engine.Run(frames, 1f / 60);
        Assert.Equal(expectedAlpha, image.FadeAlpha, 3);
    }
}
