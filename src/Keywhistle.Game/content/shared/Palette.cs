/*
 * Holds the shared colours that scene builders read by name, each made once by Colour.Hex during
 * static initialisation. No entry is computed from another, so tones that belong together must be
 * changed together by hand. Builders that need a slightly different shade call Scaled on an entry,
 * as Outdoors does for fence posts and the upper cone of a pine. Several entries serve more than
 * one kind of piece, so check who reads a colour before changing it.
 */
#nullable enable
using Keywhistle.Platform;

/// <summary>The game's colours: bright, warm and readable.</summary>
public static class Palette
{
    /// <summary>
    /// The room colours come as floor and wall pairs, and some floors have a pattern or border tone
    /// further down that has to stay distinguishable from them.
    /// </summary>
    public static readonly Colour LobbyFloor = Colour.Hex(0xE9D9B9);
    public static readonly Colour LobbyWall = Colour.Hex(0xF4EAD5);
    public static readonly Colour OfficeFloor = Colour.Hex(0x7F95B2);
    public static readonly Colour OfficeWall = Colour.Hex(0xD9E7F3);
    public static readonly Colour RoomFloor = Colour.Hex(0xC39A73);
    public static readonly Colour RoomWall = Colour.Hex(0xF5DCD3);
    public static readonly Colour CorridorFloor = Colour.Hex(0xD9C7A8);
    public static readonly Colour CorridorWall = Colour.Hex(0xEFE6D6);
    public static readonly Colour RestaurantFloor = Colour.Hex(0xA5683F);
    public static readonly Colour RestaurantWall = Colour.Hex(0xFFF0C8);
    public static readonly Colour KitchenFloor = Colour.Hex(0xDCE2E6);
    public static readonly Colour KitchenWall = Colour.Hex(0xE3F3E8);
    public static readonly Colour StorageFloor = Colour.Hex(0xA3A3A0);
    public static readonly Colour StorageWall = Colour.Hex(0xCDBA9E);
    /// <summary>
    /// Base of three lawn tones: FarGrass is 9 or 10 lower in each channel and MownGrass 8 or 9
    /// higher, so a new value here means shifting both.
    /// </summary>
    public static readonly Colour Grass = Colour.Hex(0x7DC46B);
    public static readonly Colour Asphalt = Colour.Hex(0x56595F);
    public static readonly Colour Paving = Colour.Hex(0xC9CDD1);
    public static readonly Colour Ice = Colour.Hex(0xDDF4FF);
    public static readonly Colour OuterWall = Colour.Hex(0xE8C9A0);

    public static readonly Colour Wood = Colour.Hex(0x8E5B32);
    /// <summary>
    /// Outdoors uses this for the seat and back slats of benches.
    /// </summary>
    public static readonly Colour LightWood = Colour.Hex(0xCDA570);
    /// <summary>
    /// Shared by pine trunks and the jambs and heads that WallBuilder puts round door gaps, so a
    /// change shows both outdoors and indoors.
    /// </summary>
    public static readonly Colour DarkWood = Colour.Hex(0x5E3B22);
    public static readonly Colour Metal = Colour.Hex(0xB9C1C8);
    /// <summary>
    /// Colours street lamps as well as bench legs and stays.
    /// </summary>
    public static readonly Colour DarkMetal = Colour.Hex(0x5E666E);
    /// <summary>
    /// Slightly below full white, as Black is slightly above zero; neither is a pure extreme.
    /// </summary>
    public static readonly Colour White = Colour.Hex(0xF7F7F5);
    public static readonly Colour Fabric = Colour.Hex(0x3F6FB5);
    public static readonly Colour Red = Colour.Hex(0xD9453B);
    public static readonly Colour Green = Colour.Hex(0x3E9A4B);
    /// <summary>
    /// Used for the leaves in flower beds; hedges and pines have their own greens.
    /// </summary>
    public static readonly Colour Leaf = Colour.Hex(0x4FA356);
    public static readonly Colour Gold = Colour.Hex(0xE8B83A);
    public static readonly Colour Paper = Colour.Hex(0xFBF8EE);
    public static readonly Colour Black = Colour.Hex(0x26282B);

