using System.Numerics;
using Keywhistle.Platform;

namespace Keywhistle.Desktop.Rendering;

/// <summary>
/// The live particles of one emitter, simulated in world space. A looping emitter emits at its rate while playing;
/// a burst is emitted when the emitter is first seen playing and on every later Play. Particles leave along the
/// emitter's up axis, scattered by the spread, and fall by the gravity.
/// </summary>
internal sealed class ParticleCloud
{
    public const int MaxParticles = 1024;

    public struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Life;
    }

    private Particle[] _particles = new Particle[32];
    private readonly Random _random;
    private float _emitDebt;
    private int _seenPlayCount = -1;

    public ParticleCloud(int seed) => _random = new Random(seed);

    public int Count { get; private set; }
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, Count);

    /// <summary>Advances by dt seconds. An inactive emitter loses its particles and forgets its timing.</summary>
    public void Step(ParticleEmitter emitter, Vector3 origin, Vector3 up, float dt, bool active)
    {
        if (!active)
        {
            Count = 0;
            _emitDebt = 0;
            return;
        }
        Age(emitter.Gravity, dt);
        if (emitter.PlayCount != _seenPlayCount)
        {
            _seenPlayCount = emitter.PlayCount;
            if (emitter.Playing && emitter.Burst > 0) Emit(emitter, origin, up, emitter.Burst);
        }
        if (emitter.Playing && emitter.Loop && emitter.Rate > 0 && dt > 0)
        {
            _emitDebt += emitter.Rate * dt;
            int due = (int)_emitDebt;
            _emitDebt -= due;
            Emit(emitter, origin, up, due);
        }
    }

    private void Age(Vector3 gravity, float dt)
    {
        for (int i = 0; i < Count;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                p = _particles[--Count];
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    private void Emit(ParticleEmitter emitter, Vector3 origin, Vector3 up, int count)
    {
        count = Math.Min(count, MaxParticles - Count);
        if (count <= 0 || emitter.Lifetime <= 0) return;
        if (Count + count > _particles.Length) Array.Resize(ref _particles, Math.Min(MaxParticles, Math.Max(_particles.Length * 2, Count + count)));
        for (int i = 0; i < count; i++)
        {
            var direction = up + RandomInSphere() * emitter.Spread;
            direction = direction.LengthSquared() > 1e-8f ? Vector3.Normalize(direction) : up;
            _particles[Count++] = new Particle
            {
                Position = origin,
                Velocity = direction * emitter.Speed * Between(0.75f, 1.25f),
                Age = 0,
                Life = emitter.Lifetime * Between(0.8f, 1.2f),
            };
        }
    }

    private float Between(float a, float b) => a + (b - a) * _random.NextSingle();

    private Vector3 RandomInSphere()
    {
        while (true)
        {
            var v = new Vector3(Between(-1, 1), Between(-1, 1), Between(-1, 1));
            if (v.LengthSquared() <= 1f) return v;
        }
    }
}
