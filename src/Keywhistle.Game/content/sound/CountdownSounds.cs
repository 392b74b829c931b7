#nullable enable
using Keywhistle.Platform;

/// <summary>A tick for each of the countdown's last ten seconds (brighter for the last three) while the mission runs.</summary>
public class CountdownSounds : Behaviour
{
    public const int TickFrom = 10, LastTicks = 3;
    private int _lastWhole = int.MaxValue;

    protected override void OnFrame()
    {
        var level = LevelManager.instance;
        var source = GetComponent<AudioSource>();
        if (level == null || source == null || !level.readytoGo || level.islevelEnded) return;
        int whole = (int)MathF.Ceiling(level.time);
        if (whole == _lastWhole) return;
        _lastWhole = whole;
        if (whole >= 1 && whole <= TickFrom) source.PlayOneShot(whole <= LastTicks ? GameSounds.LastTick : GameSounds.Tick, 0.7f);
    }
}
