#nullable enable
using Keywhistle.Platform;

/// <summary>
/// The arrow keys as fingers on the demon's touch targets: Right or Left held is a held touch on that target,
/// Up pressed a new touch on "Up".
/// </summary>
public class DemonKeys : Behaviour
{
    private DemonController? controller;
    private SceneObject? right, left, up;

    /// <summary>Whether an arrow key stands in for a finger this frame.</summary>
    public static bool AnyHeld => Keyboard.IsHeld(Key.Right) || Keyboard.IsHeld(Key.Left) || Keyboard.IsHeld(Key.Up);

    protected override void OnFirstFrame()
    {
        controller = GetComponent<DemonController>();
        right = SceneObject.Find(DemonController.RightTarget);
        left = SceneObject.Find(DemonController.LeftTarget);
        up = SceneObject.Find(DemonController.UpTarget);
    }

    protected override void OnFrame()
    {
        if (controller == null) return;
        if (Keyboard.WasPressed(Key.Up)) controller.On_TouchStart(new TouchEvent(default, up));
        if (Keyboard.IsHeld(Key.Right)) controller.On_TouchDown(new TouchEvent(default, right));
        else if (Keyboard.IsHeld(Key.Left)) controller.On_TouchDown(new TouchEvent(default, left));
    }
}
