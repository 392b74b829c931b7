using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Robustness;

/// <summary>Frames fed through the input layer: clicks on a named button and the window's focus.</summary>
internal static class Clicks
{
    public const float Frame = 1f / 60f;

    /// <summary>Presses and releases the pointer on the centre of the clickable, uncovered button with the name.</summary>
    public static void Click(Engine engine, string buttonName, bool focused = true)
    {
        var at = ButtonPoint.Of(engine, buttonName);
        engine.Frame(Frame, new InputSnapshot { PointerPosition = at, PointerPressed = true, PointerHeld = true, HasFocus = focused });
        engine.Frame(Frame, new InputSnapshot { PointerPosition = at, PointerReleased = true, HasFocus = focused });
    }

    /// <summary>Runs frames for the seconds of the game clock with the window focused or not.</summary>
    public static void Run(Engine engine, float seconds, bool focused = true)
    {
        var input = new InputSnapshot { HasFocus = focused };
        for (int i = 0; i < seconds / Frame; i++) engine.Frame(Frame, input);
    }
}
