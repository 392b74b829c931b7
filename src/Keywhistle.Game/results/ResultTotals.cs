#nullable enable
/// <summary>The campaign's totals over the stored best results: stars, time left, missions with a record, assisted ones.</summary>
public readonly record struct ResultTotals(int Stars, int MaxStars, int Missions, int Assisted, int TenthsLeft)
{
    public const int MissionCount = 10;

    public static ResultTotals FromStored()
    {
        int stars = 0, missions = 0, assisted = 0, tenths = 0;
        for (int mission = 1; mission <= MissionCount; mission++)
        {
            if (MissionRecords.Best(mission) is not { } best) continue;
            stars += best.Stars;
            tenths += best.TenthsLeft;
            missions++;
            if (best.Assisted) assisted++;
        }
        return new ResultTotals(stars, MissionCount * MissionStars.Most, missions, assisted, tenths);
    }

    /// <summary>"24 / 30 stars", with the assisted count when there is one.</summary>
    public string Text => Assisted == 0 ? $"{Stars} / {MaxStars} stars" : $"{Stars} / {MaxStars} stars ({Assisted} assisted)";

    /// <summary>The stars and the best times' seconds left added up; empty before the first win.</summary>
    public string Line => Missions == 0 ? "" : $"{Text}, {MissionResult.Clock(TenthsLeft / 10f)} left in all";
}
