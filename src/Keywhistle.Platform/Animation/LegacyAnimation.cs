namespace Keywhistle.Platform;

/// <summary>Plays named clips with cross-fades, without a controller.</summary>
public sealed class LegacyAnimation : Component
{
    public bool Enabled = true;
    public string Current { get; private set; }
    public void Play(string clip) => Current = clip;
    public void CrossFade(string clip, float fadeSeconds = 0.25f) => Current = clip;
}
