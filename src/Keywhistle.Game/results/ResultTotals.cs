/// <summary>The campaign's totals over the stored best results: stars, missions with a record, assisted ones.</summary>
public readonly record struct ResultTotals(int Stars, int MaxStars, int Missions, int Assisted)
{
    public const int MissionCount = 10;

    public static ResultTotals FromStored()
    {
        int stars = 0, missions = 0, assisted = 0;
        for (int mission = 1; mission <= MissionCount; mission++)
        {
            if (MissionRecords.Best(mission) is not { } best) continue;
            stars += best.Stars;
            missions++;
            if (best.Assisted) assisted++;
        }
        return new ResultTotals(stars, MissionCount * MissionStars.Most, missions, assisted);
    }

    /// <summary>"24 / 30 stars", with the assisted count when there is one.</summary>
    public string Text => Assisted == 0 ? $"{Stars} / {MaxStars} stars" : $"{Stars} / {MaxStars} stars ({Assisted} assisted)";
}
