#nullable enable
/// <summary>A won mission: the seconds left (in tenths, as stored), its stars, and whether assist options helped.</summary>
public readonly record struct MissionResult(int Mission, int TenthsLeft, int Stars, bool Assisted)
{
    public float SecondsLeft => TenthsLeft / 10f;

    /// <summary>The result of a win with the given seconds left.</summary>
    public static MissionResult Of(int mission, float secondsLeft, bool assisted)
    {
        int tenths = (int)MathF.Floor(MathF.Max(secondsLeft, 0) * 10);
        return new MissionResult(mission, tenths, MissionStars.For(mission, tenths / 10f), assisted);
    }

    /// <summary>
    /// True when this result should replace <paramref name="stored"/>: any plain result beats an assisted one, an
    /// assisted one never replaces a plain one, and otherwise only more time left counts.
    /// </summary>
    public bool Beats(MissionResult? stored)
    {
        if (stored is not { } old) return true;
        if (Assisted != old.Assisted) return !Assisted;
        return TenthsLeft > old.TenthsLeft;
    }

    /// <summary>"m:ss" of the seconds left, rounded down like the countdown.</summary>
    public string TimeText => Clock(SecondsLeft);

    public static string Clock(float seconds)
    {
        int whole = (int)MathF.Floor(MathF.Max(seconds, 0));
        return $"{whole / 60}:{whole % 60:00}";
    }
}
