#nullable enable
using Keywhistle.Platform;

/// <summary>The boot lid's animator controller: closed, swinging open while "open" is set, open, swinging shut.</summary>
public static class TailLidAnimator
{
    public const string Closed = "Closed", Opening = "Opening", Open = "Open", Closing = "Closing";
    /// <summary>Seconds the lid takes to swing open or shut.</summary>
    public const float SwingSeconds = 0.7f;

    public static AnimatorController Create()
    {
        var controller = new AnimatorController("Tail").AddBool("open");
        var layer = controller.AddLayer("Base");
        layer.AddState(Closed, 1f, loop: true);
        layer.AddState(Opening, SwingSeconds);
        layer.AddState(Open, 1f, loop: true);
        layer.AddState(Closing, SwingSeconds);
        layer.AddTransition(Closed, Opening).WhenBool("open", true);
        layer.AddTransition(Opening, Open).AfterExitTime(1f);
        layer.AddTransition(Open, Closing).WhenBool("open", false);
        layer.AddTransition(Closing, Closed).AfterExitTime(1f);
        return controller;
    }
}
