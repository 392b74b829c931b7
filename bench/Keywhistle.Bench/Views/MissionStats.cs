using System.Numerics;
using Keywhistle.Bench.Render;

namespace Keywhistle.Bench.Views;

/// <summary>
/// The frames of one mission outside scene loads: percentiles (of the whole frame and of the engine's part), the
/// frames that rebuilt the merged statics, what the median and the worst frame drew, hitches (a frame over 33.3 ms that is also over
/// 1.5 × the frame before it) and their time per second of play, the worst frame's game second and camera position,
/// the peak resident memory and the managed heap right after the full collection as the mission's scene came in.
/// </summary>
internal sealed record MissionStats(int Mission, int Frames, FrameStats Times, FrameStats Simulation, int Rebuilds, int Hitches, double HitchMsPerSecond,
    double WorstAt, Vector3 WorstCamera, DrawCounts WorstDrawn, DrawCounts MedianDrawn, double PeakResidentMb, double LiveHeapMb)
{
    public const double HitchMs = 33.3, HitchRise = 1.5;

    public static MissionStats Of(int mission, IReadOnlyList<ViewFrame> frames, double peakResidentMb, double liveHeapMb)
    {
        var steady = frames.Where(f => !f.Load).ToList();
        var times = FrameStats.Of(steady.Select(f => f.Ms).ToList());
        int hitches = 0;
        double hitchMs = 0, total = 0;
        for (int i = 0; i < steady.Count; i++)
        {
            total += steady[i].Ms;
            if (i > 0 && steady[i].Ms > HitchMs && steady[i].Ms > HitchRise * steady[i - 1].Ms)
            {
                hitches++;
                hitchMs += steady[i].Ms;
            }
        }
        var worst = steady.Count == 0 ? default : steady.MaxBy(f => f.Ms);
        return new MissionStats(mission, steady.Count, times, FrameStats.Of(steady.Select(f => f.SimulationMs).ToList()), steady.Count(f => f.Rebuilt), hitches, total > 0 ? hitchMs / (total / 1000) : 0,
            worst.GameSecond, worst.Camera, worst.Drawn, Median(steady), peakResidentMb, liveHeapMb);
    }

    private static DrawCounts Median(List<ViewFrame> frames)
    {
        if (frames.Count == 0) return default;
        int Mid(Func<ViewFrame, int> of) => frames.Select(of).Order().ElementAt(frames.Count / 2);
        return new DrawCounts(Mid(f => f.Drawn.StaticMeshes), Mid(f => f.Drawn.Instances), Mid(f => f.Drawn.Particles), Mid(f => f.Drawn.UiNodes));
    }
}
