#nullable enable
using Keywhistle.Platform;
using static HotelLayout;

/// <summary>
/// The corridor between the lobby and the back rooms: pictures and wall lights on both walls, brass plates beside
/// the doors, a plant in each far corner. Everything hangs on the walls, so the corridor stays its full width.
/// </summary>
public static class CorridorArea
{
    /// <summary>The corridor's floor, the building's full 48 m wide and 4 m deep.</summary>
    public static readonly AreaFrame Frame = AreaFrame.Between(West, East, CorridorSouth, CorridorNorth);

    public static void Dress(SceneObject shell)
    {
        var corridor = Frame.Root(shell, "Corridor");
        float south = Frame.SouthFace, north = Frame.NorthFace;
        foreach (var side in new[] { -1f, 1f })
        {
            foreach (var x in new[] { 4.2f, 10f, 15.5f, 21.5f })
                Decor.Sconce(corridor, "Corridor light", at: new(side * x, 1.8f, south), facing: 0);
            foreach (var x in new[] { 4.2f, 10f, 14.5f, 21.5f })
                Decor.Sconce(corridor, "Corridor light", at: new(side * x, 1.8f, north), facing: 180);
            Decor.Painting(corridor, "Corridor picture", at: new(side * 7f, 1.6f, south), facing: 0, size: new(1.6f, 0.9f),
                sky: side < 0 ? Palette.PictureSky : Palette.PictureSunset, land: side < 0 ? Palette.Leaf : Palette.PictureLake);
            Decor.Painting(corridor, "Corridor picture", at: new(side * 18.5f, 1.6f, south), facing: 0, size: new(1.2f, 0.9f),
                sky: Palette.PictureDusk, land: side < 0 ? Palette.Gold.Scaled(0.9f) : Palette.Green);
            Decor.Painting(corridor, "Corridor picture", at: new(side * 7f, 1.6f, north), facing: 180, size: new(1.4f, 0.9f),
                sky: side < 0 ? Palette.PictureDawn : Palette.PictureSky, land: side < 0 ? Palette.Red.Scaled(0.8f) : Palette.Leaf.Scaled(0.85f));
            Furniture.Plant(corridor, "Corridor plant", at: new(side * 23.45f, 0, -Frame.Size.Y / 2 + 0.55f), height: 1.1f);
        }
        // Brass plates beside the kitchen and storage doors.
        foreach (var door in new[] { KitchenFromCorridor, StorageFromCorridor })
            Props.StaticBox(corridor, "Door plate", centre: new(door.To + 0.45f, 1.5f, north - 0.01f), size: new(0.3f, 0.18f, 0.02f), Palette.Gold, solid: false);
    }
}
