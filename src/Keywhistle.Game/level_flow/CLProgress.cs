using Keywhistle.Platform;

/// <summary>Raises the stored level progress; "SavedQuest" only ever goes up.</summary>
public class CLProgress : Behaviour
{
    private const string UnlockedKey = "SavedQuest";

    public void updateLevel(string key, int currentLevel)
    {
        StoredSettings.SetInt(key, currentLevel + 1);
        RaiseUnlocked(StoredSettings.GetInt(key, 0));
    }

    public int getUpdatedLevel(string key, int currentLevel)
    {
        updateLevel(key, currentLevel);
        return StoredSettings.GetInt(key, 0);
    }

    /// <summary>Opens levels up to <paramref name="level"/>; never lowers what is open.</summary>
    public void RaiseUnlocked(int level)
    {
        if (StoredSettings.GetInt(UnlockedKey, 0) < level) StoredSettings.SetInt(UnlockedKey, level);
    }
}
