#nullable enable
/// <summary>Which pair of face behaviours a door carries.</summary>
public enum DoorKind
{
    /// <summary>Between two rooms (<see cref="InnerDoorOpenOutside"/>, <see cref="InnerDoorOpenInside"/>): switches both.</summary>
    BetweenRooms,
    /// <summary>Into one room (<see cref="DoorOpenOutside"/>, <see cref="DoorOpenInside"/>).</summary>
    IntoRoom,
    /// <summary>Into one room, telling the story when opened from inside (<see cref="DoorOpenExtension"/>).</summary>
    IntoRoomTellingStory,
    /// <summary>Opens once from outside and stays open (<see cref="DoorOpenOutsideSimple"/>, <see cref="DoorOpenInsideSimple"/>).</summary>
    OpensOnce,
}
