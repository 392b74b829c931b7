using Keywhistle.Platform;

namespace Utiltiy;

// Progress reaches stored settings only through these two operations; a win's time and stars are kept beside it.
public partial class GameManagerMaster
{
    private const string ScoreKey = "TotalScore";
    private const int PointsPerLevel = 500;

    // Progress is recorded once per scene load, however often Next or Skip is pressed before the scene goes.
    private bool levelRecorded;

    /// <summary>Stores the mission as done: the next level index, 500 points, the unlocked level raised. Once per load.</summary>
    public void MarkLevelCompleted()
    {
        if (levelRecorded) return;
        levelRecorded = true;
        PlayClickSound();
        StoredSettings.SetInt(levelKey, levelId);
        // Saturates rather than wrapping to a negative score on a hand-edited profile.
        StoredSettings.SetInt(ScoreKey, (int)Math.Min(int.MaxValue, (long)StoredSettings.GetInt(ScoreKey, 0) + PointsPerLevel));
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
