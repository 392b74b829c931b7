#nullable enable
using Keywhistle.Platform;

/// <summary>The game's own promotional cards, shown by the house ads where no ad network serves; white text reads on each.</summary>
public static class HouseAdCards
{
    public static readonly HouseAdCard[] All =
    {
        new("Keywhistle", "Ten missions, one hotel, and every guest counts on you.", Colour.Hex(0x2F4F8F),
            "market://details?id=" + Constants.PACKAGE_NAME),
        new("More from Marrowby Games", "Find our other games on the store.", UiKit.Positive, Constants.MORE_APPS_URL),
        new("Enjoying the hotel?", "Give Keywhistle a rating: it helps us a lot!", UiKit.Negative,
            "market://details?id=" + Constants.PACKAGE_NAME),
    };
}
