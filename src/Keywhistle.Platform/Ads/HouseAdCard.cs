namespace Keywhistle.Platform;

/// <summary>One of the game's own promotional cards, shown by the house ads. Link (optional) opens through <see cref="Links"/>.</summary>
public sealed record HouseAdCard(string Title, string Text, Colour Colour, string? Link = null);
