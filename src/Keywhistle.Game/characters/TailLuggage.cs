#nullable enable
using Keywhistle.Platform;
using Utiltiy;

/// <summary>
/// The luggage a car tail serves in the running mission: the first child of the mission's pair that is active,
/// else the second. Missions 1 and 4 have a pair (children 4 and 7, children 3 and 6 of their specifics); others none.
/// </summary>
public static class TailLuggage
{
    public static SceneObject? Active()
    {
        var level = LevelManager.instance;
        var (specifics, first, second) = LevelState.CurrentLevel switch
        {
            1 => (level.m_l1Specifics, Mission01.SuitcaseInBoot, Mission01.LuggageInBoot),
            4 => (level.m_l4Specifics, Mission04.StandUpPlace, Mission04.SuitcaseInBoot),
            _ => (null, 0, 0),
        };
        if (specifics == null) return null;
        var a = specifics.Transform.GetChild(first).GameObject;
        if (a.ActiveInHierarchy) return a;
        var b = specifics.Transform.GetChild(second).GameObject;
        return b.ActiveInHierarchy ? b : null;
    }

    /// <summary>Switches the box collider of the active luggage, when there is luggage and it has one.</summary>
    public static void SetReachable(bool reachable)
    {
        var box = Active()?.GetComponent<BoxCollider>();
        if (box != null) box.Enabled = reachable;
    }
}
