namespace Keywhistle.Desktop.Rendering;

/// <summary>
/// Auto quality's one decision per start: play begins at High; the frames' own work (engine and drawing, not the
/// wait for the frame rate) is sampled over the first <see cref="SampledSeconds"/> of steady frames (at most
/// <see cref="MaxSampledFrames"/>, the count at 60 frames a second) after <see cref="SettleFrames"/> or
/// <see cref="SettleSeconds"/>, whichever comes first, and the answer is High when their 95th percentile is under
/// <see cref="TargetP95Ms"/>, else Low. A slow machine is told early: once <see cref="SlowFramesForLow"/> sampled
/// frames miss the target, no count of samples could bring the percentile under it, so Low is chosen then and
/// the player spends about a second at High, not the whole sample. Frames that load a scene or rebuild the merged
/// statics are not steady and are not counted. Once decided, later frames change nothing.
/// </summary>
internal sealed class AutoQuality
{
    public const int SettleFrames = 30, MaxSampledFrames = 180;
    public const double SettleSeconds = 0.5, SampledSeconds = 3, TargetP95Ms = 14;
    /// <summary>Slow frames that put the 95th percentile of even the longest sample at or over the target.</summary>
    public const int SlowFramesForLow = MaxSampledFrames - (MaxSampledFrames * 95 + 99) / 100 + 1;

    private readonly double[] _samples = new double[MaxSampledFrames];
    private int _settled, _count, _slow;
    private double _settledMs, _sampledMs;

    /// <summary>Null until decided, then whether High holds.</summary>
    public bool? High { get; private set; }

    public double SampledP95Ms { get; private set; }
    public int SampledFrames => _count;

    public void Add(double workMs, bool steady)
    {
        if (High != null || !steady) return;
        if (_settled < SettleFrames && _settledMs < SettleSeconds * 1000)
        {
            _settled++;
            _settledMs += workMs;
            return;
        }
        _samples[_count++] = workMs;
        _sampledMs += Math.Max(workMs, 1000.0 / 60);
        if (workMs >= TargetP95Ms) _slow++;
        if (_slow < SlowFramesForLow && _count < MaxSampledFrames && _sampledMs < SampledSeconds * 1000) return;
        var sampled = _samples.AsSpan(0, _count);
        sampled.Sort();
        SampledP95Ms = sampled[(int)Math.Ceiling(0.95 * _count) - 1];
        High = SampledP95Ms < TargetP95Ms;
    }
}
