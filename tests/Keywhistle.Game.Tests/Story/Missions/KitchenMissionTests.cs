/*
 * Plays level index 2 once and lets three tests read what was recorded. The callback compares the
 * stove, the tray and the manager's hand items on each call and stores the findings in Watched.
 * Each test first asserts that the mission succeeded, because a run that stopped early could
 * satisfy a zero count without proving anything.
 */
using Keywhistle.Platform;
using Utiltiy;

namespace Keywhistle.Game.Tests.Story.Missions;

/// <summary>Mission 5 as the bot plays it: the list, one cooking at the stove, one tray, the order to the office.</summary>
public class KitchenMissionTests
{
    private sealed class Watched
    {
        public MissionPlay Play;
        public int StoveOffers;
        public int FramesWithTwoTrays;
        public bool ListInHandAtEnd;
        public readonly List<string> Instructions = new();
    }

    /// <summary>
    /// Lazy runs the mission on the first access to Value and hands the same record to the other
    /// tests, so they must only read it.
    /// </summary>
    private static readonly Lazy<Watched> Run = new(() =>
    {
        var w = new Watched();
        bool stoveWasOn = false;
        SceneObject stove = null, tray = null, trayInHand = null, listInHand = null;
        w.Play = MissionPlay.Run(2, p =>
        {
            if (stove == null)
            {
                var specifics = p.Level.m_l5Specifics.Transform;
                stove = specifics.GetChild(4).GameObject;
                // The tray is the object the pick-up spot refers to, not the spot itself.
                tray = specifics.GetChild(6).GameObject.GetComponent<pickItem>().item;
                var hand = p.Level.lbehaviours.m_Manager.GetComponent<PlayerController>().m_InHandItems;
                trayInHand = hand[2];
                listInHand = hand.First(i => i.Name == HandItems.GroceryListName);
            }
            // Counts changes from off to on, not frames: off, on, on, off, on gives 2. The
            // previous state must be updated after this test.
            if (stove.ActiveInHierarchy && !stoveWasOn) w.StoveOffers++;
            stoveWasOn = stove.ActiveInHierarchy;
            if (tray.ActiveInHierarchy && trayInHand.ActiveInHierarchy) w.FramesWithTwoTrays++;
            string instruction = GameManagerMaster.instance.m_InstructionText.Text;
            // Only a change from the last entry is stored, so A, A, B, A becomes A, B, A.
            if (w.Instructions.Count == 0 || w.Instructions[^1] != instruction) w.Instructions.Add(instruction);
            // Overwritten on each call, which leaves the state from the last one.
            w.ListInHandAtEnd = listInHand.ActiveInHierarchy;
        });
        return w;
    });

    [Fact]
    public void The_stove_offers_its_job_once()
    {
        Assert.True(Run.Value.Play.Outcome == PlayOutcome.Success, Run.Value.Play.Describe());
        Assert.Equal(1, Run.Value.StoveOffers);
    }

    [Fact]
    public void The_tray_is_never_both_on_the_stove_and_in_the_hand()
    {
        Assert.True(Run.Value.Play.Outcome == PlayOutcome.Success, Run.Value.Play.Describe());
        Assert.Equal(0, Run.Value.FramesWithTwoTrays);
    }

    [Fact]
    public void The_list_goes_back_on_the_island_and_the_instruction_says_to_cook()
    {
        Assert.True(Run.Value.Play.Outcome == PlayOutcome.Success, Run.Value.Play.Describe());
        Assert.False(Run.Value.ListInHandAtEnd);
        Assert.Contains(Run.Value.Instructions, i => i.Contains("cook", StringComparison.OrdinalIgnoreCase));
    }
}
