namespace Keywhistle.Platform;

/// <summary>WCAG 2 relative luminance and contrast ratio of opaque colours (alpha is ignored).</summary>
public static class Contrast
{
    /// <summary>The text contrast WCAG AA asks for body text.</summary>
    public const float TextMinimum = 4.5f;

    public static float Luminance(Colour c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    /// <summary>From 1 (the same colour) to 21 (black on white); the order of the two does not matter.</summary>
    public static float Ratio(Colour a, Colour b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>The colour seen where <paramref name="over"/> (with its alpha) is drawn on an opaque <paramref name="under"/>.</summary>
    public static Colour Blend(Colour over, Colour under) => Colour.Lerp(under, over with { A = 1 }, over.A) with { A = 1 };

    private static float Linear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
