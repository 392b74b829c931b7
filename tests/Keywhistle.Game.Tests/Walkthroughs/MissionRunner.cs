using Keywhistle.Platform;
using Utiltiy;

namespace Keywhistle.Game.Tests.Walkthroughs;

/// <summary>Loads the hotel at a level index and lets the bot (or the idle player) play it headless.</summary>
internal sealed class MissionRunner
{
    public const float Step = 1f / 60f;

    public Engine Engine { get; }
    public PlaySession Session { get; }

    public MissionRunner(int levelIndex, bool idle = false, int? mischiefSeed = null)
    {
        Engine = HeadlessGame.InHotel(levelIndex);
        Session = new PlaySession(Engine, RunScope.Mission);
        Session.StartBot(idle, mischiefSeed);
    }

    /// <summary>Plays until the mission ends or the game clock passes the limit; returns the outcome.</summary>
    public PlayOutcome? Play(float maxGameSeconds, Action afterFrame = null)
    {
        int maxFrames = (int)(maxGameSeconds / Step) * 3; // popups stop the game clock; allow for them
        for (int i = 0; i < maxFrames && Session.Outcome == null && GameTime.Time < maxGameSeconds; i++)
        {
            Engine.Frame(Step, Session.Input(InputSnapshot.Empty, Step));
            Session.AfterFrame();
            afterFrame?.Invoke();
        }
        return Session.Outcome;
    }

    public string Describe() =>
        $"{Session.Bot.Describe()}; game time {GameTime.Time:0.0} s; last log lines: {string.Join(" | ", DebugLog.Lines.TakeLast(8))}";
}
