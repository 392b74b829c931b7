/*
 * Condenses frame times into four figures by sorting a copy once and reading ranks from it.
 */
namespace Keywhistle.Bench.Render;

/// <summary>Median, 95th and 99th percentile and longest of frame times in milliseconds.</summary>
internal readonly record struct FrameStats(double Median, double P95, double P99, double Max)
{
    public static FrameStats Of(IReadOnlyList<double> milliseconds)
    {
        if (milliseconds.Count == 0) return default;
        var sorted = milliseconds.Order().ToArray();
        // Nearest rank, never interpolated: with 10 samples the median is index 4 and p95 is index
        // 9.
        double At(double q) => sorted[Math.Clamp((int)Math.Ceiling(q * sorted.Length) - 1, 0, sorted.Length - 1)];
        return new FrameStats(At(0.5), At(0.95), At(0.99), sorted[^1]);
    }

    public override string ToString() => $"median {Median:0.00} ms, p95 {P95:0.00} ms";
}
