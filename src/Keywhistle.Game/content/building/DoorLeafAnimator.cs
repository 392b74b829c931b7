#nullable enable
using Keywhistle.Platform;

/// <summary>
/// The door leaf's animator controller: shut, swinging open from either face, and swinging shut again.
/// "openDoor" opens it from the outside face, "inside" from the inside face; both false is the shut pose.
/// </summary>
public static class DoorLeafAnimator
{
    public const string Shut = "Shut";
    public const string OpenFromOutside = "OpenFromOutside";
    public const string OpenFromInside = "OpenFromInside";
    public const string ShuttingFromOutside = "ShuttingFromOutside";
    public const string ShuttingFromInside = "ShuttingFromInside";
    /// <summary>Seconds the leaf takes to swing open or shut.</summary>
    public const float SwingSeconds = 0.8f;

    public static AnimatorController Create()
    {
        var controller = new AnimatorController("Door").AddBool("openDoor").AddBool("inside");
        var layer = controller.AddLayer("Base");
        layer.AddState(Shut, 1f, loop: true);
        layer.AddState(OpenFromOutside, SwingSeconds);
        layer.AddState(OpenFromInside, SwingSeconds);
        layer.AddState(ShuttingFromOutside, SwingSeconds);
        layer.AddState(ShuttingFromInside, SwingSeconds);

        layer.AddTransition(Shut, OpenFromOutside).WhenBool("openDoor", true);
        layer.AddTransition(Shut, OpenFromInside).WhenBool("inside", true);
        layer.AddTransition(OpenFromOutside, ShuttingFromOutside).WhenBool("openDoor", false);
        layer.AddTransition(OpenFromInside, ShuttingFromInside).WhenBool("inside", false);
        layer.AddTransition(ShuttingFromOutside, Shut).AfterExitTime(1f);
        layer.AddTransition(ShuttingFromInside, Shut).AfterExitTime(1f);
        return controller;
    }
}
