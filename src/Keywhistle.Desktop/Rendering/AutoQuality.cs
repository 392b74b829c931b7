namespace Keywhistle.Desktop.Rendering;

/// <summary>
/// Auto quality's one decision per start: play begins at High; the frames' own work (engine and drawing, not
/// the wait for the frame rate) is sampled over the first <see cref="SampledFrames"/> steady frames after
/// <see cref="SettleFrames"/>, and the answer is High when their 95th percentile is under
/// <see cref="TargetP95Ms"/>, else Low. Frames that load a scene or rebuild the merged statics are not steady and
/// are not counted. Once decided, later frames change nothing.
/// </summary>
internal sealed class AutoQuality
{
    public const int SettleFrames = 30, SampledFrames = 180;
    public const double TargetP95Ms = 14;

    private readonly double[] _samples = new double[SampledFrames];
    private int _settled, _count;

    /// <summary>Null until decided, then whether High holds.</summary>
    public bool? High { get; private set; }

    public double SampledP95Ms { get; private set; }

    public void Add(double workMs, bool steady)
    {
        if (High != null || !steady) return;
        if (_settled < SettleFrames)
        {
            _settled++;
            return;
        }
        _samples[_count++] = workMs;
        if (_count < SampledFrames) return;
        Array.Sort(_samples);
        SampledP95Ms = _samples[(int)Math.Ceiling(0.95 * SampledFrames) - 1];
        High = SampledP95Ms < TargetP95Ms;
    }
}
