/*
 * Immutable colour value whose helpers return new colours; nothing clamps, so arithmetic can take
 * components outside 0..1.
 */
namespace Keywhistle.Platform;

/// <summary>An RGBA colour with components 0..1.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1f)
{
    public static readonly Colour White = new(1, 1, 1);
    public static readonly Colour Black = new(0, 0, 0);
    public static readonly Colour Clear = new(0, 0, 0, 0);
    public static readonly Colour Red = new(0.9f, 0.2f, 0.2f);
    public static readonly Colour Green = new(0.25f, 0.75f, 0.3f);
    public static readonly Colour Yellow = new(1f, 0.85f, 0.2f);

    public static Colour FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);
    /// <summary>
    /// Bits above the low 24 are ignored, so alpha comes only from a: 0xFF8000 gives R 1, G
    /// 128/255, B 0.
    /// </summary>
    public static Colour Hex(uint rgb, float a = 1f) => new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f, a);

    public Colour WithAlpha(float a) => this with { A = a };
    /// <summary>
    /// Alpha is kept, so k below 1 darkens without fading.
    /// </summary>
    public Colour Scaled(float k) => new(R * k, G * k, B * k, A);
    /// <summary>
    /// A t outside 0..1 extrapolates past a or b.
    /// </summary>
    public static Colour Lerp(Colour a, Colour b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
