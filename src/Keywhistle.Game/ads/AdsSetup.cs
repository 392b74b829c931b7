#nullable enable
using Keywhistle.Platform;

/// <summary>Creates the ad facade's object for the front-end scene and hands the house ads the game's cards.</summary>
public static class AdsSetup
{
    /// <summary>
    /// The "Ads" object with <see cref="Allads"/>, under parent (or a root of the scene being built). It moves to the
    /// persistent objects when created; a copy made by building the front end again removes itself.
    /// </summary>
    public static Allads Create(SceneObject? parent = null)
    {
        AdMediation.Shared.HouseAds.SetCards(HouseAdCards.All);
        return new SceneObject("Ads", parent).AddComponent<Allads>();
    }
}
