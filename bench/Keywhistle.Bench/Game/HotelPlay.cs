using System.Numerics;
using Keywhistle.Game.Tests.Robustness;
using Keywhistle.Platform;

namespace Keywhistle.Bench.Game;

/// <summary>
/// Mission 1 in the hotel, played: the start popup confirmed through the pointer, every member of the cast
/// switched on, and the manager walking a slow circle on a fixed joystick deflection.
/// </summary>
internal static class HotelPlay
{
    public const float Step = 1f / 60f;
    public static readonly InputSnapshot Walking = new() { MoveAxes = new Vector2(0.25f, 0.6f) };

    public static Engine Start()
    {
        var engine = GameStart.NewEngine();
        engine.ThrowOnBehaviourException = false;
        GameStart.Mission(0).Load(engine);
        engine.Run(150, Step);
        Click(engine, "Start OK");
        ActivateCast();
        return engine;
    }

    /// <summary>Switches on every character of the hotel, whichever the mission uses.</summary>
    public static int ActivateCast()
    {
        var story = LevelManager.instance.lbehaviours;
        var cast = new[]
        {
            story.m_Manager, story.m_Receiptionist, story.m_MaleStaff, story.m_RoomService, story.m_Security, story.m_GroceryMan,
            story.m_Waitress, story.m_Chef, story.m_Father, story.m_Mother, story.m_Daughter, story.m_Son,
        };
        foreach (var member in cast) member.SetActive(true);
        return cast.Length;
    }

    private static void Click(Engine engine, string name)
    {
        var button = engine.Ui.Buttons.First(b => b.GameObject.Name == name && b.CanClick);
        var at = engine.Ui.UiToScreen(engine.Ui.RectOf(button.GameObject).Center);
        engine.Frame(Step, new InputSnapshot { PointerPosition = at, PointerPressed = true, PointerHeld = true });
        engine.Frame(Step, new InputSnapshot { PointerPosition = at, PointerReleased = true });
    }
}
