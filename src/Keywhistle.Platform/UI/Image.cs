namespace Keywhistle.Platform;

public enum FillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>A coloured rectangle or a sprite (by id), optionally filled only in part.</summary>
public sealed class Image : Graphic
{
    /// <summary>Sprite id the host resolves (procedural pictures, icons); null draws a plain rectangle.</summary>
    public string? Sprite;
    public FillMethod FillMethod = FillMethod.None;
    public float FillAmount = 1f;
    /// <summary>Corner radius in UI units, for rounded panels and buttons.</summary>
    public float CornerRadius;
}
