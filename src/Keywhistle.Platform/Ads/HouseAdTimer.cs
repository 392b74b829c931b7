namespace Keywhistle.Platform;

/// <summary>Counts real time while a house ad is on screen, so it runs on while the game is paused.</summary>
internal sealed class HouseAdTimer : Behaviour
{
    public float Elapsed { get; private set; }
    public Action<float> Tick;

    protected internal override void OnEnabled() => Elapsed = 0;

    protected internal override void OnFrame()
    {
        Elapsed += GameTime.UnscaledDeltaTime;
        Tick?.Invoke(Elapsed);
    }
}
