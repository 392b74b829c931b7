namespace Keywhistle.Platform;

/// <summary>Marks an on-screen control that is drawn only while the pointer (mouse or touch) was the last device used; it works either way.</summary>
public sealed class TouchControl : Component
{
}
