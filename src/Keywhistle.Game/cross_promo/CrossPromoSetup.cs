#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>Creates the persistent list holder and the tiles of cross promotion for scene builders.</summary>
public static class CrossPromoSetup
{
    /// <summary>The "Cross promo" object with <see cref="CrossPromo"/>; url empty leaves cross promotion off.</summary>
    public static CrossPromo Create(string url = "", SceneObject? parent = null)
    {
        var promo = new SceneObject("Cross promo", parent).AddComponent<CrossPromo>();
        promo.url = url;
        return promo;
    }

    /// <summary>
    /// A tile under a UI parent, placed by its anchor point, of the layout's size whatever picture arrives (the
    /// picture is drawn into it). Tiles read the list on their first frame, so put them on screens that open after the
    /// list has had time to come.
    /// </summary>
    public static CrossPromotionAd AddTile(SceneObject parent, string name, CrossPromotionAd.AdType type, Vector2 anchor, Vector2 position,
        Vector2 size)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<RectTransform>().Set(anchor, position, size);
        obj.AddComponent<Button>();
        var tile = obj.AddComponent<CrossPromotionAd>();
        tile.adType = type;
        return tile;
    }
}
