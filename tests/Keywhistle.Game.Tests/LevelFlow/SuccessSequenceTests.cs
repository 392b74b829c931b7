/*
 * Follows the sequence that Level.Success starts. Camera, controls and sound change inside the
 * call; the instructions panel, the interstitial and the success window follow at about 3, 4.5 and
 * 5 seconds of game time. LevelState.levelCleared carries the news from the level to the game
 * manager, which takes it once per scene load. The level index decides which interstitial is
 * requested and the axis the camera orbits about.
 */
using System.Numerics;
using Keywhistle.Game.Tests.Fixtures;
using Keywhistle.Platform;
using Utiltiy;

namespace Keywhistle.Game.Tests.LevelFlow;

public class SuccessSequenceTests
{
    [Fact]
    public void Success_hands_the_camera_to_the_orbit_hides_the_controls_and_plays_the_sound()
    {
        var (engine, scene) = LevelStart.Playing(1);
        // Kept from before the call, since the orbit camera must take over the same target. The
        // null check below stops two nulls from passing as equal.
        var followed = scene.Follow.target;
        scene.Manager.Transform.Position = new Vector3(4, 0, 7);
        var copies = new List<SceneObject>();
        // Records each copy it hands out, so Assert.Single below also proves that the factory was
        // called once.
        scene.Level.SuccessParticles = () => { var copy = new SceneObject("Sparkles"); copies.Add(copy); return copy; };

        scene.Level.Success();

        Assert.NotNull(followed);
        Assert.False(scene.Follow.Enabled);
        Assert.True(scene.Orbit.Enabled);
        Assert.Same(followed, scene.Orbit.player);
        Assert.False(scene.Level.m_SecondaryHud.ActiveSelf);
        Assert.False(scene.Joystick.ActiveSelf);
        Assert.False(LevelState.needarrow);
        Assert.True(scene.Level.islevelEnded);
        var sparkles = Assert.Single(copies);
        // The particles appear 0.3 short of the manager along Z: 7 - 0.3 = 6.7.
        Assert.Equal(new Vector3(4, 0, 6.7f), sparkles.Transform.Position);
        Assert.Equal(Quaternion.Identity, sparkles.Transform.Rotation);
        Assert.Equal(0.2f, scene.Game.GetComponent<AudioSource>().Volume);
        var sound = Assert.Single(engine.Audio.PendingOneShots);
        Assert.Equal((scene.Level.SuccessAudio, 1f), (sound.Clip, sound.Volume));
        Assert.Same(scene.Level.GetComponent<AudioSource>(), sound.Source);
    }

    [Fact]
    public void Cleared_flag_at_three_seconds_interstitial_at_four_and_a_half_success_window_at_five()
    {
        var (engine, scene) = LevelStart.Playing(1);
        scene.Level.Success();

        // The steps add up to 2.95, 3.05, 4.45, 4.55, 4.95 and 5.05 s, one pair around each of the
        // three moments.
        engine.Advance(2.95f);
        Assert.True(scene.Game.m_InsPanel.ActiveSelf);
        engine.Advance(0.1f);
        Assert.False(scene.Game.m_InsPanel.ActiveSelf);
        engine.Advance(1.4f);
        Assert.Empty(Allads.instance.Requests);
        engine.Advance(0.1f);
        Assert.Equal(new[] { "VendorIntAd" }, Allads.instance.Requests);
        engine.Advance(0.4f);
        Assert.False(scene.Game.success.ActiveSelf);
        Assert.True(scene.Orbit.Enabled);
        engine.Advance(0.1f);

        Assert.True(scene.Game.success.ActiveSelf);
        Assert.False(scene.Orbit.Enabled);
        Assert.Equal(0f, GameTime.Scale);
        // The game manager has already taken the flag, so it must not still be raised.
        Assert.False(LevelState.levelCleared());
    }

    /// <summary>
    /// Remainders 1 and 3 give VendorIntAd, the others AdmobInt. Index 8, for example, leaves 3 and
    /// so gets VendorIntAd, while index 5 leaves 0 like index 0.
    /// </summary>
    [Theory]
    [InlineData(0, "AdmobInt")]
    [InlineData(1, "VendorIntAd")]
    [InlineData(2, "AdmobInt")]
    [InlineData(3, "VendorIntAd")]
    [InlineData(4, "AdmobInt")]
    [InlineData(5, "AdmobInt")]
    [InlineData(6, "VendorIntAd")]
    [InlineData(7, "AdmobInt")]
    [InlineData(8, "VendorIntAd")]
    [InlineData(9, "AdmobInt")]
    public void Interstitial_after_success_follows_the_level_index_modulo_five(int levelIndex, string ad)
    {
        var (engine, scene) = LevelStart.Playing(levelIndex);
        // An open rate-us popup stops time, and the timed steps after Success would then not be
        // reached.
        if (scene.Game.rateus.ActiveSelf) scene.Game.later();

        scene.Level.Success();
        engine.Advance(5.1f);

        Assert.Equal(new[] { ad }, Allads.instance.Requests);
        Assert.True(scene.Game.success.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 0f, -3f, 0f)]
    [InlineData(1, 0f, 1f, 0f)]
    [InlineData(5, 0f, 1f, 0f)]
    public void Only_mission_one_orbits_about_the_downward_axis(int levelIndex, float x, float y, float z)
    {
        var (_, scene) = LevelStart.Playing(levelIndex);

        scene.Level.Success();

        Assert.Equal(new Vector3(x, y, z), scene.Orbit.axis);
    }

    [Fact]
    public void A_second_success_in_one_scene_load_opens_no_second_window()
    {
        var (engine, scene) = LevelStart.Playing(2);
        scene.Level.Success();
        engine.Advance(5.1f);
        scene.Game.aftersSuccess();
        // aftersSuccess hides the window but leaves time stopped. Without this line the six
        // seconds below would pass no game time and the test would prove nothing.
        GameTime.Scale = 1;
        Allads.instance.Requests.Clear();

        scene.Level.Success();
        engine.Advance(6);

        Assert.False(scene.Game.success.ActiveSelf);
        Assert.Empty(Allads.instance.Requests);
        // The second success raises the flag again, and it stays raised because the game manager
        // takes no further one in this scene.
        Assert.True(LevelState.levelCleared());
    }

    [Fact]
    public void Success_without_particles_creates_nothing()
    {
        var (engine, scene) = LevelStart.Playing(0);
        int before = engine.ActiveScene.RootObjects.Count;

        scene.Level.Success();

        Assert.Equal(before, engine.ActiveScene.RootObjects.Count);
    }
}
