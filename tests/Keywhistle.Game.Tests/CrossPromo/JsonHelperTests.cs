/*
 * Pins the JSON form shared by JsonHelper and the hand-written PromoStage.ListOf: two games must
 * survive a write and a read, and input of another shape must end in a JsonException.
 */
using System.Text.Json;
using ListedGame = global::Game;

namespace Keywhistle.Game.Tests.CrossPromotion;

public class JsonHelperTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_wrapper_form_written_is_the_form_read(bool prettyPrint)
    {
        var games = new[] { PromoStage.Harbour, PromoStage.Orchard };

        var json = JsonHelper.ToJson(games, prettyPrint);
        var read = JsonHelper.FromJson<ListedGame>(json);

        Assert.StartsWith("{", json);
        Assert.Equal(prettyPrint, json.Contains('\n'));
        Assert.Equal(PromoStage.ListOf(games), JsonHelper.ToJson(games));
        Assert.Equal(games.Select(Members), read.Select(Members));
    }

    [Theory]
    [InlineData("null")]
    [InlineData("{\"Items\":null}")]
    [InlineData("[]")]
    [InlineData("{\"Items\":[{\"GameId\":\"a\"}]}")]
    public void Anything_but_the_wrapper_form_is_refused(string json)
    {
        // The last input has the wrapper but its entry carries GameId alone, so a game lacking the
        // other four members is refused too.
        Assert.Throws<JsonException>(() => JsonHelper.FromJson<ListedGame>(json));
    }

    private static string Members(ListedGame g) => string.Join("|", g.GameId, g.GameLink, g.Interstitial, g.Banner, g.Native);
}
