namespace Keywhistle.Platform;

/// <summary>
/// The one-instance rule of a behaviour class: the first live copy holds the class's static slot and a later copy
/// removes itself. A persistent copy goes with its whole scene object, and the first one is kept across scene loads.
/// </summary>
public static class SingleInstance
{
    public static void Claim<T>(ref T? slot, T candidate, bool persistent = false) where T : Behaviour
    {
        if (slot != null && slot != candidate && !slot.IsDestroyed)
        {
            if (persistent) SceneObject.Destroy(candidate.GameObject);
            else SceneObject.Destroy(candidate);
            return;
        }
        slot = candidate;
        if (persistent) candidate.GameObject.KeepAcrossScenes();
    }

    /// <summary>Empties the slot when the leaving copy is the one it holds.</summary>
    public static void Release<T>(ref T? slot, T leaving) where T : Behaviour
    {
        if (slot == leaving) slot = null;
    }
}
