#nullable enable
/// <summary>
/// What a mission must tell, in order: its instruction lines, its talk lines with their speakers, and where each
/// item it moves ends ("in room 101", or "held by X" for an item still in a hand). Side items are those a detour may
/// take (the shovel); where they end is the player's business.
/// </summary>
public sealed record MissionStory(int LevelIndex, int Mission, string[] Instructions,
    (string Speaker, string Line)[] Talk, (string Item, string EndsIn)[] Items, string[]? SideItems = null)
{
    public const string Manager = "Manager", MaleStaff = "Male staff", RoomService = "Room service", Father = "Father";

    public override string ToString() => $"mission {Mission} (level index {LevelIndex})";
}
