/*
 * Checks the trigger volume that ends a level when something reaches it. Each test adds a
 * TriggerLevelEnd to a started scene and moves the manager, a crate or a car into it. An accepted
 * arrival hides the volume's particles, clears the arrow, freezes a rigid body and runs the
 * success sequence of the level manager above the volume in the hierarchy. Whether an arrival
 * counts depends on its tag or its layer, according to detectionBase.
 */
using System.Numerics;
using Keywhistle.Game.Tests.Fixtures;
using Keywhistle.Platform;
using Utiltiy;
using static StoryVolume;

namespace Keywhistle.Game.Tests.LevelFlow.Volumes;

public class EndOfLevelVolumeTests
{
    private static readonly Vector3 Place = new(20, 0, 20);

    [Fact]
    public void A_second_arrival_repeats_the_success_sequence_but_no_second_window_opens()
    {
        var s = VolumeScene.Start(1);
        var particles = new SceneObject("Sparkles");
        // Parenting to the level's object is what lets the volume find the level manager; the next
        // test leaves it out.
        var volume = s.AddVolume<TriggerLevelEnd>(Place, parent: s.Level.GameObject);
        volume.particles = particles;
        int copies = 0;
        s.Level.SuccessParticles = () => { copies++; return new SceneObject("SuccessCopy" + copies); };
        s.SuccessSounds();

        s.MoveTo(s.Manager, Place);
        Assert.True(s.Level.islevelEnded);
        Assert.False(particles.ActiveSelf);
        Assert.False(LevelState.needarrow);
        // The manager has to leave first so that coming back counts as a new arrival. The
        // particles are switched on again to show that the second arrival hides them too.
        s.MoveOut(s.Manager);
        s.Engine.Advance(0.5f);
        particles.SetActive(true);
        s.MoveTo(s.Manager, Place);

        Assert.Equal(2, s.SuccessSounds());
        Assert.Equal(2, copies);
        Assert.False(particles.ActiveSelf);
        // The first success is taken by the game manager 3 s in; the second raises the flag again and stays unread.
        s.Engine.Advance(3.1f);
        Assert.True(LevelState.levelCleared());
        Assert.False(s.Game.levelup);
        // Counting the advances alone, 0.5 + 3.1 + 1.5 puts this 5.1 s after the first success but
        // only 4.6 s after the second, so the open window belongs to the first.
        s.Engine.Advance(1.5f);
        Assert.True(s.Game.success.ActiveSelf);
        Assert.Equal(0, GameTime.Scale);
    }

    [Fact]
    public void A_volume_with_no_level_manager_above_it_only_clears_the_arrow()
    {
        var s = VolumeScene.Start(1);
        var particles = new SceneObject("Sparkles");
        s.AddVolume<TriggerLevelEnd>(Place).particles = particles;

        s.MoveTo(s.Manager, Place);

        Assert.False(particles.ActiveSelf);
        Assert.False(LevelState.needarrow);
        // The arrow and particles are handled without a level manager, but the level itself must
        // not end.
        Assert.False(s.Level.islevelEnded);
    }

    /// <summary>
    /// An untagged crate on layer 8 is accepted, while the Player tag does not help a crate on
    /// layer 0 or 10.
    /// </summary>
    [Theory]
    [InlineData(8, "Untagged", true)]
    [InlineData(8, "Player", true)]
    [InlineData(0, "Player", false)]
    [InlineData(10, "Player", false)]
    public void The_layer_mode_accepts_layer_8_only_whatever_the_tag(int layer, string tag, bool accepted)
    {
        var s = VolumeScene.Start(1);
        var volume = s.AddVolume<TriggerLevelEnd>(Place, parent: s.Level.GameObject);
        volume.detectionBase = DetectionBase.LAYER;
        var crate = s.Crate(layer, tag);

        s.MoveTo(crate, Place + new Vector3(0, 0.5f, 0));

        Assert.Equal(accepted, s.Level.islevelEnded);
        Assert.Equal(accepted ? BodyConstraints.FreezeAll : BodyConstraints.None, crate.GetComponent<RigidBody>().Constraints);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_tag_mode_freezes_the_arrivals_own_rigid_body_or_else_its_carriers(bool ownBody)
    {
        var s = VolumeScene.Start(1);
        // detectionBase is left alone here, so this runs in the volume's default mode, which goes
        // by tag.
        s.AddVolume<TriggerLevelEnd>(Place, parent: s.Level.GameObject);
        var car = new SceneObject("Car");
        car.Transform.Position = new Vector3(-20, 0.5f, -40);
        var carBody = car.AddComponent<RigidBody>();
        carBody.IsKinematic = true;
        // Only the seat has the tag and a collider. Moving the car carries it into the volume, so
        // the arriving object is a child of the one being moved.
        var seat = new SceneObject("Seat", car) { Tag = "Player" };
        seat.AddComponent<BoxCollider>();
        var seatBody = ownBody ? seat.AddComponent<RigidBody>() : null;
        if (seatBody != null) seatBody.IsKinematic = true;

        s.MoveTo(car, Place + new Vector3(0, 0.5f, 0));

        Assert.True(s.Level.islevelEnded);
        // Just one body may be frozen: the seat's own if it has one, otherwise the car's, found
        // further up the hierarchy.
        Assert.Equal(ownBody ? BodyConstraints.None : BodyConstraints.FreezeAll, carBody.Constraints);
        if (ownBody) Assert.Equal(BodyConstraints.FreezeAll, seatBody.Constraints);
    }
}
