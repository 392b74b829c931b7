using System.Numerics;
using Keywhistle.Platform;

/// <summary>Tags that tell the hotel's characters apart; volumes and spots test them.</summary>
public static class CastTags
{
    public const string Manager = "Player";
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
    public SceneObject Manager, Receptionist, MaleStaff, RoomService, Security, GroceryMan, Waitress, Chef,
        Father, Mother, Daughter, Son;
    public SceneObject[] Players;
    /// <summary>The manager's in-hand copies, in the order the controllers use them.</summary>
    public readonly List<SceneObject> ManagerHand = new();
    public readonly List<SceneObject> MaleStaffHand = new();
    public readonly List<SceneObject> RoomServiceHand = new();

    public static readonly RigLook ManagerLook = new(Colour.Hex(0xE8B894), Colour.Hex(0x2F4F8F), Colour.Hex(0x2B2D38), Colour.Hex(0x1E1E22), Colour.Hex(0x3A2A1E), Colour.Hex(0xD9453B), 1.8f);
    public static readonly RigLook StaffLook = new(Colour.Hex(0xC99A76), Colour.Hex(0xB83A3A), Colour.Hex(0x222226), Colour.Hex(0x1E1E22), Colour.Hex(0x1C1C1C), Colour.Hex(0xE8B83A), 1.78f);
    public static readonly RigLook RoomServiceLook = new(Colour.Hex(0xEBC4A4), Colour.Hex(0xF2F2EE), Colour.Hex(0x2E5FA8), Colour.Hex(0x2A2A2A), Colour.Hex(0x8A5A2B), Colour.Hex(0x2E5FA8), 1.72f);
    public static readonly RigLook ReceptionistLook = new(Colour.Hex(0xF0CBA8), Colour.Hex(0x7A3E9D), Colour.Hex(0x2B2D38), Colour.Hex(0x1E1E22), Colour.Hex(0x5A2E12), Colour.Hex(0xF2F2EE), 1.68f);
    public static readonly RigLook SecurityLook = new(Colour.Hex(0x8D5E3C), Colour.Hex(0x1F2A44), Colour.Hex(0x1F2A44), Colour.Hex(0x111111), Colour.Hex(0x111111), Colour.Hex(0xE8B83A), 1.9f);
    public static readonly RigLook GroceryLook = new(Colour.Hex(0xD8A47F), Colour.Hex(0x3E9A4B), Colour.Hex(0x6B4F2A), Colour.Hex(0x3A2A1E), Colour.Hex(0x2A1A10), Colour.Hex(0xF2A93B), 1.76f);
    public static readonly RigLook ChefLook = new(Colour.Hex(0xE8B894), Colour.Hex(0xF7F7F5), Colour.Hex(0x3A3A3A), Colour.Hex(0x1E1E22), Colour.Hex(0xF7F7F5), Colour.Hex(0xD9453B), 1.82f);
    public static readonly RigLook WaitressLook = new(Colour.Hex(0xF3D2B5), Colour.Hex(0x26282B), Colour.Hex(0x26282B), Colour.Hex(0x111111), Colour.Hex(0xC8902E), Colour.Hex(0xF7F7F5), 1.66f);
    public static readonly RigLook FatherLook = new(Colour.Hex(0xE0AC82), Colour.Hex(0x5B8FD9), Colour.Hex(0xC9B28A), Colour.Hex(0x6B4F2A), Colour.Hex(0x4A3222), Colour.Hex(0x5B8FD9), 1.84f);
    public static readonly RigLook MotherLook = new(Colour.Hex(0xF1C9A5), Colour.Hex(0xE36F9E), Colour.Hex(0x6E4A9E), Colour.Hex(0x2A2A2A), Colour.Hex(0x7A4A22), Colour.Hex(0xE36F9E), 1.7f);
    public static readonly RigLook DaughterLook = new(Colour.Hex(0xF1C9A5), Colour.Hex(0xF2C14E), Colour.Hex(0x3E9A4B), Colour.Hex(0xD9453B), Colour.Hex(0x7A4A22), Colour.Hex(0xF2C14E), 1.25f);
    public static readonly RigLook SonLook = new(Colour.Hex(0xE0AC82), Colour.Hex(0xF28C28), Colour.Hex(0x2E5FA8), Colour.Hex(0xF7F7F5), Colour.Hex(0x4A3222), Colour.Hex(0xF28C28), 1.15f);
    public static readonly RigLook TraineeLook = new(Colour.Hex(0xE8B894), Colour.Hex(0x6FB0A8), Colour.Hex(0x2B2D38), Colour.Hex(0x1E1E22), Colour.Hex(0x2A1A10), Colour.Hex(0xF2F2EE), 1.74f);
}
