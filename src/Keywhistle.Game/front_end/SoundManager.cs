using Keywhistle.Platform;

/// <summary>Keeps the menu music's scene object alive across scene loads; a later copy removes itself.</summary>
public class SoundManager : Behaviour
{
    public static SoundManager instance;

    protected override void OnFirstFrame()
    {
        if (instance != null && instance != this && !instance.IsDestroyed)
        {
            SceneObject.Destroy(GameObject);
            return;
        }
        instance = this;
        GameObject.KeepAcrossScenes();
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }
}
