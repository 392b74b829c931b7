#nullable enable
using Keywhistle.Platform;

/// <summary>Makes the black screen fully opaque whenever it is shown, so a screen faded out once goes black again.</summary>
public class BlackScreenReset : Behaviour
{
    protected override void OnEnabled() => GetComponent<Image>()?.SetFadeAlpha(1f);
}
