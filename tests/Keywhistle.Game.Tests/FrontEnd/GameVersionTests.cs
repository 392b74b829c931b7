/*
 * Checks how GameVersion.Parse splits a version string at the plus sign, and that the main menu's
 * label shows GameVersion.Text after a "v".
 */
namespace Keywhistle.Game.Tests.FrontEnd;

public class GameVersionTests
{
    /// <summary>
    /// The commit is cut to seven characters, or kept whole if shorter; nothing after the plus
    /// gives null, and an empty or null string gives 0.0.0.
    /// </summary>
    [Theory]
    [InlineData("1.0.0+933964e1b2c3d4e5f60718293a4b5c6d7e8f9012", "1.0.0", "933964e")]
    [InlineData("1.2.3+abc", "1.2.3", "abc")]
    [InlineData("1.0.0", "1.0.0", null)]
    [InlineData("1.0.0+", "1.0.0", null)]
    [InlineData("", "0.0.0", null)]
    [InlineData(null, "0.0.0", null)]
    public void The_informational_version_splits_into_number_and_short_commit(string informational, string number, string commit) =>
        Assert.Equal((number, commit), GameVersion.Parse(informational));

    [Fact]
    public void The_main_menu_shows_the_version_in_its_corner()
    {
        Fixtures.GameFixture.NewEngine();
        var menu = MainMenuCanvas.Build();
        var label = menu.GameObject.Transform.Find("Version").GameObject.GetComponent<Keywhistle.Platform.TextLabel>();
        Assert.Equal("v" + GameVersion.Text, label.Text);
    }
}
