#nullable enable
using Keywhistle.Platform;

/// <summary>
/// Paints the level picture that its button's image names (a <see cref="LevelPictures"/> id) into a picture
/// laid over the button, and hides it while the image shows anything else, such as the lock.
/// </summary>
public class LevelPictureView : Behaviour
{
    // LevelSelectScene wires these.
    public Image Source = null!;
    public RawImage Picture = null!;

    private int shown = int.MinValue;

    protected override void OnLateFrame()
    {
        int level = LevelPictures.LevelOf(Source.Sprite);
        if (level == shown) return;
        shown = level;
        if (level >= 0) Picture.SetPixels(LevelPictures.Width, LevelPictures.Height, LevelPictures.Pixels(level));
        Picture.GameObject.SetActive(level >= 0);
    }
}
