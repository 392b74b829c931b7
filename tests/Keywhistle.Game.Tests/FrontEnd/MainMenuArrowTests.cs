/*
 * Checks arrow-key navigation between the main menu's nine buttons. Move is the shared step: it
 * puts the focus on a named button, holds one arrow and reports where the focus went. The theory
 * pins single moves, while the search test follows the arrows outward from Play to prove that no
 * button is cut off.
 */
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.FrontEnd;

/// <summary>The main menu with the arrow keys alone: each arrow goes to the button that lies that way.</summary>
public class MainMenuArrowTests
{
    private static readonly string[] Buttons = { "Play", "Bonus", "Exit", "Settings", "Showroom", "Rate", "More games", "Share", "Reset" };

    private static FrontEndRun AtMainMenu()
    {
        var run = FrontEndRun.Start();
        run.PassBootToMainMenu();
        run.Advance(8.1f);
        return run;
    }

    private static string Move(FrontEndRun run, string from, Key arrow)
    {
        run.Engine.Ui.Focus.Set(run.Reachable(from));
        run.Hold(arrow);
        // Null when nothing has the focus; the search below skips that result.
        return run.Engine.Ui.Focus.Target()?.GameObject.Name;
    }

    /// <summary>
    /// Where no button lies that way the focus stays put, as with Right on Reset.
    /// </summary>
    [Theory]
    [InlineData("Exit", Key.Left, "Bonus")]
    [InlineData("Bonus", Key.Right, "Exit")]
    [InlineData("Exit", Key.Down, "Settings")]
    [InlineData("Settings", Key.Up, "Exit")]
    [InlineData("Play", Key.Down, "More games")]
    [InlineData("Rate", Key.Up, "Play")]
    [InlineData("Share", Key.Up, "Play")]
    [InlineData("Showroom", Key.Up, "Play")]
    [InlineData("Reset", Key.Up, "Play")]
    [InlineData("Bonus", Key.Down, "Showroom")]
    [InlineData("Play", Key.Left, "Showroom")]
    [InlineData("Reset", Key.Right, "Reset")]
    [InlineData("Showroom", Key.Right, "Rate")]
    [InlineData("Reset", Key.Left, "Share")]
    public void An_arrow_goes_to_the_nearest_button_that_way(string from, Key arrow, string to)
    {
        Assert.Equal(to, Move(AtMainMenu(), from, arrow));
    }

    /// <summary>
    /// A breadth-first search. Add returns false for a name already reached, so each button is
    /// queued once and the loop ends. Move sets the focus afresh, so one run can serve for every
    /// step. The final comparison also fails if an arrow lands on something outside Buttons.
    /// </summary>
    [Fact]
    public void The_arrows_reach_every_button_from_play()
    {
        var run = AtMainMenu();
        var reached = new HashSet<string> { "Play" };
        var queue = new Queue<string>(reached);
        while (queue.Count > 0)
        {
            string from = queue.Dequeue();
            foreach (var arrow in new[] { Key.Up, Key.Down, Key.Left, Key.Right })
                if (Move(run, from, arrow) is string to && reached.Add(to)) queue.Enqueue(to);
        }
        Assert.Equal(Buttons.OrderBy(b => b), reached.OrderBy(b => b));
    }
}
