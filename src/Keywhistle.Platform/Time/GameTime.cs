namespace Keywhistle.Platform;

/// <summary>The running engine's time, as game code reads it.</summary>
public static class GameTime
{
    public const float FixedDelta = 0.02f;
    public const float MaxFrameDelta = 0.1f;

    private static float _scale = 1f;
    private static float _speed = 1f;

    /// <summary>Multiplies game time; 0 freezes scaled waits, fixed steps and characters.</summary>
    public static float Scale
    {
        get => _scale;
        set => _scale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    /// <summary>
    /// A second multiplier for the pace of play (slower for assist, faster to hurry a scene). It composes with
    /// <see cref="Scale"/>, so a popup's 0 still stops the game and its 1 resumes at this pace.
    /// </summary>
    public static float Speed
    {
        get => _speed;
        set => _speed = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    /// <summary>What a real second counts as in game time this frame.</summary>
    public static float EffectiveScale => _scale * _speed;

    /// <summary>
    /// True while a full-screen ad covers the game: game time stands still whatever <see cref="Scale"/> says, and
    /// the scale the game set is kept for when the ad is gone.
    /// </summary>
    public static bool StoppedByOverlay { get; internal set; }

    private static GameClock? Clock => Engine.Current?.Clock;

    /// <summary>Scaled seconds of the current frame, or the fixed delta inside a fixed step.</summary>
    public static float DeltaTime => Clock == null ? 0 : Clock.InFixedStep ? FixedDelta : Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock?.UnscaledDeltaTime ?? 0;
    public static float Time => (float)(Clock?.Time ?? 0);
    public static float UnscaledTime => (float)(Clock?.UnscaledTime ?? 0);
    public static long FrameCount => Clock?.FrameCount ?? 0;
    public static bool InFixedStep => Clock?.InFixedStep ?? false;

    internal static void Reset()
    {
        _scale = 1f;
        StoppedByOverlay = false;
        _speed = 1f;
    }
}
