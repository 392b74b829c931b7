namespace Keywhistle.Desktop.Rendering;

/// <summary>
/// Auto quality's one decision per start: play begins at High; the frames' own work (engine and drawing, not the
/// wait for the frame rate) is sampled over the first <see cref="SampledSeconds"/> of steady frames (at most
/// <see cref="MaxSampledFrames"/>, the count at 60 frames a second) after <see cref="SettleFrames"/>, and the answer is
/// High when their 95th percentile is under <see cref="TargetP95Ms"/>, else Low. Sampling by time keeps a slow machine
/// from spending long at High before it drops. Frames that load a scene or rebuild the merged statics are not steady
/// and are not counted. Once decided, later frames change nothing.
/// </summary>
internal sealed class AutoQuality
{
    public const int SettleFrames = 30, MaxSampledFrames = 180;
    public const double SampledSeconds = 3, TargetP95Ms = 14;

    private readonly double[] _samples = new double[MaxSampledFrames];
    private int _settled, _count;
    private double _sampledMs;

    /// <summary>Null until decided, then whether High holds.</summary>
    public bool? High { get; private set; }

    public double SampledP95Ms { get; private set; }
    public int SampledFrames => _count;

    public void Add(double workMs, bool steady)
    {
        if (High != null || !steady) return;
        if (_settled < SettleFrames)
        {
            _settled++;
            return;
        }
        _samples[_count++] = workMs;
        _sampledMs += Math.Max(workMs, 1000.0 / 60);
        if (_count < MaxSampledFrames && _sampledMs < SampledSeconds * 1000) return;
        var sampled = _samples.AsSpan(0, _count);
        sampled.Sort();
        SampledP95Ms = sampled[(int)Math.Ceiling(0.95 * _count) - 1];
        High = SampledP95Ms < TargetP95Ms;
    }
}
