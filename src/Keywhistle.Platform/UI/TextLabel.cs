namespace Keywhistle.Platform;

/// <summary>Text drawn in the shipped font inside its rectangle.</summary>
public sealed class TextLabel : Graphic
{
    public string Text = "";
    public float FontSize = 28;
    public TextAlign Align = TextAlign.Center;
    public bool Wrap = true;
    /// <summary>Dark outline for text over the 3D picture.</summary>
    public bool Outline;

    public TextLabel() => BlocksPointer = false;
}
