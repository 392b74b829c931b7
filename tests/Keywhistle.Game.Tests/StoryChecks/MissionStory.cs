namespace Keywhistle.Game.Tests.StoryChecks;

/// <summary>
/// What a mission must tell, in order: its instruction lines, its talk lines with their speakers, and where each
/// item it moves ends ("in room 101", or "held by X" for an item still in a hand).
/// </summary>
internal sealed record MissionStory(int LevelIndex, int Mission, string[] Instructions,
    (string Speaker, string Line)[] Talk, (string Item, string EndsIn)[] Items)
{
    public override string ToString() => $"mission {Mission} (level index {LevelIndex})";
}