    // Trims and openings
    public static readonly Colour WallCap = Colour.Hex(0x9C7A5B);
    /// <summary>
    /// Covers the frame, mullion, transom and sill of a window alike.
    /// </summary>
    public static readonly Colour WindowFrame = Colour.Hex(0xFAF6EE);
    /// <summary>
    /// The pane is drawn as a box a little deeper than the frame, so this colour shows on both
    /// faces of the wall.
    /// </summary>
    public static readonly Colour Glass = Colour.Hex(0xB9E2F7);
    public static readonly Colour Plinth = Colour.Hex(0xA88A6C);

    // Floors: the second tone of each pattern and the bands around the rooms
    public static readonly Colour LobbyTile = Colour.Hex(0xF3E7CF);
    public static readonly Colour LobbyBorder = Colour.Hex(0xB0885A);
    public static readonly Colour OfficeBorder = Colour.Hex(0x5F7596);
    /// <summary>
    /// About 15 below RoomFloor in each channel, a small step that is easily lost if only one of
    /// the two is changed.
    /// </summary>
    public static readonly Colour RoomPlank = Colour.Hex(0xB58B64);
    public static readonly Colour Runner = Colour.Hex(0x7C2F3A);
    public static readonly Colour KitchenTile = Colour.Hex(0xBAC6CF);
    public static readonly Colour Parquet = Colour.Hex(0x96593A);
    /// <summary>
    /// Exactly 23 below StorageFloor in each channel, which keeps the same greyish hue.
    /// </summary>
    public static readonly Colour StorageLine = Colour.Hex(0x8C8C89);
    public static readonly Colour Hazard = Colour.Hex(0xE9C237);

    // Outside
    public static readonly Colour FarGrass = Colour.Hex(0x74BA62);
    public static readonly Colour MownGrass = Colour.Hex(0x86CC73);
    /// <summary>
    /// The body of a hedge; HedgeTop is the lighter slab laid on it, and the contrast between them
    /// marks the upper edge.
    /// </summary>
    public static readonly Colour Hedge = Colour.Hex(0x3C8A44);
    public static readonly Colour HedgeTop = Colour.Hex(0x4FA04F);
    /// <summary>
    /// Used as it stands for distant crowns and lower cones, and scaled by 1.12 for upper cones, so
    /// one change recolours the whole tree.
    /// </summary>
    public static readonly Colour Pine = Colour.Hex(0x2F7A45);
    /// <summary>
    /// Sits 12 below Asphalt in each channel.
    /// </summary>
    public static readonly Colour Road = Colour.Hex(0x4A4D53);
    public static readonly Colour Kerb = Colour.Hex(0xDADDE0);
    /// <summary>
    /// Shared by flower bed edges and the stone parts of the fountain.
    /// </summary>
    public static readonly Colour Stone = Colour.Hex(0xD8D2C4);
    /// <summary>
    /// Fills both the basin and the upper bowl of the fountain.
    /// </summary>
    public static readonly Colour Water = Colour.Hex(0x6EC3E8);
    public static readonly Colour Soil = Colour.Hex(0x7A5236);
    /// <summary>
    /// Given to the lamp panel that Outdoors passes to Decor.Unlit.
    /// </summary>
    public static readonly Colour LampLight = Colour.Hex(0xFFE7A3);
    /// <summary>
    /// FlowerBed indexes this modulo its length, so colours can be added or removed freely as long
    /// as one remains; an empty array would make the modulo throw. Order matters, since
    /// neighbouring plants take neighbouring entries. Readonly protects the reference but not the
    /// elements, so callers must treat the array as read-only: a write would change later beds too.
    /// </summary>
    public static readonly Colour[] Flowers = { Colour.Hex(0xF26B6B), Colour.Hex(0xFFD25E), Colour.Hex(0xF5F1FF), Colour.Hex(0xC77DDB), Colour.Hex(0xFF9F4A) };

