namespace Keywhistle.Desktop.Rendering;

/// <summary>
/// Applies the stored graphics quality every frame, so a change in the settings takes effect at once: High draws
/// the sun's shadows and smooths the 3D picture's edges, Low draws neither. Auto is decided once per start by
/// <see cref="AutoQuality"/> and stays.
/// </summary>
internal sealed class QualityControl
{
    private readonly AutoQuality _auto = new();
    private readonly Action<string> _log;

    public QualityControl(Action<string> log) => _log = log;

    /// <summary>Whether this frame is drawn at High.</summary>
    public bool High { get; private set; }

    public AutoQuality Auto => _auto;

    /// <summary>Call before drawing, with the last frame's own work and whether it was a steady frame.</summary>
    public void Update(double lastWorkMs, bool steady)
    {
        var chosen = GraphicsQualitySetting.Read();
        if (chosen == GraphicsQuality.Auto && _auto.High == null)
        {
            _auto.Add(lastWorkMs, steady);
            if (_auto.High is bool decided)
                _log($"graphics quality: Auto chose {(decided ? "High" : "Low")} (p95 of the frames' work {_auto.SampledP95Ms:0.0} ms over {_auto.SampledFrames} frames)");
        }
        High = chosen switch
        {
            GraphicsQuality.High => true,
            GraphicsQuality.Auto => _auto.High ?? true,
            _ => false,
        };
    }
}
