/*
 * Steps a ParticleCloud by hand at 60 frames a second and checks how many particles live and how
 * they move. The emitter holds the settings and the play state, while the cloud holds the
 * particles and changes only when Step is called, so a test sets the emitter, runs some frames and
 * then looks. The expected numbers follow from rate, lifetime and frame count.
 */
using System.Numerics;
using Keywhistle.Desktop.Rendering;
using Keywhistle.Platform;

namespace Keywhistle.Desktop.Tests.Rendering;

public class ParticleCloudTests
{
    private const float Dt = 1f / 60f;

    private static void Run(ParticleCloud cloud, ParticleEmitter emitter, int frames, bool active = true)
    {
        for (int i = 0; i < frames; i++) cloud.Step(emitter, Vector3.Zero, Vector3.UnitY, Dt, active);
    }

    [Fact]
    public void A_looping_emitter_keeps_rate_times_lifetime_particles_alive()
    {
        var emitter = new ParticleEmitter { Rate = 60, Lifetime = 1f };
        var cloud = new ParticleCloud(7);
        Run(cloud, emitter, 30);
        // Half a second at 60 a second emits 30, one fewer if rounding holds the last back. The
        // shortest life is 0.8 seconds, so none has died yet.
        Assert.InRange(cloud.Count, 29, 30);
        Run(cloud, emitter, 240);
        // Lifetimes vary by ±20 %, so the steady count is near rate × lifetime.
        Assert.InRange(cloud.Count, 50, 70);
    }

    [Fact]
    public void A_burst_comes_once_per_play_and_dies_out()
    {
        var emitter = new ParticleEmitter { Loop = false, Playing = false, Burst = 25, Lifetime = 0.5f };
        var cloud = new ParticleCloud(3);
        Run(cloud, emitter, 10);
        Assert.Equal(0, cloud.Count);

        emitter.Play();
        Run(cloud, emitter, 1);
        Assert.Equal(25, cloud.Count);
        // Six frames after Play, 0.1 seconds, even the shortest life of 0.4 seconds is not over,
        // so a count still at 25 means no second burst.
        Run(cloud, emitter, 5);
        Assert.Equal(25, cloud.Count);
        Run(cloud, emitter, 60);
        Assert.Equal(0, cloud.Count);

        emitter.Play();
        Run(cloud, emitter, 1);
        Assert.Equal(25, cloud.Count);
    }

    [Fact]
    public void Stopped_emitters_stop_emitting_and_inactive_ones_lose_their_particles()
    {
        // The shortest life, 4 seconds, outlasts the 2 seconds run here, so an unchanged count
        // shows that nothing was emitted and nothing died.
        var emitter = new ParticleEmitter { Rate = 60, Lifetime = 5f };
        var cloud = new ParticleCloud(1);
        Run(cloud, emitter, 60);
        int count = cloud.Count;
        emitter.Stop();
        Run(cloud, emitter, 60);
        Assert.Equal(count, cloud.Count);
        Run(cloud, emitter, 1, active: false);
        Assert.Equal(0, cloud.Count);
    }

    [Fact]
    public void Particles_leave_along_the_up_axis_and_fall_with_gravity()
    {
        var emitter = new ParticleEmitter { Loop = false, Burst = 50, Speed = 2f, Spread = 0.2f, Lifetime = 10f, Gravity = new Vector3(0, -10, 0) };
        var cloud = new ParticleCloud(5);
        // The up axis is X here, so that the launch and the pull of gravity along Y can be told
        // apart.
        cloud.Step(emitter, Vector3.Zero, Vector3.UnitX, Dt, true);
        Assert.All(cloud.Particles.ToArray(), p => Assert.True(p.Velocity.X > 1f));
        for (int i = 0; i < 60; i++) cloud.Step(emitter, Vector3.Zero, Vector3.UnitX, Dt, true);
        // One second of gravity adds about -10 to Y; the bound of -8 leaves room for the sideways
        // spread at launch.
        Assert.All(cloud.Particles.ToArray(), p => Assert.True(p.Velocity.Y < -8f && p.Position.X > 1f));
    }

    [Fact]
    public void The_cloud_never_outgrows_its_cap()
    {
        // About 1 667 particles are due each frame, over 8 000 in five, and none is old enough to
        // die, so only the cap can hold the count.
        var emitter = new ParticleEmitter { Rate = 100000, Lifetime = 10f };
        var cloud = new ParticleCloud(2);
        Run(cloud, emitter, 5);
        Assert.Equal(ParticleCloud.MaxParticles, cloud.Count);
    }
}
