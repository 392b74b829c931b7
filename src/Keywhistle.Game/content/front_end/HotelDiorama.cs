/*
 * Builds a static street scene out of plain shapes under one root object. Build makes the instance
 * and its root first, because the three private steps parent their shapes to Root; ground, hotel
 * and street follow. Window also collects its shape in the Windows list, which the intro clip
 * later recolours by index to light the hotel up. Kerb and Centre are fixed world points that
 * camera code aims at, so they stay right only while the root sits at the origin.
 */
#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>
/// The hotel seen from outside, behind the intro clip and the main menu: the building with its windows, the
/// entrance with its canopy, the road in front, trees and lamps. The entrance faces south (−z).
/// </summary>
public sealed class HotelDiorama
{
    /// <summary>
    /// Also the colour of the entrance doors, so a change here alters them as well as the windows
    /// still unlit in the clip.
    /// </summary>
    public static readonly Colour DarkWindow = Colour.Hex(0x34465E);
    public static readonly Colour LitWindow = Colour.Hex(0xFFD36B);

    /// <summary>The place in front of the entrance where a car stops.</summary>
    public static readonly Vector3 Kerb = new(0, 0, -7.5f);
    /// <summary>The point the cameras look at and turn around.</summary>
    public static readonly Vector3 Centre = new(0, 3f, 4f);

    // Build wires it.
    public SceneObject Root = null!;
    /// <summary>
    /// The intro clip is given this same list object, not a copy. It takes the count when enabled
    /// and indexes the list by it, so the list must be full by then and must not shrink afterwards.
    /// </summary>
    public readonly List<MeshShape> Windows = new();

    public static HotelDiorama Build(SceneObject? parent)
    {
        var diorama = new HotelDiorama { Root = new SceneObject("Hotel diorama", parent) };
        diorama.BuildGrounds();
        diorama.BuildHotel();
        diorama.BuildStreet();
        return diorama;
    }

    /// <summary>
    /// Heights are stacked by a few hundredths so that faces do not coincide: the lawn's top is at
    /// 0, the road's at 0.02 and the pavement's at 0.06.
    /// </summary>
    private void BuildGrounds()
    {
        Block("Lawn", new Vector3(0, -0.02f, 0), new Vector3(90, 0.04f, 90), Palette.Grass);
        Block("Road", new Vector3(0, 0, -9), new Vector3(90, 0.04f, 6), Palette.Asphalt);
        // Nineteen dashes from x = −45 to 45, 5 apart; a dash is 2.2 long, which leaves gaps of
        // 2.8. They rest on the road's top, from y 0.02 to 0.03.
        for (int i = -9; i <= 9; i++)
            Block("Road line", new Vector3(i * 5, 0.025f, -9), new Vector3(2.2f, 0.01f, 0.18f), Palette.White);
        Block("Pavement", new Vector3(0, 0.02f, -4.5f), new Vector3(40, 0.08f, 3), Palette.Paving);
        Block("Drive", new Vector3(0, 0.03f, -1.5f), new Vector3(7, 0.06f, 4), Palette.Paving);
    }

    private void BuildHotel()
    {
        // Fills z 2 to 10 and y 0 to 10. The window, door, sign and roof positions below are
        // worked out from these faces, so move them together.
        Block("Main building", new Vector3(0, 5, 6), new Vector3(18, 10, 8), Palette.OuterWall);
        Block("Roof", new Vector3(0, 10.25f, 6), new Vector3(18.6f, 0.5f, 8.6f), Palette.DarkWood);
        foreach (var x in new[] { -13f, 13f })
        {
            Block("Wing", new Vector3(x, 3.5f, 7), new Vector3(8, 7, 7), Palette.LobbyWall);
            Block("Wing roof", new Vector3(x, 7.2f, 7), new Vector3(8.4f, 0.4f, 7.4f), Palette.DarkWood);
        }
        // Three floors of windows on the front and the back of the main building, two on each wing.
        for (int floor = 0; floor < 3; floor++)
            for (int col = 0; col < 6; col++)
            {
                // Columns run from x = −7.5 to 7.5 and rows sit at y 4.2, 6.6 and 9. The top row
                // ends at 9.7, just under the roof line at 10.
                float x = -7.5f + col * 3f, y = 4.2f + floor * 2.4f;
                Window(new Vector3(x, y, 1.95f));
                Window(new Vector3(x, y, 10.05f));
            }
        foreach (var wing in new[] { -13f, 13f })
            for (int floor = 0; floor < 2; floor++)
                for (int col = 0; col < 3; col++)
                    Window(new Vector3(wing - 2.5f + col * 2.5f, 1.8f + floor * 2.6f, 3.45f));

        Block("Entrance doors", new Vector3(0, 1.4f, 1.95f), new Vector3(3, 2.8f, 0.1f), DarkWindow);
        Block("Canopy", new Vector3(0, 3.2f, 0.3f), new Vector3(6, 0.2f, 3.4f), Palette.Red);
        // The posts are 3.1 high and centred at 1.55, so they reach from the ground to the
        // underside of the canopy.
        foreach (var x in new[] { -2.8f, 2.8f })
            Block("Canopy post", new Vector3(x, 1.55f, -1.2f), new Vector3(0.18f, 3.1f, 0.18f), Palette.Gold);
        var sign = Block("Hotel sign", new Vector3(0, 3.9f, 1.85f), new Vector3(5, 0.9f, 0.12f), Palette.Gold);
        sign.GetComponent<MeshShape>()!.Lit = false;
        foreach (var x in new[] { -4.5f, 4.5f })
            Furniture.Plant(Root, "Planter", new Vector3(x, 0, 0.8f), 1.1f);
    }

    private void BuildStreet()
    {
        foreach (var x in new[] { -24f, -17f, 17f, 24f })
        {
            Block("Tree trunk", new Vector3(x, 1.1f, -4.6f), new Vector3(0.4f, 2.2f, 0.4f), Palette.DarkWood);
            var crown = Props.Shape(Root, "Tree crown", ShapeKind.Sphere, new Vector3(x, 3.2f, -4.6f), new Vector3(3f, 2.6f, 3f), Colour.Hex(0x3F8F45));
            crown.GetComponent<MeshShape>()!.Static = true;
        }
        foreach (var x in new[] { -9f, 9f })
        {
            Block("Lamp post", new Vector3(x, 1.8f, -5.6f), new Vector3(0.14f, 3.6f, 0.14f), Palette.DarkMetal);
            var lamp = Props.Shape(Root, "Lamp", ShapeKind.Sphere, new Vector3(x, 3.7f, -5.6f), new Vector3(0.5f, 0.5f, 0.5f), LitWindow);
            lamp.GetComponent<MeshShape>()!.Lit = false;
        }
    }

    /// <summary>
    /// Centres the pane 0.05 outside a wall face, as the callers pass it, so its 0.12 depth sticks
    /// out of the wall. The 36 panes of the main building enter the list before the 12 of the
    /// wings.
    /// </summary>
    private void Window(Vector3 at)
    {
        var window = Props.Shape(Root, "Window", ShapeKind.Box, at, new Vector3(1.3f, 1.4f, 0.12f), LitWindow).GetComponent<MeshShape>()!;
        window.Lit = false;
        Windows.Add(window);
    }

    private SceneObject Block(string name, Vector3 centre, Vector3 size, Colour colour) =>
        Props.StaticBox(Root, name, centre, size, colour, solid: false);
}
