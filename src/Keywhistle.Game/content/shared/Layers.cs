#nullable enable
using Keywhistle.Platform;

/// <summary>
/// Physics layers of the game's scenes. Spots and volumes only hear the characters they serve, so a guest or a
/// walking staff member never consumes a spot meant for the player.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    /// <summary>The characters the player can control.</summary>
    public const int PlayerCharacters = 8;
    /// <summary>Walking staff (receptionist, male staff, room service, grocery man, chef, waitress, guard).</summary>
    public const int Staff = 9;
    /// <summary>Characters on foot that a vehicle pick-up point answers.</summary>
    public const int OnFoot = 10;
    public const int Guests = 11;
    /// <summary>Walls, and signs over the ways in: block movement and the follow camera's line of sight.</summary>
    public const int Walls = 12;
    public const int Floor = 13;
    /// <summary>Solid furniture and props.</summary>
    public const int Furniture = 14;
    /// <summary>Interaction spots for the player's characters.</summary>
    public const int PlayerSpots = 15;
    /// <summary>Interaction spots for the AI-driven staff member.</summary>
    public const int StaffSpots = 16;
    /// <summary>Story volumes; each tests the tag it waits for.</summary>
    public const int StoryVolumes = 17;
    public const int Vehicles = 18;
    /// <summary>Door faces and room check volumes.</summary>
    public const int Doors = 19;

    public static int Mask(params int[] layers)
    {
        int mask = 0;
        foreach (var l in layers) mask |= 1 << l;
        return mask;
    }

    /// <summary>What the follow camera must not look through: walls, and doors while they are shut.</summary>
    public static readonly int CameraBlockers = Mask(Walls, Doors);

    /// <summary>Sets the collision matrix the game's scenes rely on.</summary>
    public static void ApplyCollisionMatrix()
    {
        foreach (var other in new[] { Staff, Guests, OnFoot, Vehicles })
            Physics.IgnoreLayerCollision(PlayerSpots, other);
        foreach (var other in new[] { PlayerCharacters, Guests, OnFoot, Vehicles })
            Physics.IgnoreLayerCollision(StaffSpots, other);
        // Characters do not push each other around; the navigation agents keep them apart.
        foreach (var a in new[] { PlayerCharacters, Staff, Guests })
            foreach (var b in new[] { PlayerCharacters, Staff, Guests })
                Physics.IgnoreLayerCollision(a, b);
    }
}
