#nullable enable
/// <summary>What a floor is made of, for the sound of steps on it.</summary>
public enum FloorKind { Wood, Tile, Carpet, Grass, Gravel }
