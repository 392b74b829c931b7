using Keywhistle.Platform;

/// <summary>Keeps the menu music's scene object alive across scene loads; a later copy removes itself.</summary>
public class SoundManager : Behaviour
{
    public static SoundManager instance;

    protected override void OnFirstFrame() => SingleInstance.Claim(ref instance, this, persistent: true);

    protected override void OnDestroyed() => SingleInstance.Release(ref instance, this);
}
