#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>
/// The steps both character controllers share: the work-animation trigger, moving a job's item between the world
/// and the in-hand copies that carry its name, and switching a spot chain on to its next state.
/// </summary>
internal static class JobSteps
{
    /// <summary>Sets "pick" for code 2 or "knock" for code 1; any other code plays nothing and returns false.</summary>
    public static bool SetWorkTrigger(Animator animator, int animationCode)
    {
        if (animationCode == 2) animator.SetTrigger("pick");
        else if (animationCode == 1) animator.SetTrigger("knock");
        else return false;
        return true;
    }

    /// <summary>Whether the item bears the name of in-hand entry k (false when there is no such entry).</summary>
    public static bool Matches(SceneObject[]? inHand, SceneObject? item, int k) =>
        item != null && inHand != null && k < inHand.Length && inHand[k] != null && inHand[k].Name == item.Name;

    /// <summary>Shows every in-hand copy of the item and takes the world item away (its collider off).</summary>
    public static void WorldToHand(SceneObject[] inHand, SceneObject item)
    {
        foreach (var entry in inHand)
        {
            if (entry == null || entry.Name != item.Name) continue;
            entry.SetActive(true);
            var collider = item.GetComponent<Collider>();
            if (collider != null) collider.Enabled = false;
            item.SetActive(false);
            ItemJournal.Picked(item, Holder(entry));
        }
    }

    /// <summary>Hides every in-hand copy of the item and shows the world item at the given pose.</summary>
    public static void HandToWorld(SceneObject[] inHand, SceneObject item, Vector3 position, Quaternion rotation,
        bool enableCollider = false)
    {
        foreach (var entry in inHand)
        {
            if (entry == null || entry.Name != item.Name) continue;
            entry.SetActive(false);
            item.Transform.Position = position;
            item.Transform.Rotation = rotation;
            item.SetActive(true);
            ItemJournal.Placed(item, Holder(entry));
            if (enableCollider)
            {
                var collider = item.GetComponent<Collider>();
                if (collider != null) collider.Enabled = true;
            }
        }
    }

    private static SceneObject? Holder(SceneObject inHandEntry) => inHandEntry.GetComponentInParent<JobExecutor>()?.GameObject;

    /// <summary>Switches the chain on to its next state and, with the arrow, points the controlled character's arrow at it.</summary>
    public static void AdvanceChain(SceneObject? next, SceneObject? previous, bool withArrow)
    {
        if (next == null) return;
        next.SetActive(true);
        if (withArrow)
        {
            var pointer = LevelManager.instance.m_Player?.GetComponentInChildren<Pointer>(includeInactive: true);
            if (pointer != null) pointer.point = next.Transform;
        }
        previous?.SetActive(false);
    }
}
