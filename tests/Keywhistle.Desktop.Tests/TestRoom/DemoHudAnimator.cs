using Keywhistle.Platform;

namespace Keywhistle.Desktop.Tests.TestRoom;

/// <summary>Moves the panel's fills, shows the clock, and fires the sparkles (with a chime) when the button is clicked.</summary>
internal sealed class DemoHudAnimator : Behaviour
{
    public Image Bar, Dial;
    public TextLabel Clock, Counter;
    public ParticleEmitter Sparkles;
    public AudioSource Speaker;
    public SoundClip Chime;

    private int _clicks;
    private float _nextClock;

    public void Sparkle()
    {
        _clicks++;
        Counter.Text = $"Sparkles × {_clicks}";
        Sparkles.Play();
        Speaker.PlayOneShot(Chime, 0.6f);
    }

    protected override void OnFrame()
    {
        float t = GameTime.Time;
        Bar.FillAmount = t * 0.25f % 1f;
        Dial.FillAmount = t * 0.1f % 1f;
        if (t >= _nextClock)
        {
            _nextClock = t + 0.25f;
            Clock.Text = $"{t:0.0} s";
        }
    }
}
