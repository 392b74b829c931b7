using System.Numerics;
using Keywhistle.Platform;

namespace Keywhistle.TestKit;

/// <summary>Where a test's pointer goes to press a button by name.</summary>
public static class ButtonPoint
{
    /// <summary>The screen point at the centre of the clickable, uncovered button with the name.</summary>
    public static Vector2 Of(Engine engine, string buttonName)
    {
        var button = engine.Ui.Buttons.FirstOrDefault(b => b.GameObject.Name == buttonName && b.CanClick)
                     ?? throw new InvalidOperationException($"no clickable button \"{buttonName}\"");
        var centre = engine.Ui.RectOf(button.GameObject).Center;
        if (engine.Ui.HitTest(centre).Button != button) throw new InvalidOperationException($"\"{buttonName}\" is covered");
        return engine.Ui.UiToScreen(centre);
    }
}