    // Pictures on the walls and screens
    public static readonly Colour PictureSky = Colour.Hex(0x9FD3F0);
    public static readonly Colour PictureSunset = Colour.Hex(0xF6B983);
    public static readonly Colour PictureDusk = Colour.Hex(0xC7B8F0);
    public static readonly Colour PictureDawn = Colour.Hex(0xF3D9A4);
    public static readonly Colour PictureLake = Colour.Hex(0x4A78C2);
    public static readonly Colour ScreenGlow = Colour.Hex(0x7FC4F0);

    // People: skin and hair tones, then the clothes of the hotel's cast
    public static readonly Colour SkinWarm = Colour.Hex(0xE8B894);
    public static readonly Colour SkinTan = Colour.Hex(0xC99A76);
    public static readonly Colour SkinLight = Colour.Hex(0xEBC4A4);
    public static readonly Colour SkinPale = Colour.Hex(0xF0CBA8);
    public static readonly Colour SkinDeep = Colour.Hex(0x8D5E3C);
    public static readonly Colour SkinOlive = Colour.Hex(0xD8A47F);
    public static readonly Colour SkinFair = Colour.Hex(0xF3D2B5);
    public static readonly Colour SkinHoney = Colour.Hex(0xE0AC82);
    public static readonly Colour SkinPeach = Colour.Hex(0xF1C9A5);
    /// <summary>
    /// Named without a hair or skin prefix, so look for its readers before treating it as part of
    /// either set.
    /// </summary>
    public static readonly Colour DarkBrown = Colour.Hex(0x3A2A1E);
    public static readonly Colour HairBlack = Colour.Hex(0x1C1C1C);
    public static readonly Colour HairChestnut = Colour.Hex(0x8A5A2B);
    public static readonly Colour HairAuburn = Colour.Hex(0x5A2E12);
    public static readonly Colour HairEspresso = Colour.Hex(0x2A1A10);
    public static readonly Colour HairBlonde = Colour.Hex(0xC8902E);
    public static readonly Colour HairBrown = Colour.Hex(0x4A3222);
    public static readonly Colour HairCopper = Colour.Hex(0x7A4A22);
    /// <summary>
    /// The darkest entry. The other near-blacks, such as HairBlack, ShoeBlack, Ink and Graphite,
    /// lie a few steps above it and are separate values, so changing one leaves the others alone.
    /// </summary>
    public static readonly Colour Jet = Colour.Hex(0x111111);
    public static readonly Colour ShoeBlack = Colour.Hex(0x1E1E22);
    public static readonly Colour Graphite = Colour.Hex(0x2A2A2A);
    public static readonly Colour Ink = Colour.Hex(0x222226);
    public static readonly Colour Charcoal = Colour.Hex(0x2B2D38);
    public static readonly Colour Slate = Colour.Hex(0x3A3A3A);
    public static readonly Colour Navy = Colour.Hex(0x1F2A44);
    public static readonly Colour SuitBlue = Colour.Hex(0x2F4F8F);
    public static readonly Colour RoyalBlue = Colour.Hex(0x2E5FA8);
    public static readonly Colour Cornflower = Colour.Hex(0x5B8FD9);
    public static readonly Colour PaleBlue = Colour.Hex(0x9BC4E2);
    public static readonly Colour Teal = Colour.Hex(0x6FB0A8);
    public static readonly Colour UniformRed = Colour.Hex(0xB83A3A);
    public static readonly Colour Plum = Colour.Hex(0x7A3E9D);
    public static readonly Colour Purple = Colour.Hex(0x6B4C9A);
    /// <summary>
    /// Within 4 of Purple in each channel, so the two are hard to tell apart side by side.
    /// </summary>
    public static readonly Colour Violet = Colour.Hex(0x6E4A9E);
    public static readonly Colour Rose = Colour.Hex(0xE36F9E);
    public static readonly Colour Sunflower = Colour.Hex(0xF2C14E);
    public static readonly Colour Tangerine = Colour.Hex(0xF28C28);
    public static readonly Colour Amber = Colour.Hex(0xF2A93B);
    public static readonly Colour Sand = Colour.Hex(0xC9B28A);
    public static readonly Colour Umber = Colour.Hex(0x6B4F2A);
    /// <summary>
    /// A touch darker than White in each channel, by 5 to 7.
    /// </summary>
    public static readonly Colour Linen = Colour.Hex(0xF2F2EE);
}
