/*
 * Compares the missions page on disk with what MissionPage.Update makes of it, and checks that
 * Update undoes hand edits inside the generated blocks.
 */
namespace Keywhistle.Game.Tests.StoryChecks;

/// <summary>docs/missions.md shows each mission's story table as the story checks use it.</summary>
public class MissionPageTests
{
    [Fact]
    public void The_mission_page_shows_the_current_story_tables()
    {
        string path = MissionPage.PagePath;
        string page = File.ReadAllText(path);
        string fresh = MissionPage.Update(page);
        // With the variable set to 1 the test rewrites the page and asserts nothing; otherwise a
        // difference fails with the command to run.
        if (Environment.GetEnvironmentVariable("KEYWHISTLE_WRITE_DOCS") == "1") File.WriteAllText(path, fresh);
        else Assert.True(page == fresh, $"docs/missions.md is stale; regenerate it with\n  {MissionPage.RegenerateCommand}");
    }

    public static TheoryData<string, string> Edits => new()
    {
        // a hand edit inside a generated block: what it changes
        { "- Room keys ends in room 101", "- Room keys ends in room 102" },
        { "- Male staff: \"This is your office, if you need anything call me!\"\n", "" },
        { "- instruction: \"Cook a test dish at the stove!\"", "- instruction: \"Cook a dish!\"" },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void A_hand_edit_of_a_generated_block_is_written_over(string original, string edited)
    {
        // Starts from a fresh update, so a stale page on disk does not disturb this test.
        string page = MissionPage.Update(File.ReadAllText(MissionPage.PagePath));
        // Without this, a line that is no longer generated would make the edit do nothing and the
        // test pass emptily.
        Assert.Contains(original, page);
        string stale = page.Replace(original, edited);

        Assert.Equal(page, MissionPage.Update(stale));
    }
}
