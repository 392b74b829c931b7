namespace Keywhistle.Platform;

/// <summary>
/// Marks an object whose static shapes below it are merged into one batch that is drawn only while the object is
/// active: a room's contents that doors switch on and off, a mission's props. Static shapes inside a group must not
/// be switched on and off one by one.
/// </summary>
public sealed class StaticGroup : Component
{
}
