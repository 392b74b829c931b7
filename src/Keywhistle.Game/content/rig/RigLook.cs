#nullable enable
using Keywhistle.Platform;

/// <summary>How one character looks: clothing and skin colours, an accent (tie, apron) and standing height in metres.</summary>
public readonly record struct RigLook(Colour Skin, Colour Shirt, Colour Trousers, Colour Shoes, Colour Hair,
    Colour Accent, float Height = 1.75f);

/// <summary>What a figure needs to move: the player's characters a mover, walking staff and guests a navigation agent.</summary>
public enum RigBody
{
    /// <summary>Moved by the joystick: capsule collider and character mover.</summary>
    Player,
    /// <summary>Walks the navigation mesh: capsule collider and navigation agent.</summary>
    Walker,
    /// <summary>Stands where it is put: capsule collider only.</summary>
    Figure,
}
