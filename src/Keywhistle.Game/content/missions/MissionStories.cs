#nullable enable
/// <summary>The story each mission tells, in play order (by level index); each table sits beside its mission.</summary>
public static class MissionStories
{
    public static readonly MissionStory[] All =
    {
        Mission01.Story, Mission02.Story, Mission05.Story, Mission06.Story, Mission03.Story,
        Mission04.Story, Mission09.Story, Mission07.Story, Mission08.Story, Mission09.Mission10Story,
    };
}
