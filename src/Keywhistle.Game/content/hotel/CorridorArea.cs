using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;

/// <summary>
/// The corridor between the lobby and the back rooms: pictures and wall lights on both walls, brass plates beside
/// the doors, a plant in each far corner. Everything hangs on the walls, so the corridor stays its full width.
/// </summary>
public static class CorridorArea
{
    private const float SouthFace = CorridorSouth + WallBuilder.Thickness / 2 + 0.012f;
    private const float NorthFace = CorridorNorth - WallBuilder.Thickness / 2 - 0.012f;

    public static void Dress(SceneObject shell)
    {
        var corridor = new SceneObject("Corridor", shell);
        var sky = Colour.Hex(0x9FD3F0);
        foreach (var side in new[] { -1f, 1f })
        {
            foreach (var x in new[] { 4.2f, 10f, 15.5f, 21.5f })
                Decor.Sconce(corridor, "Corridor light", new Vector3(side * x, 1.8f, SouthFace), 0);
            foreach (var x in new[] { 4.2f, 10f, 14.5f, 21.5f })
                Decor.Sconce(corridor, "Corridor light", new Vector3(side * x, 1.8f, NorthFace), 180);
            Decor.Painting(corridor, "Corridor picture", new Vector3(side * 7f, 1.6f, SouthFace), 0, new Vector2(1.6f, 0.9f),
                side < 0 ? sky : Colour.Hex(0xF6B983), side < 0 ? Palette.Leaf : Colour.Hex(0x4A78C2));
            Decor.Painting(corridor, "Corridor picture", new Vector3(side * 18.5f, 1.6f, SouthFace), 0, new Vector2(1.2f, 0.9f),
                Colour.Hex(0xC7B8F0), side < 0 ? Palette.Gold.Scaled(0.9f) : Palette.Green);
            Decor.Painting(corridor, "Corridor picture", new Vector3(side * 7f, 1.6f, NorthFace), 180, new Vector2(1.4f, 0.9f),
                side < 0 ? Colour.Hex(0xF3D9A4) : sky, side < 0 ? Palette.Red.Scaled(0.8f) : Palette.Leaf.Scaled(0.85f));
            Furniture.Plant(corridor, "Corridor plant", new Vector3(side * 23.45f, 0, CorridorSouth + 0.55f), 1.1f);
        }
        // Brass plates beside the kitchen and storage doors.
        foreach (var door in new[] { KitchenFromCorridor, StorageFromCorridor })
            Props.StaticBox(corridor, "Door plate", new Vector3(door.To + 0.45f, 1.5f, NorthFace - 0.01f), new Vector3(0.3f, 0.18f, 0.02f), Palette.Gold, solid: false);
    }
}
