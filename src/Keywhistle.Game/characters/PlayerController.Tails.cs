using Keywhistle.Platform;
using Utiltiy;

// What follows a job in each mission. Each table takes its first matching row only; mission 1 places nothing
// through the uncarried place path, so it has no place row. The entries and children matched are named in the
// mission's home (content/missions/MissionNN.cs).
public partial class PlayerController
{
    /// <summary>After the item reached the hand.</summary>
    private void PickUpTail()
    {
        int mission = LevelState.CurrentLevel;
        if (mission == 1 && ItemMatches(Mission01.BagInHand))
        {
            CarryWaitWhenCarried();
            StoryCalls.GenericTrigger();
        }
        else if (mission == 1 && ItemMatches(Mission01.KeyCardInHand))
        {
            CarryWaitWhenCarried();
            StoryCalls.PlayerTwoTrigger();
        }
        else if (mission == 3)
        {
            CarryWaitWhenCarried();
            StoryCalls.PlayerTwoTrigger2();
        }
        else if (mission == 4 && ItemMatches(Mission04.SecondItemInHand))
        {
            CarryWaitWhenCarried();
            StoryCalls.PlayerOneTrigger2();
        }
        else if (mission == 5 && !secondRound) StoryCalls.Triggered();
        else if (mission == 5)
        {
            StoryCalls.PlayerTwoTrigger2();
            var tray = m_InHandItems[Mission05.TrayInHand].Transform;
            tray.GetChild(Mission05.TrayCover).GameObject.SetActive(true);
            tray.GetChild(Mission05.TrayPlate).GameObject.SetActive(true);
        }
        else if (mission == 6 && ItemMatches(Mission06.ShovelInHand))
        {
            // The shovel is a detour: the arrow keeps showing the mission's next step.
            LevelManager.instance.m_l6Specifics.Transform.GetChild(Mission06.Shovel).GameObject.SetActive(false);
            m_UseShovelButton?.SetActive(true);
        }
        else if (mission == 7) StoryCalls.PlayerThreeTrigger();
        else if (mission == 8)
        {
            CarryWaitWhenCarried();
            StoryCalls.PlayerTwoTrigger();
        }
    }

    /// <summary>After an uncarried item was put down.</summary>
    private void PlaceTail()
    {
        int mission = LevelState.CurrentLevel;
        if (mission == 1) return;
        if (mission == 5 && !secondRound) StoryCalls.Generic2Trigger();
        else if (mission == 5) StoryCalls.PlayerOneTrigger2();
        else if (mission == 6 && ItemMatches(Mission06.ExtinguisherInHand)) StoryCalls.GenericTrigger();
        else if (mission == 6 && ItemMatches(Mission06.ClipboardInHand)) PanPutDown(m_Item);
        else if (mission is 3 or 7 or 8 or 9) StartSuccess();
    }

    /// <summary>After <see cref="JobExecutor.UnCarryWait"/> put a carried item down.</summary>
    protected override void PutDownTail(SceneObject item)
    {
        int mission = LevelState.CurrentLevel;
        if (mission == 1 && ItemMatches(item, Mission01.BagInHand)) StoryCalls.GenericTrigger();
        else if (mission == 1 && ItemMatches(item, Mission01.KeyCardInHand)) StoryCalls.Generic2Trigger();
        else if (mission == 4 && ItemMatches(item, Mission04.FirstItemInHand)) StoryCalls.GenericTrigger();
        else if (mission == 4 && ItemMatches(item, Mission04.SecondItemInHand)) StoryCalls.Generic2Trigger();
        else if (mission == 6 && ItemMatches(item, Mission06.ExtinguisherInHand)) StoryCalls.GenericTrigger();
        else if (mission == 6 && ItemMatches(item, Mission06.ClipboardInHand)) PanPutDown(item);
        else if (mission is 3 or 8 or 9) StartSuccess();
    }

    private void PanPutDown(SceneObject item)
    {
        if (item.Name == "Pan" && item.Transform.ChildCount > 0 && item.Transform.GetChild(0).ChildCount > 0)
            m_Noddles = item.Transform.GetChild(0).GetChild(0).GameObject;
        StartRoutine(showMakeItemButton());
    }

    private void CarryWaitWhenCarried()
    {
        if (carry) StartRoutine(CarryWait());
    }
}
