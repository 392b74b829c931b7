/*
 * Checks how loud and where each sound is heard, which sounds get a voice when there are too many,
 * and when voices end. The helpers Source and Loop make sources with fixed settings; a test then
 * places the listener or changes the levels, runs frames, and reads gain and pan from the voices.
 * Those values are worked out as frames run, so a changed position, level or listener shows only
 * after the next run. The clips are silent arrays, since only the mix is examined and not the
 * samples.
 */
using System.Numerics;
using Keywhistle.Platform;
using Keywhistle.Platform.Tests.Core;
using Keywhistle.Platform.Tests.Physics;

namespace Keywhistle.Platform.Tests.Audio;

/// <summary>The audio model's mix: distance, side, walls, settings, ducking, the voice cap, and its cost per frame.</summary>
public class AudioMixTests
{
    /// <summary>
    /// At 22050 samples a second this is one second long and Hum a tenth, so Beep outlasts the
    /// short runs below while Hum has to loop to last.
    /// </summary>
    private static readonly SoundClip Beep = new("beep", new float[22050]);
    private static readonly SoundClip Hum = new("hum", new float[2205]);

    private static AudioSource Source(string name, Vector3 at, bool spatial = true, SoundPriority priority = SoundPriority.Effect, SoundBus bus = SoundBus.Effects)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        var source = obj.AddComponent<AudioSource>();
        source.Spatial = spatial;
        source.Range = 20;
        source.Priority = priority;
        source.Bus = bus;
        return source;
    }

    private static AudioSource Loop(string name, Vector3 at, SoundBus bus = SoundBus.Effects)
    {
        // Only effects are placed in space. Music ignores distance and direction, so its gain
        // shows nothing but the levels and the ducking.
        var source = Source(name, at, spatial: bus == SoundBus.Effects, bus: bus);
        source.Clip = Hum;
        source.Loop = true;
        source.Play();
        return source;
    }

    /// <summary>
    /// Full loudness holds up to 1.5 units. 10.75 is midway between 1.5 and the range of 20, and
    /// gives half.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1.5f, 1f)]
    [InlineData(10.75f, 0.5f)]
    [InlineData(20f, 0f)]
    [InlineData(35f, 0f)]
    public void Loudness_falls_from_full_near_by_to_nothing_at_the_range(float distance, float expected) =>
        Assert.Equal(expected, SpatialMix.Falloff(distance, 20), 3);

    [Fact]
    public void A_sound_on_the_listeners_right_pans_right_and_one_on_the_left_pans_left_as_the_listener_turns()
    {
        var engine = TestEngine.Start();
        var east = Loop("east", new Vector3(6, 0, 0));
        // The second argument is the facing direction. Looking along +Z puts +X on the right;
        // turning to -Z swaps the sides without moving the source.
        engine.Audio.SetListener(Vector3.Zero, Vector3.UnitZ);
        engine.Run(1);
        Assert.True(east.Voice.Pan > 0.5f);
        engine.Audio.SetListener(Vector3.Zero, -Vector3.UnitZ);
        engine.Run(1);
        Assert.True(east.Voice.Pan < -0.5f);
        // Right at the listener it stays in the middle.
        east.Transform.Position = new Vector3(0.2f, 0, 0);
        engine.Run(1);
        Assert.InRange(east.Voice.Pan, -0.1f, 0.1f);
    }

    [Fact]
    public void A_wall_between_listener_and_sound_dampens_it_and_a_doorway_does_not()
    {
        var engine = TestEngine.Start();
        // The wall stands across the straight line to the sound at z = 8. The line to the other
        // sound passes z = 5 at x = 3.75, beyond the wall's edge at 2. The box's layer has to
        // match the bit in OcclusionMask, or it would not count as a wall.
        PhysicsScene.Box("wall", new Vector3(0, 1, 5), new Vector3(4, 3, 0.2f), layer: 12);
        engine.Audio.OcclusionMask = 1 << 12;
        var behind = Loop("behind", new Vector3(0, 1, 8));
        var beside = Loop("beside", new Vector3(6, 1, 8));
        engine.Audio.SetListener(new Vector3(0, 1, 0), Vector3.UnitZ);
        // Walls are checked every few frames, once the physics has the wall.
        engine.Run(10);
        float open = SpatialMix.Falloff(Vector3.Distance(new Vector3(0, 1, 0), beside.Transform.Position), 20);
        Assert.Equal(open, beside.Voice.Gain, 3);
        float unblocked = SpatialMix.Falloff(8, 20);
        // Damping multiplies the distance falloff and does not replace it.
        Assert.Equal(unblocked * SpatialMix.WallDamping, behind.Voice.Gain, 3);
    }

    /// <summary>
    /// Levels are percentages that multiply: master 50 and music 40 give 0.5 × 0.4 = 0.2. Mute
    /// silences both buses, and losing focus does so only when background muting is on. Stored
    /// values outside 0 to 100 are clamped, so 250 acts as 100 and -5 as 0.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 100, 0, 1, true, 1f, 1f)]
    [InlineData(50, 40, 100, 0, 1, true, 0.2f, 0.5f)]
    [InlineData(100, 100, 0, 0, 1, true, 1f, 0f)]
    [InlineData(100, 100, 100, 1, 1, true, 0f, 0f)]
    [InlineData(100, 100, 100, 0, 1, false, 0f, 0f)]
    [InlineData(100, 100, 100, 0, 0, false, 1f, 1f)]
    [InlineData(250, -5, 100, 0, 1, true, 0f, 1f)]
    public void Stored_volumes_mute_and_focus_set_the_music_and_effects_levels(
        int master, int music, int effects, int mute, int muteInBackground, bool focus, float musicGain, float effectsGain)
    {
        var engine = TestEngine.Start();
        StoredSettings.SetInt(AudioLevels.MasterKey, master);
        StoredSettings.SetInt(AudioLevels.MusicKey, music);
        StoredSettings.SetInt(AudioLevels.EffectsKey, effects);
        StoredSettings.SetInt(AudioLevels.MuteKey, mute);
        StoredSettings.SetInt(AudioLevels.MuteInBackgroundKey, muteInBackground);
        var song = Loop("song", Vector3.Zero, SoundBus.Music);
        var hum = Loop("hum", Vector3.Zero);
        engine.Run(1, 1f / 60, new InputSnapshot { HasFocus = focus });
        Assert.Equal(musicGain, song.Voice.Gain, 3);
        Assert.Equal(effectsGain, hum.Voice.Gain, 3);
        Screen.Reset();
    }

    /// <summary>
    /// The same 30 frames that bring the music fully down to 0.3 bring it only part of the way
    /// back, and it needs up to 60 more to reach 1. Effects stay at 1 throughout.
    /// </summary>
    [Fact]
    public void Ducking_lowers_only_the_music_quickly_and_lets_it_back_up_slowly()
    {
        var engine = TestEngine.Start();
        var song = Loop("song", Vector3.Zero, SoundBus.Music);
        var hum = Loop("hum", Vector3.Zero);
        engine.Audio.MusicDuckTarget = 0.3f;
        engine.Run(30);
        Assert.Equal(0.3f, song.Voice.Gain, 3);
        Assert.Equal(1f, hum.Voice.Gain, 3);
        engine.Audio.MusicDuckTarget = 1f;
        engine.Run(30);
        Assert.InRange(song.Voice.Gain, 0.5f, 0.95f);
        engine.Run(60);
        Assert.Equal(1f, song.Voice.Gain, 3);
    }

    [Fact]
    public void Past_the_cap_the_story_and_interface_are_heard_over_steps_and_ambience()
    {
        var engine = TestEngine.Start();
        // Each call makes a new source, so the limit on repeats from one source does not interfere
        // with filling the voices.
        AudioSource Steps() => Source("steps", Vector3.Zero, spatial: false, priority: SoundPriority.Footstep);
        for (int i = 0; i < AudioSystem.MaxVoices; i++) Steps().PlayOneShot(Beep);
        engine.Run(1);
        Assert.Equal(AudioSystem.AudibleVoices, engine.Audio.Voices.Count(v => v.Audible));

        var talk = Source("talk", Vector3.Zero, spatial: false, priority: SoundPriority.Story);
        var click = Source("click", Vector3.Zero, spatial: false, priority: SoundPriority.Interface);
        talk.PlayOneShot(Beep);
        click.PlayOneShot(Beep);
        engine.Run(1);
        // The count stays at the cap, so the two new sounds took the places of footsteps.
        Assert.Equal(AudioSystem.MaxVoices, engine.Audio.Voices.Count);
        Assert.Contains(engine.Audio.Voices, v => v.Source == talk && v.Audible);
        Assert.Contains(engine.Audio.Voices, v => v.Source == click && v.Audible);
        Assert.Equal(AudioSystem.AudibleVoices, engine.Audio.Voices.Count(v => v.Audible));

        // With every voice taken by more important sounds, a footstep is refused rather than cutting one.
        for (int i = 0; i < AudioSystem.MaxVoices; i++) Source("ui", Vector3.Zero, spatial: false, priority: SoundPriority.Interface).PlayOneShot(Beep);
        int started = 0;
        // Subscribed after the voices are filled, so only the footstep could raise the count.
        engine.Audio.Started += _ => started++;
        Steps().PlayOneShot(Beep);
        Assert.Equal(0, started);
    }

    [Fact]
    public void A_clip_repeated_from_one_source_keeps_at_most_two_copies_and_other_sources_are_not_cut()
    {
        var engine = TestEngine.Start();
        var chime = Source("chime", Vector3.Zero, spatial: false);
        var other = Source("other", Vector3.Zero, spatial: false);
        other.PlayOneShot(Beep);
        // The five starts span 15 frames, far less than the clip's second, so copies can only
        // disappear by being cut.
        for (int i = 0; i < 5; i++)
        {
            chime.PlayOneShot(Beep);
            engine.Run(3);
        }
        Assert.Equal(AudioSystem.MaxRepeats, engine.Audio.Voices.Count(v => v.Source == chime));
        Assert.Single(engine.Audio.Voices, v => v.Source == other);
        // The copies kept are the newest.
        Assert.All(engine.Audio.Voices.Where(v => v.Source == chime), v => Assert.True(engine.Clock.UnscaledTime - v.StartedAt < 0.11));
    }

    [Fact]
    public void One_shots_end_after_their_clip_at_their_pitch_and_a_loop_ends_with_its_object()
    {
        var engine = TestEngine.Start();
        var source = Source("s", Vector3.Zero);
        // At pitch 2 the one-second clip lasts half a second: still there after 20 frames, gone
        // after 40, while the loop remains.
        source.PlayOneShot(Beep, 1f, 2f);
        var hum = Loop("hum", Vector3.Zero);
        engine.Run(20);
        Assert.Equal(2, engine.Audio.Voices.Count);
        engine.Run(20);
        Assert.Single(engine.Audio.Voices);
        hum.GameObject.SetActive(false);
        engine.Run(1);
        Assert.Empty(engine.Audio.Voices);
        // The loop starts again with its object, without another call to Play.
        hum.GameObject.SetActive(true);
        engine.Run(1);
        Assert.Single(engine.Audio.Voices);
    }

    [Fact]
    public void Mixing_playing_voices_allocates_nothing_while_no_sound_starts()
    {
        var engine = TestEngine.Start();
        PhysicsScene.Box("wall", new Vector3(0, 1, 5), new Vector3(4, 3, 0.2f), layer: 12);
        engine.Audio.OcclusionMask = 1 << 12;
        // At z = 8 the loops run from x = -6 to 5, so some are behind the wall and some are clear,
        // and both outcomes are measured.
        for (int i = 0; i < 12; i++) Loop("hum " + i, new Vector3(i - 6, 1, 8));
        engine.Audio.SetListener(new Vector3(0, 1, 0), Vector3.UnitZ);
        // Lets one-time allocations from starting up happen before the measurement.
        engine.Run(60);
        long before = GC.GetAllocatedBytesForCurrentThread();
        engine.Run(300);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(12, engine.Audio.Voices.Count);
    }

    [Fact]
    public void A_lazily_made_clip_knows_its_length_before_its_samples_and_makes_them_once_off_the_caller()
    {
        int made = 0;
        // The factory may run on another thread, hence the interlocked count. It must not run at
        // construction, as IsReady shows.
        var clip = new SoundClip("lazy", 0.5f, () => { Interlocked.Increment(ref made); return new float[11025]; });
        Assert.Equal(0.5f, clip.Length);
        Assert.False(clip.IsReady);
        clip.Prepare();
        clip.Prepare();
        // Reading Samples yields the finished array, so the factory is done before its runs are
        // counted; two Prepare calls must still make one.
        Assert.Equal(11025, clip.Samples.Length);
        Assert.True(clip.IsReady);
        Assert.Equal(1, made);
    }
}
