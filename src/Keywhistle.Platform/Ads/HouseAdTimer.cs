namespace Keywhistle.Platform;

/// <summary>
/// Counts real time while a house ad is on screen, so it runs on while the game is paused. The frame in which the
/// ad came up counts nothing: its time passed before the ad was seen.
/// </summary>
internal sealed class HouseAdTimer : Behaviour
{
    private long _shownInFrame;

    public float Elapsed { get; private set; }
    public Action<float>? Tick;

    protected internal override void OnEnabled()
    {
        Elapsed = 0;
        _shownInFrame = GameTime.FrameCount;
    }

    protected internal override void OnFrame()
    {
        if (GameTime.FrameCount != _shownInFrame) Elapsed += GameTime.UnscaledDeltaTime;
        Tick?.Invoke(Elapsed);
    }
}
