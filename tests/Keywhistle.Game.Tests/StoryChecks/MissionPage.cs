/*
 * Keeps the generated story blocks in the missions page in step with MissionStories.All. Update
 * passes the page text through WithBlock once per story, which replaces the block between the
 * story's markers or adds one to its section. It works on strings only; reading and writing the
 * file is left to the caller, who finds it through PagePath.
 */
using System.Text;

namespace Keywhistle.Game.Tests.StoryChecks;

/// <summary>
/// Writes each mission's story table into docs/missions.md, between marker comments at the end of the mission's
/// section, so the page shows what the story checks expect.
/// </summary>
internal static class MissionPage
{
    public const string RegenerateCommand =
        "KEYWHISTLE_WRITE_DOCS=1 dotnet test tests/Keywhistle.Game.Tests -c Release --filter FullyQualifiedName~MissionPageTests";

    public static string PagePath
    {
        get
        {
            // Climbs from the test binaries to the folder that holds the solution; past the root,
            // dir is null and the getter throws.
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Keywhistle.sln"))) dir = dir.Parent;
            return Path.Combine(dir?.FullName ?? throw new InvalidOperationException("no Keywhistle.sln above the tests"), "docs", "missions.md");
        }
    }

    /// <summary>The page with every mission's block written afresh; a mission without a block gets one.</summary>
    public static string Update(string page)
    {
        foreach (var story in MissionStories.All) page = WithBlock(page, story);
        return page;
    }

    public static string Block(MissionStory story)
    {
        var text = new StringBuilder();
        text.Append(Begin(story)).Append('\n');
        text.Append($"What the story checks expect (`{TableName(story)}`):\n\n");
        foreach (var line in story.Instructions) text.Append($"- instruction: \"{line}\"\n");
        foreach (var (speaker, line) in story.Talk) text.Append($"- {speaker}: \"{line}\"\n");
        foreach (var (item, endsIn) in story.Items) text.Append($"- {item} ends {endsIn}\n");
        // Only some stories name side items, so null counts as none.
        foreach (var item in story.SideItems ?? Array.Empty<string>()) text.Append($"- {item} (a side item) ends where the player leaves it\n");
        text.Append(End(story));
        return text.ToString();
    }

    private static string WithBlock(string page, MissionStory story)
    {
        string begin = Begin(story), end = End(story);
        int from = page.IndexOf(begin, StringComparison.Ordinal);
        if (from >= 0)
        {
            // Text outside the markers is kept as it is, so updating a current page changes
            // nothing.
            int to = page.IndexOf(end, from, StringComparison.Ordinal) + end.Length;
            return page[..from] + Block(story) + page[to..];
        }
        // The " (" after the number stops mission 1 from matching the heading of mission 10.
        int section = page.IndexOf($"\n## Mission {story.Mission} (", StringComparison.Ordinal);
        if (section < 0) throw new InvalidOperationException($"docs/missions.md has no section for mission {story.Mission}");
        // Starting one character on skips this section's own heading; with no later heading the
        // block goes at the end of the page.
        int next = page.IndexOf("\n## ", section + 1, StringComparison.Ordinal);
        int at = next < 0 ? page.Length : next;
        return page[..at].TrimEnd('\n') + "\n\n" + Block(story) + "\n" + page[at..];
    }

    private static string Begin(MissionStory story) => $"<!-- story of mission {story.Mission}: generated, see MissionPageTests -->";

    private static string End(MissionStory story) => $"<!-- end of the story of mission {story.Mission} -->";

    /// <summary>
    /// Mission 5 gives Mission05.Story; mission 10 is the exception, as its table is named under
    /// Mission09.
    /// </summary>
    private static string TableName(MissionStory story) =>
        story.Mission == 10 ? "Mission09.Mission10Story" : $"Mission{story.Mission:00}.Story";
}
