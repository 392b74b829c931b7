namespace Keywhistle.Platform;

/// <summary>Something the UI painter draws: a colour and an opacity that can cross-fade.</summary>
public abstract class Graphic : Component
{
    public Colour Colour = Colour.White;
    /// <summary>Whether it stops the pointer from reaching what lies below.</summary>
    public bool BlocksPointer = true;
    public bool Enabled = true;

    private float _fadeFrom = 1, _fadeTo = 1, _fadeDuration, _fadeElapsed;
    private bool _fadeRealTime;

    /// <summary>Opacity multiplier from cross-fades, 0..1.</summary>
    public float FadeAlpha { get; private set; } = 1f;

    /// <summary>Fades the opacity multiplier to alpha over the duration, in real time when ignoreTimeScale.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        _fadeFrom = FadeAlpha;
        _fadeTo = Math.Clamp(alpha, 0f, 1f);
        _fadeDuration = Math.Max(0f, duration);
        _fadeElapsed = 0;
        _fadeRealTime = ignoreTimeScale;
        if (_fadeDuration == 0) FadeAlpha = _fadeTo;
    }

    public void SetFadeAlpha(float alpha)
    {
        FadeAlpha = _fadeFrom = _fadeTo = Math.Clamp(alpha, 0f, 1f);
        _fadeDuration = 0;
    }

    internal void AdvanceFade(float unscaled, float scaled)
    {
        if (FadeAlpha == _fadeTo) return;
        _fadeElapsed += _fadeRealTime ? unscaled : scaled;
        float t = _fadeDuration <= 0 ? 1 : Math.Min(1f, _fadeElapsed / _fadeDuration);
        FadeAlpha = _fadeFrom + (_fadeTo - _fadeFrom) * t;
    }

    internal override void OnLive() => GameObject.Scene.Engine.Ui.Register(this);
    internal override void OnRemoved() => GameObject.Scene.Engine?.Ui.Unregister(this);
}
