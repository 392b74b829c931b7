/*
 * Holds the tags, character references and looks that the hotel's set-up shares. HotelCastBuilder
 * creates a HotelCast, builds each character from a look and a tag, and stores it in the matching
 * field; the finished cast is then read through HotelContext. HotelDoors uses the same tags to
 * decide who switches a room on and who just opens its door. The references are null until the
 * builder assigns them, so nothing may read them earlier.
 */
#nullable enable
using Keywhistle.Platform;

/// <summary>Tags that tell the hotel's characters apart; volumes and spots test them.</summary>
public static class CastTags
{
    /// <summary>
    /// The one tag whose value differs from its constant's name. HotelDoors lists it alone in
    /// OpenFor, so it decides who brings a room's furniture in.
    /// </summary>
    public const string Manager = "Player";
    /// <summary>
    /// A new walking character also needs its tag in HotelDoors' OpensAndShutsFor, or the doors
    /// there will not count it among those they open for.
    /// </summary>
    public const string MaleStaff = "MaleStaff";
    public const string RoomService = "RoomService";
    public const string Receptionist = "Receptionist";
    public const string Security = "Security";
    public const string GroceryMan = "GroceryMan";
    public const string Waitress = "Waitress";
    public const string Chef = "Chef";
    public const string Father = "Father";
    public const string Mother = "Mother";
    public const string Daughter = "Daughter";
    public const string Son = "Son";
}

/// <summary>The hotel's characters: the manager and three more playable staff, the walking staff and the guests.</summary>
public sealed class HotelCast
{
    // HotelCastBuilder sets every character.
    public SceneObject Manager = null!, Receptionist = null!, MaleStaff = null!, RoomService = null!, Security = null!,
        GroceryMan = null!, Waitress = null!, Chef = null!, Father = null!, Mother = null!, Daughter = null!, Son = null!;
    /// <summary>
    /// The manager is at index 0, followed by the bellboy, housekeeper and porter, who have no
    /// field of their own and are reached through this array.
    /// </summary>
    public SceneObject[] Players = null!;
    /// <summary>The manager's in-hand copies, in the order the controllers use them.</summary>
    public readonly List<SceneObject> ManagerHand = new();
    /// <summary>
    /// Holds one chair. The builder hands the AIController a ToArray copy, so an item added to this
    /// list later would not reach the controller; the manager's and room service's lists work the
    /// same way.
    /// </summary>
    public readonly List<SceneObject> MaleStaffHand = new();
    /// <summary>
    /// Holds one vase.
    /// </summary>
    public readonly List<SceneObject> RoomServiceHand = new();

    public static readonly RigLook ManagerLook = new(Skin: Palette.SkinWarm, Shirt: Palette.SuitBlue, Trousers: Palette.Charcoal,
        Shoes: Palette.ShoeBlack, Hair: Palette.DarkBrown, Accent: Palette.Red, Height: 1.8f);
    /// <summary>
    /// Also the base of the porter's look, which replaces the shirt through a with expression;
    /// other changes here reach the porter too.
    /// </summary>
    public static readonly RigLook StaffLook = new(Skin: Palette.SkinTan, Shirt: Palette.UniformRed, Trousers: Palette.Ink,
        Shoes: Palette.ShoeBlack, Hair: Palette.HairBlack, Accent: Palette.Gold, Height: 1.78f);
    /// <summary>
    /// Also the base of the housekeeper's look, again with another shirt.
    /// </summary>
    public static readonly RigLook RoomServiceLook = new(Skin: Palette.SkinLight, Shirt: Palette.Linen, Trousers: Palette.RoyalBlue,
        Shoes: Palette.Graphite, Hair: Palette.HairChestnut, Accent: Palette.RoyalBlue, Height: 1.72f);
    public static readonly RigLook ReceptionistLook = new(Skin: Palette.SkinPale, Shirt: Palette.Plum, Trousers: Palette.Charcoal,
        Shoes: Palette.ShoeBlack, Hair: Palette.HairAuburn, Accent: Palette.Linen, Height: 1.68f);
    public static readonly RigLook SecurityLook = new(Skin: Palette.SkinDeep, Shirt: Palette.Navy, Trousers: Palette.Navy,
        Shoes: Palette.Jet, Hair: Palette.Jet, Accent: Palette.Gold, Height: 1.9f);
    public static readonly RigLook GroceryLook = new(Skin: Palette.SkinOlive, Shirt: Palette.Green, Trousers: Palette.Umber,
        Shoes: Palette.DarkBrown, Hair: Palette.HairEspresso, Accent: Palette.Amber, Height: 1.76f);
    public static readonly RigLook ChefLook = new(Skin: Palette.SkinWarm, Shirt: Palette.White, Trousers: Palette.Slate,
        Shoes: Palette.ShoeBlack, Hair: Palette.White, Accent: Palette.Red, Height: 1.82f);
    public static readonly RigLook WaitressLook = new(Skin: Palette.SkinFair, Shirt: Palette.Black, Trousers: Palette.Black,
        Shoes: Palette.Jet, Hair: Palette.HairBlonde, Accent: Palette.White, Height: 1.66f);
    public static readonly RigLook FatherLook = new(Skin: Palette.SkinHoney, Shirt: Palette.Cornflower, Trousers: Palette.Sand,
        Shoes: Palette.Umber, Hair: Palette.HairBrown, Accent: Palette.Cornflower, Height: 1.84f);
    public static readonly RigLook MotherLook = new(Skin: Palette.SkinPeach, Shirt: Palette.Rose, Trousers: Palette.Violet,
        Shoes: Palette.Graphite, Hair: Palette.HairCopper, Accent: Palette.Rose, Height: 1.7f);
    /// <summary>
    /// Skin and hair repeat the mother's, as the son's repeat the father's, so change each pair
    /// together to keep the family likeness.
    /// </summary>
    public static readonly RigLook DaughterLook = new(Skin: Palette.SkinPeach, Shirt: Palette.Sunflower, Trousers: Palette.Green,
        Shoes: Palette.Red, Hair: Palette.HairCopper, Accent: Palette.Sunflower, Height: 1.25f);
    public static readonly RigLook SonLook = new(Skin: Palette.SkinHoney, Shirt: Palette.Tangerine, Trousers: Palette.RoyalBlue,
        Shoes: Palette.White, Hair: Palette.HairBrown, Accent: Palette.Tangerine, Height: 1.15f);
    /// <summary>
    /// Worn by the bellboy, one of the playable staff.
    /// </summary>
    public static readonly RigLook TraineeLook = new(Skin: Palette.SkinWarm, Shirt: Palette.Teal, Trousers: Palette.Charcoal,
        Shoes: Palette.ShoeBlack, Hair: Palette.HairEspresso, Accent: Palette.Linen, Height: 1.74f);
}
