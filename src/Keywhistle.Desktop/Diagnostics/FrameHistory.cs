namespace Keywhistle.Desktop.Diagnostics;

/// <summary>Frame rate, median and worst frame over the newest frames that add up to a second.</summary>
internal readonly record struct SecondSummary(float FramesPerSecond, float MedianMs, float WorstMs);

/// <summary>
/// The last <see cref="Capacity"/> frames' times (frame and work, milliseconds), newest last. Adding and
/// summarising allocate nothing.
/// </summary>
internal sealed class FrameHistory
{
    public const int Capacity = 120;

    private readonly float[] _frameMs = new float[Capacity];
    private readonly float[] _workMs = new float[Capacity];
    private readonly float[] _scratch = new float[Capacity];
    private int _next;

    public int Count { get; private set; }

    public void Add(float frameMs, float workMs)
    {
        _frameMs[_next] = frameMs;
        _workMs[_next] = workMs;
        _next = (_next + 1) % Capacity;
        Count = Math.Min(Count + 1, Capacity);
    }

    /// <summary>Frame time of the k-th frame held, 0 the oldest.</summary>
    public float FrameMs(int k) => _frameMs[Slot(k)];

    public float WorkMs(int k) => _workMs[Slot(k)];

    /// <summary>The newest frames whose times reach one second (all of them if they do not).</summary>
    public SecondSummary LastSecond()
    {
        if (Count == 0) return default;
        int n = 0;
        float total = 0, worst = 0;
        for (int k = Count - 1; k >= 0 && total < 1000f; k--, n++)
        {
            float ms = FrameMs(k);
            _scratch[n] = ms;
            total += ms;
            worst = Math.Max(worst, ms);
        }
        var taken = _scratch.AsSpan(0, n);
        taken.Sort();
        float median = n % 2 == 1 ? taken[n / 2] : (taken[n / 2 - 1] + taken[n / 2]) / 2;
        return new SecondSummary(total > 0 ? n * 1000f / total : 0, median, worst);
    }

    private int Slot(int k) => (_next - Count + k + Capacity) % Capacity;
}
