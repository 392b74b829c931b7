using Keywhistle.Platform;
using Utiltiy;

// What follows a job in each mission. Each table takes its first matching row only; mission 1 places nothing
// through the uncarried place path, so it has no place row.
public partial class PlayerController
{
    /// <summary>After the item reached the hand.</summary>
    private void PickUpTail()
    {
        int mission = LevelState.CurrentLevel;
        if (mission == 1 && ItemMatches(0))
        {
            CarryWaitWhenCarried();
            StoryCalls.GenericTrigger();
        }
        else if (mission == 1 && ItemMatches(1))
        {
            CarryWaitWhenCarried();
            StoryCalls.PlayerTwoTrigger();
        }
        else if (mission == 3)
        {
            CarryWaitWhenCarried();
            StoryCalls.PlayerTwoTrigger2();
        }
        else if (mission == 4 && ItemMatches(1))
        {
            CarryWaitWhenCarried();
            StoryCalls.PlayerOneTrigger2();
        }
        else if (mission == 5 && !secondRound) StoryCalls.Triggered();
        else if (mission == 5)
        {
            StoryCalls.PlayerTwoTrigger2();
            var tray = m_InHandItems[2].Transform;
            tray.GetChild(1).GameObject.SetActive(true);
            tray.GetChild(0).GameObject.SetActive(true);
        }
        else if (mission == 6 && ItemMatches(0))
        {
            // The shovel is a detour: the arrow keeps showing the mission's next step.
            LevelManager.instance.m_l6Specifics.Transform.GetChild(0).GameObject.SetActive(false);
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
        else if (mission == 6 && ItemMatches(3)) StoryCalls.GenericTrigger();
        else if (mission == 6 && ItemMatches(2)) PanPutDown(m_Item);
        else if (mission is 3 or 7 or 8 or 9) StartSuccess();
    }

    /// <summary>After <see cref="UnCarryWait"/> put a carried item down.</summary>
    protected override void PutDownTail(SceneObject item)
    {
        int mission = LevelState.CurrentLevel;
        if (mission == 1 && ItemMatches(item, 0)) StoryCalls.GenericTrigger();
        else if (mission == 1 && ItemMatches(item, 1)) StoryCalls.Generic2Trigger();
        else if (mission == 4 && ItemMatches(item, 0)) StoryCalls.GenericTrigger();
        else if (mission == 4 && ItemMatches(item, 1)) StoryCalls.Generic2Trigger();
        else if (mission == 6 && ItemMatches(item, 3)) StoryCalls.GenericTrigger();
        else if (mission == 6 && ItemMatches(item, 2)) PanPutDown(item);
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
