/*
 * Checks that the key badges on buttons stay legible: high enough in pixels at two window sizes,
 * and with enough contrast over five button colours.
 */
using Keywhistle.Desktop.Ui;
using Keywhistle.Platform;

namespace Keywhistle.Desktop.Tests.Ui;

public class KeyHintBadgeTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Badges_are_at_least_twelve_pixels_high_from_1280_by_720_up(int width, int height)
    {
        // The tighter side decides the scale: 1 at 1280 by 720, 1.5 at 1920 by 1080.
        float scale = Math.Min(width / 1280f, height / 720f);
        Assert.True(KeyHintBadge.Height(scale) >= 12, $"{KeyHintBadge.Height(scale):0.0} px");
    }

    public static TheoryData<string, Colour> Buttons => new()
    {
        { "accent", UiKit.Accent }, { "positive", UiKit.Positive }, { "negative", UiKit.Negative },
        { "neutral", UiKit.Neutral }, { "special", UiKit.Special },
    };

    // The badge's white key name on its translucent dark badge, over each button colour.
    [Theory]
    [MemberData(nameof(Buttons))]
    public void The_key_name_reaches_the_text_contrast_on_every_button_colour(string name, Colour button)
    {
        // The badge lets the button show through, so its colour is blended over the button before
        // the ratio is taken; the raw background would give the same ratio for each button.
        var b = KeyHintBadge.Background;
        var badge = Contrast.Blend(Colour.FromBytes(b.R, b.G, b.B, b.A), button);
        float ratio = Contrast.Ratio(Colour.White, badge);
        Assert.True(ratio >= Contrast.TextMinimum, $"{name}: {ratio:0.00}:1");
    }
}
