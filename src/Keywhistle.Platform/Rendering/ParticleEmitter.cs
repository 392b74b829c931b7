using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>Particle settings the host simulates and draws (fire, spray, sparkles).</summary>
public sealed class ParticleEmitter : Component
{
    public float Rate = 30f;
    public float Lifetime = 1f;
    public float Speed = 1.5f;
    public float Spread = 0.3f;
    public Vector3 Gravity = Vector3.Zero;
    public Colour StartColour = Colour.Yellow;
    public Colour EndColour = Colour.Red.WithAlpha(0);
    public float StartSize = 0.15f;
    public float EndSize = 0.05f;
    public bool Playing = true;
    /// <summary>Emit this many at once when played, then stop (bursts).</summary>
    public int Burst;
    public bool Loop = true;
    /// <summary>Increases with every Play so the host can restart a burst.</summary>
    public int PlayCount { get; private set; }

    public void Play() { Playing = true; PlayCount++; }
    public void Stop() => Playing = false;

    internal override void OnLive() => GameObject.Scene.Engine.Rendering.Register(this);
    internal override void OnRemoved() => GameObject.Scene.Engine?.Rendering.Unregister(this);
}
