using Keywhistle.Platform;

namespace Utiltiy;

// Progress reaches stored settings only through these operations; a win's time and stars are kept beside it.
public partial class GameManagerMaster
{
    private const string ScoreKey = "TotalScore";
    private const int PointsPerLevel = 500;

    // Each is done once per scene load, however often the popups' buttons are pressed before the scene goes.
    private bool winRecorded;
    private bool levelAdvanced;

    /// <summary>
    /// Credits the mission as won: 500 points and the next level unlocked, but "Level" stays so that Restart replays
    /// it. Done when the success popup opens, so Home and Restart keep the win. Once per load.
    /// </summary>
    public void RecordWin()
    {
        if (winRecorded) return;
        winRecorded = true;
        // Saturates rather than wrapping to a negative score on a hand-edited profile.
        StoredSettings.SetInt(ScoreKey, (int)Math.Min(int.MaxValue, (long)StoredSettings.GetInt(ScoreKey, 0) + PointsPerLevel));
        if (levelId <= 9) Progress.RaiseUnlocked(levelId + 1);
    }

    /// <summary>Stores the mission as done: the win credited (once) and the next level index stored. Once per load.</summary>
    public void MarkLevelCompleted()
    {
        RecordWin();
        if (levelAdvanced) return;
        levelAdvanced = true;
        PlayClickSound();
        StoredSettings.SetInt(levelKey, levelId);
        if (levelId <= 9) Progress.updateLevel(levelKey, levelId);
    }

    /// <summary>Moves on to the next level index without points.</summary>
    public void SkipLevel()
    {
        if (levelId <= 9) Progress.updateLevel(levelKey, levelId);
    }

    /// <summary>Keeps the won mission's time left and stars when they beat its stored best, and shows them.</summary>
    private void RecordResult()
    {
        int mission = LevelState.CurrentLevel;
        if (!IsMissionIndex(levelId) || !MissionStars.IsMission(mission)) return;
        bool assisted = m_LevelManager.assistedRun || AssistOptions.MarksResult;
        var result = MissionResult.Of(mission, m_LevelManager.timeLeftAtSuccess, assisted);
        bool newBest = MissionRecords.Record(result, out var best);
        lastResult = result;
        resultPanel?.Show(result, best, newBest);
    }

    private CLProgress Progress => GetComponent<CLProgress>();
}
