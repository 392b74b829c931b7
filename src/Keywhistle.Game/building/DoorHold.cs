#nullable enable
using Keywhistle.Platform;

/// <summary>
/// Counts who holds a door open, whichever face opened it: the solid leaf comes back only when the last of them
/// has let go, so one character's door shutting never closes it on another who is still passing.
/// </summary>
public sealed class DoorHold : Component
{
    private int holders;

    public void Open(BoxCollider? leaf)
    {
        holders++;
        DoorLayout.OpenPassage(leaf);
    }

    public void Release(BoxCollider? leaf)
    {
        if (holders > 0) holders--;
        if (holders == 0) DoorLayout.SetColliderEnabled(leaf, true);
    }
}
