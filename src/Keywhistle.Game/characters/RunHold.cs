#nullable enable
using Keywhistle.Platform;

/// <summary>
/// Hold-to-run: while the "RunToggle" setting is 0, the controlled character runs exactly while the run key is
/// held (the bound run key or the pad's west button). The run button still toggles.
/// </summary>
public class RunHold : Behaviour
{
    // Wired by the scene builder.
    public PlayerSwitching switching = null!;
    public Button runButton = null!;
    private bool wasHeld;

    protected override void OnFrame()
    {
        bool held = Keyboard.IsHeld(Key.Run);
        bool edge = held != wasHeld;
        wasHeld = held;
        if (!edge || PlayerSettings.IsOn(PlayerSettings.RunToggle) || !runButton.CanClick) return;
        var animator = switching.getCurrentPlayer()?.GetComponent<Animator>();
        if (animator != null && animator.GetBool("Run") != held) switching.Run();
    }
}
