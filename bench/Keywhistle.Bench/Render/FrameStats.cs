namespace Keywhistle.Bench.Render;

/// <summary>Median and 95th percentile of frame times in milliseconds.</summary>
internal readonly record struct FrameStats(double Median, double P95)
{
    public static FrameStats Of(IReadOnlyList<double> milliseconds)
    {
        var sorted = milliseconds.Order().ToArray();
        double At(double q) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(q * sorted.Length) - 1)];
        return new FrameStats(At(0.5), At(0.95));
    }

    public override string ToString() => $"median {Median:0.00} ms, p95 {P95:0.00} ms";
}
