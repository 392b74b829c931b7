/*
 * Checks StartScene.Choose: with a level it takes scene 3 if there is one, otherwise the lowest
 * index that is not negative, and null when no scene has such an index.
 */
using Keywhistle.Desktop.Hosting;
using Keywhistle.Platform;

namespace Keywhistle.Desktop.Tests.Hosting;

public class StartSceneTests
{
    private static List<SceneEntry> Scenes(params int[] indices) =>
        indices.Select(i => new SceneEntry(i, $"scene {i}", _ => [])).ToList();

    /// <summary>
    /// In { -1, 4, 2 } the -1 is passed over and 2 wins.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3 }, null, 0)]
    [InlineData(new[] { 0, 1, 2, 3 }, 5, 3)]
    [InlineData(new[] { 3, 1, 0 }, null, 0)]
    [InlineData(new[] { 0 }, 2, 0)]
    [InlineData(new[] { -1, 4, 2 }, null, 2)]
    public void Starts_in_the_hotel_with_a_level_else_at_the_lowest_index(int[] indices, int? level, int expected)
    {
        Assert.Equal(expected, StartScene.Choose(Scenes(indices), level));
    }

    [Fact]
    public void Has_no_start_without_indexed_scenes()
    {
        Assert.Null(StartScene.Choose(Scenes(-1), null));
        Assert.Null(StartScene.Choose(Scenes(), 3));
    }
}
