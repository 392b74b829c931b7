#nullable enable
using System.Numerics;
using Keywhistle.Platform;
using static Keywhistle.Platform.UiBuilders;
using static UiKit;

/// <summary>
/// Row builders for one page of the settings screen: a name on the left and the row's controls on the right, rows
/// stacked from the top of the page. Every control is a button, so the mouse, the keys and the pad all reach it.
/// </summary>
public sealed class SettingsRows
{
    public const float RowHeight = 50, FirstRow = 150;
    private static readonly Vector2 SmallButton = new(64, 44), WideButton = new(260, 44);

    private readonly SceneObject _page;
    private readonly SettingsMenu _menu;
    private int _row;

    public SettingsRows(SceneObject page, SettingsMenu menu)
    {
        _page = page;
        _menu = menu;
    }

    private float NextY() => FirstRow + _row++ * RowHeight;

    /// <summary>A percentage or other number with − and + buttons.</summary>
    public void Range(string name, string key, Func<int, string> text, int step = 10)
    {
        float y = NextY();
        Name(name, -470, y, 520);
        void StepBy(int by)
        {
            _menu.PlayClick();
            PlayerSettings.Step(key, by, step);
        }
        var less = Button(_page, name + " less", "-", Top, new Vector2(90, y), SmallButton, Neutral, () => StepBy(-1), 30);
        var value = Label(_page, name + " value", "", Top, new Vector2(220, y), new Vector2(170, 44), 26, Ink);
        _menu.Show(value, () => text(PlayerSettings.Get(key)));
        var more = Button(_page, name + " more", "+", Top, new Vector2(350, y), SmallButton, Neutral, () => StepBy(1), 30);
        // Left and Right on either button step the value, as a slider would.
        less.Adjust = more.Adjust = StepBy;
    }

    /// <summary>A button showing the current choice; a click takes the next one.</summary>
    public void Choice(string name, string key, Func<int, string> text) =>
        Choice(name, () => text(PlayerSettings.Get(key)), () => PlayerSettings.Cycle(key));

    public void Choice(string name, Func<string> current, Action next)
    {
        float y = NextY();
        Name(name, -470, y, 520);
        var button = Button(_page, name + " choice", "", Top, new Vector2(220, y), WideButton, Neutral, () => { _menu.PlayClick(); next(); }, 24);
        _menu.Show(Fill(button.GameObject, name + " choice text", "", 24, Colour.White), current);
    }

    /// <summary>A key binding; two columns of them share rows.</summary>
    public void Binding(BoundAction action, int column, int row)
    {
        float y = FirstRow + row * RowHeight;
        float x = column == 0 ? -470 : 60;
        Name(KeyBindings.NameOf(action), x, y, 230);
        var button = Button(_page, action + " key", "", Top, new Vector2(x + 340, y), new Vector2(190, 44), Neutral, () => _menu.Capture(action), 24);
        var text = Fill(button.GameObject, action + " key text", "", 24, Colour.White);
        _menu.Show(text, () => _menu.Capturing == action ? "press a key" : KeyCodes.NameOf(KeyBindings.CodeOf(action))!);
        if (row + 1 > _row) _row = row + 1;
    }

    /// <summary>A line (or a few) of plain text across the page.</summary>
    public void Note(string text, int lines = 1)
    {
        float y = NextY() + (lines - 1) * RowHeight / 2;
        _row += lines - 1;
        var label = Label(_page, "Note", text, Top, new Vector2(0, y), new Vector2(1000, RowHeight * lines - 6), 22, Colour.Hex(0x4A4E5C));
        label.Wrap = true;
    }

    private void Name(string text, float left, float y, float width) =>
        Label(_page, text, text, Top, new Vector2(left + width / 2, y), new Vector2(width, 44), 26, Ink, TextAlign.Left);

    public static string Percent(int value) => value + " %";
    public static string OnOff(int value) => value != 0 ? "On" : "Off";
}
