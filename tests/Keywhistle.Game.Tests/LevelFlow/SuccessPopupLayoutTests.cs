/*
 * Collects the direct children of the success popup's card, compares their laid-out rectangles
 * pair by pair and names each overlapping pair in the failure message.
 */
using Keywhistle.Game.Tests.Walkthroughs;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.LevelFlow;

/// <summary>The success popup's parts lie clear of each other, so none is drawn over another.</summary>
public class SuccessPopupLayoutTests
{
    [Fact]
    public void The_reward_the_stars_and_the_buttons_do_not_overlap()
    {
        var runner = new MissionRunner(0, idle: true);
        var ui = runner.Engine.Ui;
        var card = Utiltiy.GameManagerMaster.instance.success.Transform.Find("Success popup card").GameObject;
        var parts = new List<SceneObject>();
        for (int i = 0; i < card.Transform.ChildCount; i++)
        {
            var part = card.Transform.GetChild(i).GameObject;
            // The banner is left out, so other parts may lie on it.
            if (part.Name != "Success popup banner") parts.Add(part);
        }
        // Guards against an empty list, which would have no overlaps and pass.
        Assert.Contains(parts, p => p.Name == "Reward");

        var overlaps = new List<string>();
        for (int a = 0; a < parts.Count; a++)
            for (int b = a + 1; b < parts.Count; b++)
                if (Overlap(ui.RectOf(parts[a]), ui.RectOf(parts[b]))) overlaps.Add($"{parts[a].Name} and {parts[b].Name}");
        Assert.True(overlaps.Count == 0, string.Join("; ", overlaps));
    }

    /// <summary>
    /// Strict comparisons let parts share an edge: one ending at X 100 and another starting at 100
    /// do not overlap.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;
}
