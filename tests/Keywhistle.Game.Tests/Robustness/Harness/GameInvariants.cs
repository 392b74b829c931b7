using Keywhistle.Platform;
using Utiltiy;

namespace Keywhistle.Game.Tests.Robustness;

/// <summary>
/// What must hold after every frame, whatever the player did: no fault in game code; a countdown that never shows
/// a negative time; a time scale of 0 or 1; no two popups waiting at once (the pause popup may open over another)
/// and the game stopped while any popup waits; stored progress within its ranges ("Level" 0 to 10, "SavedQuest"
/// never negative and never lowered, though the main menu's reset may delete it, "TotalScore" never negative and
/// lowered only by a purchase in the showroom); and no link the game tries to open refused as unsafe.
/// </summary>
public sealed class GameInvariants
{
    private int _savedQuest = -1;
    private int _score = -1;
    private string _refusedLink;

    /// <summary>Hears the debug log (subscribe to <see cref="DebugLog.LineWritten"/> for the run).</summary>
    public void Hear(string line)
    {
        if (_refusedLink == null && line.StartsWith("link refused:", StringComparison.Ordinal)) _refusedLink = line;
    }

    /// <summary>Frames with the pause popup open over another popup, for the figures.</summary>
    public int PauseOverPopupFrames { get; private set; }

    /// <summary>The first broken rule after this frame, or null.</summary>
    public string Check(Engine engine)
    {
        if (engine.ExceptionCount != 0) return $"{engine.ExceptionCount} exception(s) in game code";
        if (GameTime.Scale is not (0f or 1f)) return $"time scale is {GameTime.Scale}";
        if (_refusedLink != null) return _refusedLink;
        return Countdown() ?? Popups() ?? Settings(engine);
    }

    private static string Countdown()
    {
        var text = LevelManager.instance?.m_TimeText?.Text;
        return text != null && text.Contains('-') ? $"the countdown shows \"{text}\"" : null;
    }

    private string Popups()
    {
        var game = GameManagerMaster.instance;
        if (game == null) return null;
        var open = new List<string>(2);
        if (IsOpen(game.start)) open.Add("start");
        if (IsOpen(game.success)) open.Add("success");
        if (IsOpen(game.failed)) open.Add("failed");
        if (IsOpen(game.failSkip)) open.Add("failSkip");
        if (IsOpen(game.rateus)) open.Add("rateus");
        bool paused = IsOpen(game.pause);
        if (open.Count > 1) return $"popups open together: {string.Join(", ", open)}{(paused ? ", pause" : "")}";
        if (paused && open.Count == 1) PauseOverPopupFrames++;
        if (paused) open.Add("pause");
        if (open.Count > 0 && GameTime.Scale != 0) return $"the game runs while the {string.Join(" and ", open)} popup waits";
        return null;
    }

    private static bool IsOpen(SceneObject popup) => popup != null && !popup.IsDestroyed && popup.ActiveInHierarchy;

    private string Settings(Engine engine)
    {
        int level = StoredSettings.GetInt("Level");
        if (level is < 0 or > 10) return $"stored Level is {level}";

        int savedQuest = StoredSettings.HasKey("SavedQuest") ? StoredSettings.GetInt("SavedQuest") : -1;
        if (StoredSettings.HasKey("SavedQuest") && savedQuest < 0) return $"stored SavedQuest is {savedQuest}";
        if (savedQuest >= 0 && savedQuest < _savedQuest) return $"stored SavedQuest went down from {_savedQuest} to {savedQuest}";
        _savedQuest = savedQuest;

        int score = StoredSettings.HasKey("TotalScore") ? StoredSettings.GetInt("TotalScore") : -1;
        if (StoredSettings.HasKey("TotalScore") && score < 0) return $"stored TotalScore is {score}";
        bool inShowroom = engine.ActiveScene.BuildIndex == GameScenes.Showroom;
        if (score >= 0 && score < _score && !inShowroom) return $"stored TotalScore went down from {_score} to {score} outside the showroom";
        _score = score;
        return null;
    }
}
