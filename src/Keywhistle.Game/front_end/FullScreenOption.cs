using Keywhistle.Platform;

/// <summary>F5 switches between full screen and the 1280 × 720 window.</summary>
public class FullScreenOption : Behaviour
{
    protected override void OnFrame()
    {
        if (Keyboard.WasPressed(Key.F5)) Screen.FullScreen = !Screen.FullScreen;
    }
}
