/*
 * Measures text colours against their backgrounds and fails where the ratio falls below
 * Contrast.TextMinimum. One test loads each listed scene and judges its labels, others take the
 * kit's colour pairs and the ad cards, and the last pins Contrast.Ratio to known figures, since
 * the rest depend on it. Labels and kit pairs go through WorstRatio, which allows for see-through
 * backgrounds; the cards are compared directly.
 */
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Ui;

/// <summary>
/// Text reaches the WCAG AA contrast of 4.5:1 on what it is drawn on: every label in every scene against its
/// parent's solid, sprite-free panel or button (a translucent panel is judged over black and over white, the worse
/// of the two), and the UI kit's own pairs.
/// </summary>
public class ContrastTests
{
    /// <summary>
    /// Build indices, each run as its own case. A scene added to the game is judged only once its
    /// index is listed here.
    /// </summary>
    public static TheoryData<int> Scenes => new() { 0, 1, 2, 3, 4, 5 };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_label_on_a_panel_or_button_reaches_the_text_contrast(int buildIndex)
    {
        var engine = HeadlessGame.Start();
        engine.LoadNow(buildIndex);

        // Failures are gathered rather than asserted one by one, so a single run names all the
        // labels that fall short in the scene.
        var failures = new List<string>();
        // Inactive labels are included, so popups that are hidden when the scene loads are judged
        // too.
        foreach (var label in engine.FindAll<TextLabel>(includeInactive: true))
        {
            // Only the direct parent counts. A label with no parent, or whose parent has no Image,
            // gives null and is skipped.
            var parent = label.Transform.Parent?.GameObject.GetComponent<Image>();
            if (parent == null || parent.Sprite != null || parent.Colour.A < 0.5f) continue;
            float ratio = WorstRatio(label.Colour, parent.Colour);
            if (ratio < Contrast.TextMinimum) failures.Add($"{label.GameObject.Name} \"{label.Text}\" {ratio:0.00}:1");
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    public static TheoryData<string, Colour, Colour> KitPairs => new()
    {
        { "ink on popup", UiKit.Ink, UiKit.PopupColour },
        { "subtle ink on popup", UiKit.SubtleInk, UiKit.PopupColour },
        { "positive ink on popup", UiKit.PositiveInk, UiKit.PopupColour },
        { "white on panel", Colour.White, UiKit.PanelColour },
        { "text on positive", UiKit.TextOn(UiKit.Positive), UiKit.Positive },
        { "text on negative", UiKit.TextOn(UiKit.Negative), UiKit.Negative },
        { "text on neutral", UiKit.TextOn(UiKit.Neutral), UiKit.Neutral },
        { "text on accent", UiKit.TextOn(UiKit.Accent), UiKit.Accent },
        { "text on special", UiKit.TextOn(UiKit.Special), UiKit.Special },
    };

    [Theory]
    [MemberData(nameof(KitPairs))]
    public void The_kits_text_and_background_pairs_reach_the_text_contrast(string pair, Colour text, Colour background) =>
        Assert.True(WorstRatio(text, background) >= Contrast.TextMinimum, $"{pair}: {WorstRatio(text, background):0.00}:1");

    [Fact]
    public void House_ad_cards_carry_white_text_at_the_text_contrast()
    {
        // The loop stops at the first card that fails, so a second bad card shows up only after
        // the first is mended.
        foreach (var card in HouseAdCards.All)
            Assert.True(Contrast.Ratio(Colour.White, card.Colour) >= Contrast.TextMinimum, $"{card.Title}: {Contrast.Ratio(Colour.White, card.Colour):0.00}:1");
    }

    /// <summary>
    /// Equal colours give 1 and black on white gives 21, compared to two decimals. Grey 0x777777 on
    /// white comes to 4.48, just under the 4.5 limit.
    /// </summary>
    [Theory]
    [InlineData(0xFFFFFF, 0x000000, 21.0)]
    [InlineData(0xFFFFFF, 0xFFFFFF, 1.0)]
    [InlineData(0xFFFFFF, 0xF2A93B, 2.0)]
    [InlineData(0xFFFFFF, 0x3DAA5C, 2.96)]
    [InlineData(0x777777, 0xFFFFFF, 4.48)]
    public void Contrast_ratio_matches_the_published_figures(uint a, uint b, double ratio) =>
        Assert.Equal(ratio, Contrast.Ratio(Colour.Hex(a), Colour.Hex(b)), 2);

    /// <summary>
    /// An opaque background blends to itself both times, so the minimum changes nothing. White text
    /// on a see-through dark panel fares worse over white, where the blend comes out lighter.
    /// </summary>
    private static float WorstRatio(Colour text, Colour background) =>
        MathF.Min(Contrast.Ratio(text, Contrast.Blend(background, Colour.Black)), Contrast.Ratio(text, Contrast.Blend(background, Colour.White)));
}
