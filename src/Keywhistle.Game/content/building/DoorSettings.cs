#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>What a door is and does; <see cref="DoorBuilder"/> turns it into scene objects.</summary>
public sealed class DoorSettings
{
    public string Name = "Door";
    /// <summary>Centre of the doorway on the floor, local to the parent.</summary>
    public Vector3 Position;
    /// <summary>Degrees about y; at 0 the door faces +z: the outside face is at -z, the inside face at +z.</summary>
    public float Yaw;
    public float Width = 1.8f;
    public float Height = 2.3f;
    public DoorKind Kind = DoorKind.BetweenRooms;
    /// <summary>Tags of the characters for which the door opens and switches rooms.</summary>
    public string[] Tags = { "Player" };
    /// <summary>Tags for which a door between rooms only opens and shuts (walking staff and guests).</summary>
    public string[] SimpleDoorTags = { };
    /// <summary>The room in front of the outside face; only doors between rooms switch it.</summary>
    public RoomGroup? OutsideRoom;
    /// <summary>The room behind the inside face; required except by doors between rooms.</summary>
    public RoomGroup? InsideRoom;
    /// <summary>A further volume the outside face of a door between rooms switches on when it opens.</summary>
    public SceneObject? InnerCheck;
    public Colour LeafColour = Palette.Wood;
    public Colour FrameColour = Palette.DarkWood;
}
