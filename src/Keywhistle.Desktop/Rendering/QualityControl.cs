using Keywhistle.Platform;

namespace Keywhistle.Desktop.Rendering;

/// <summary>
/// Applies the stored graphics quality every frame, so a change in the settings takes effect at once: shadows on
/// or off, and multisampling on or off when the window has it. The window gets its multisampled buffer only when it
/// opens, so a switch from Low to High during play brings shadows but smooth edges only from the next start.
/// Auto is decided once per start by <see cref="AutoQuality"/> and stays.
/// </summary>
internal sealed unsafe class QualityControl
{
    private readonly bool _multisampledWindow;
    private readonly AutoQuality _auto = new();
    private readonly Action<string> _log;
    private bool? _multisampling;

    public QualityControl(bool multisampledWindow, Action<string> log)
    {
        _multisampledWindow = multisampledWindow;
        _log = log;
    }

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
        SetMultisampling(High && _multisampledWindow);
    }

    private void SetMultisampling(bool on)
    {
        if (_multisampling == on || !_multisampledWindow || GlNative.Enable == null || GlNative.Disable == null) return;
        if (on) GlNative.Enable(GlNative.Multisample);
        else GlNative.Disable(GlNative.Multisample);
        _multisampling = on;
    }
}
