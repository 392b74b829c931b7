/// <summary>
/// Where the bot walks when the arrow cannot tell it; each entry is listed in docs/missions.md.
/// </summary>
public static class MissionHints
{
    public static AutoplayHints Create() => new();
}
