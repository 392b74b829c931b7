#nullable enable
using Keywhistle.Platform;
using Utiltiy;

/// <summary>
/// Pauses a running mission when the window loses focus or is minimised, as the pause button does; the player
/// resumes with the pause popup's button. Acts on the loss itself, so a game already stopped by a popup stays as it is.
/// </summary>
public class FocusPause : Behaviour
{
    private bool hadFocus = true;

    protected override void OnFrame()
    {
        bool focused = Screen.HasFocus;
        if (hadFocus && !focused && MissionRuns() && GameTime.Scale == 1) GameManagerMaster.instance?.PauseMenu();
        hadFocus = focused;
    }

    private static bool MissionRuns() => LevelManager.instance is { readytoGo: true, islevelEnded: false };
}
