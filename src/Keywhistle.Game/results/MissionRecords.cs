#nullable enable
using Keywhistle.Platform;

/// <summary>
/// Each mission's best result, stored beside the score under "Best.N" (tenths of a second left), "Stars.N" (1–3) and
/// "Assisted.N" (0/1), N the mission number. A stored value out of range reads as no record.
/// </summary>
public static class MissionRecords
{
    public static string BestKey(int mission) => "Best." + mission;
    public static string StarsKey(int mission) => "Stars." + mission;
    public static string AssistedKey(int mission) => "Assisted." + mission;

    // Ten minutes is more than any countdown allows.
    private const int MaxTenths = 6000;

    public static MissionResult? Best(int mission)
    {
        if (!MissionStars.IsMission(mission) || !StoredSettings.HasKey(BestKey(mission))) return null;
        int tenths = StoredSettings.GetInt(BestKey(mission));
        int stars = StoredSettings.GetInt(StarsKey(mission));
        int assisted = StoredSettings.GetInt(AssistedKey(mission));
        if (tenths is < 0 or > MaxTenths || stars is < 1 or > MissionStars.Most || assisted is not (0 or 1)) return null;
        return new MissionResult(mission, tenths, stars, assisted == 1);
    }

    /// <summary>Stores the result when it beats the stored best; true when it did. <paramref name="best"/> is the best after the call.</summary>
    public static bool Record(MissionResult result, out MissionResult best)
    {
        var stored = Best(result.Mission);
        if (stored is { } kept && !result.Beats(kept))
        {
            best = kept;
            return false;
        }
        StoredSettings.SetInt(BestKey(result.Mission), result.TenthsLeft);
        StoredSettings.SetInt(StarsKey(result.Mission), result.Stars);
        StoredSettings.SetInt(AssistedKey(result.Mission), result.Assisted ? 1 : 0);
        best = result;
        return true;
    }
}
