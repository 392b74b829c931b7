using Keywhistle.Platform;

/// <summary>Raises the stored level progress; "SavedQuest" only ever goes up.</summary>
public class CLProgress : Behaviour
{
    private const string UnlockedKey = "SavedQuest";

    public void updateLevel(string key, int currentLevel)
    {
        StoredSettings.SetInt(key, currentLevel + 1);
        int stored = StoredSettings.GetInt(key, 0);
        if (StoredSettings.GetInt(UnlockedKey, 0) < stored) StoredSettings.SetInt(UnlockedKey, stored);
    }

    public int getUpdatedLevel(string key, int currentLevel)
    {
        updateLevel(key, currentLevel);
        return StoredSettings.GetInt(key, 0);
    }
}
