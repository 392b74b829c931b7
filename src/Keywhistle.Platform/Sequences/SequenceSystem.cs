namespace Keywhistle.Platform;

/// <summary>
/// Once per frame: advances the playing sequence players and runs their events, then lets each enabled camera
/// brain take the pose of the latest started player that has camera keys, then stops players that reached their end.
/// </summary>
public sealed class SequenceSystem
{
    private readonly Engine _engine;
    private readonly List<SequencePlayer> _players = new();
    private readonly List<CameraBrain> _brains = new();
    // Events may add or remove players; the update walks a copy.
    private readonly List<SequencePlayer> _playersThisUpdate = new();

    internal SequenceSystem(Engine engine) => _engine = engine;

    internal void Add(SequencePlayer player) => _players.Add(player);
    internal void Remove(SequencePlayer player) => _players.Remove(player);
    internal void Add(CameraBrain brain) => _brains.Add(brain);
    internal void Remove(CameraBrain brain) => _brains.Remove(brain);

    internal void Update(float dt)
    {
        _playersThisUpdate.Clear();
        _playersThisUpdate.AddRange(_players);
        foreach (var player in _playersThisUpdate)
            if (player.CanRun) player.Advance(dt, _engine);

        var driver = LatestWithCamera();
        if (driver?.Sequence?.SampleCamera(driver.Time) is { } pose)
        {
            foreach (var brain in _brains)
                if (brain.Enabled && !brain.IsDestroyed && brain.GameObject.ActiveInHierarchy) brain.Apply(pose);
        }

        foreach (var player in _playersThisUpdate) player.StopAtEnd();
    }

    private SequencePlayer? LatestWithCamera()
    {
        SequencePlayer? latest = null;
        foreach (var player in _players)
        {
            if (!player.CanRun || player.Sequence == null || player.Sequence.CameraKeys.Count == 0) continue;
            if (latest == null || player.StartedAt > latest.StartedAt) latest = player;
        }
        return latest;
    }
}
