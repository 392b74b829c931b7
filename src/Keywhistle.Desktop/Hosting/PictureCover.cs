using Keywhistle.Platform;

namespace Keywhistle.Desktop.Hosting;

/// <summary>
/// A plain, fully opaque UI image over the whole window (the intro's fade from black on its first frame): the UI is
/// painted over the 3D picture, so under such a cover the 3D picture cannot be seen and need not be drawn. Only
/// images the painter draws exactly as given count: no sprite, square corners, no partial fill, and no button or
/// touch control on the way up (those change their tint or may be left out).
/// </summary>
internal static class PictureCover
{
    /// <summary>The colour of the first such cover in the painter's order, or null when the 3D picture shows.</summary>
    public static Colour? Find(UiSystem ui)
    {
        var whole = ui.CanvasRect;
        foreach (var canvas in ui.Canvases)
        {
            if (!canvas.Enabled || canvas.IsDestroyed || !canvas.GameObject.ActiveInHierarchy) continue;
            if (Search(canvas.GameObject, ui, whole) is Colour colour) return colour;
        }
        return null;
    }

    private static Colour? Search(SceneObject obj, UiSystem ui, UiRect whole)
    {
        if (!obj.ActiveInHierarchy || obj.GetComponent<Button>() != null || obj.GetComponent<TouchControl>() != null) return null;
        var image = obj.GetComponent<Image>();
        if (image != null && IsOpaquePlain(image) && Covers(ui.RectOf(obj), whole)) return image.Colour;
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.GetComponent<Canvas>() == null && Search(child, ui, whole) is Colour colour) return colour;
        }
        return null;
    }

    private static bool IsOpaquePlain(Image image) =>
        image.Enabled && image.Sprite == null && image.CornerRadius <= 0 && image.Colour.A * image.FadeAlpha >= 1f &&
        (image.FillMethod == FillMethod.None || image.FillAmount >= 1f);

    private static bool Covers(UiRect rect, UiRect whole) =>
        rect.X <= whole.X && rect.Y <= whole.Y && rect.X + rect.Width >= whole.X + whole.Width && rect.Y + rect.Height >= whole.Y + whole.Height;
}
