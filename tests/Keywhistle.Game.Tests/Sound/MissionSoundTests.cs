/*
 * Plays whole missions without a screen and checks the sounds afterwards from a log. Recorder
 * wraps a MissionRunner, notes each sound as the audio model starts it, and adds one snapshot per
 * frame of the player, the talk panel, the music level and the fire. A test calls Play first and
 * examines Starts and Frames once it returns, matching the two by time. The missions run on a
 * fixed step with input from the runner's session, or idle so that the countdown runs out.
 */
using System.Numerics;
using Keywhistle.Game.Tests.Walkthroughs;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Sound;

/// <summary>
/// Missions played headless through the audio model: which sounds started, from where and when, measured against
/// what the player's character, the fire and the countdown were doing at that moment.
/// </summary>
public class MissionSoundTests
{
    private sealed record Start(double Time, string Clip, SceneObject From, Vector3 At, bool Spatial, float Pitch, float LevelTime);

    private sealed class Recorder
    {
        public readonly List<Start> Starts = new();
        public readonly List<(double time, Vector3 player, bool talk, float duck, bool fire)> Frames = new();
        public readonly MissionRunner Runner;

        public Recorder(int levelIndex, bool idle = false)
        {
            Runner = new MissionRunner(levelIndex, idle);
            // Subscribed once the runner exists, so sounds started while it was being built are
            // not in the log. The level time is 0 when no level is loaded.
            Runner.Engine.Audio.Started += s => Starts.Add(new Start(s.Time, s.Clip.Name, s.Source.GameObject, s.Position, s.Spatial, s.Pitch,
                global::LevelManager.instance?.time ?? 0));
        }

        /// <summary>
        /// Runs until the mission has an outcome or game time reaches the limit, and gives null in
        /// the second case. Game time can stand still, so the frames are capped too, at three times
        /// the limit: 120 s allows at most 360 s worth of steps.
        /// </summary>
        public PlayOutcome? Play(float seconds, Func<bool> fireBurns = null)
        {
            var engine = Runner.Engine;
            for (int i = 0; i < seconds * 3 / MissionRunner.Step && Runner.Session.Outcome == null && GameTime.Time < seconds; i++)
            {
                // The session chooses its input before the frame and looks at the result after it;
                // the snapshot comes last, so it describes the finished frame.
                engine.Frame(MissionRunner.Step, Runner.Session.Input(InputSnapshot.Empty, MissionRunner.Step));
                Runner.Session.AfterFrame();
                var talk = global::LevelManager.instance.lbehaviours.m_TalkPanel;
                Frames.Add((engine.Clock.UnscaledTime, Player.Transform.Position, talk.ActiveInHierarchy, engine.Audio.MusicDuck, fireBurns?.Invoke() ?? false));
            }
            return Runner.Session.Outcome;
        }

        public SceneObject Player => global::LevelManager.instance.m_Player;

        public IEnumerable<Start> Steps(SceneObject from) => Starts.Where(s => s.From == from && s.Clip.StartsWith("step "));
    }

    [Fact]
    public void Mission_1_steps_sound_while_the_manager_walks_and_never_while_he_stands_and_talk_ducks_the_music()
    {
        var run = new Recorder(0);
        Assert.Equal(PlayOutcome.Success, run.Play(120));
        var manager = run.Player;
        var steps = run.Steps(manager).ToList();
        Assert.True(steps.Count > 20, $"only {steps.Count} steps");

        // Each step is heard from the manager's feet, on the floor of the area he is in.
        foreach (var step in steps)
        {
            // Takes the latest snapshot not after the step; the tiny margin keeps rounding from
            // picking the frame before. The 0.3 m below allows for what he walks in between.
            var frame = run.Frames.Last(f => f.time <= step.Time + 1e-6);
            Assert.True(step.Spatial);
            Assert.True(Vector3.Distance(step.At, frame.player) < 0.3f, $"step at {step.At}, manager at {frame.player}");
            Assert.Contains(SoundAreas.At(step.At).Floor.ToString().ToLowerInvariant(), step.Clip);
        }

        // Half-second windows: walking (over 0.8 m covered) has a step, standing (under 2 cm) has none.
        int walking = 0, standing = 0;
        // Windows follow one another without overlap, and a remainder shorter than 30 frames is
        // dropped. The start is left out and the end included, so a step on a border is counted
        // once.
        for (int i = 0; i + 30 < run.Frames.Count; i += 30)
        {
            var (from, to) = (run.Frames[i], run.Frames[i + 30]);
            float moved = Vector2.Distance(new(from.player.X, from.player.Z), new(to.player.X, to.player.Z));
            int inWindow = steps.Count(s => s.Time > from.time && s.Time <= to.time);
            // Windows between 2 cm and 0.8 m are not judged: he starts or stops in them, and a
            // step may or may not fall inside.
            if (moved > 0.8f) { walking++; Assert.True(inWindow > 0, $"no step while walking {moved:0.0} m at {from.time:0.0} s"); }
            if (moved < 0.02f) { standing++; Assert.True(inWindow == 0, $"{inWindow} steps while standing at {from.time:0.0} s"); }
        }
        // Without enough windows of both kinds the loop above would pass having checked next to
        // nothing.
        Assert.True(walking > 5 && standing > 2, $"{walking} walking and {standing} standing windows");

        // The male staff member greets and leads the way: his voice, at his pitch; doors swing; the bag is picked up.
        var blips = run.Starts.Where(s => s.Clip == GameSounds.VoiceBlip.Name).ToList();
        Assert.Equal(2, blips.Count);
        Assert.All(blips, b => Assert.Equal(CastTags.MaleStaff, b.From.Tag));
        Assert.All(blips, b => Assert.Equal(TalkSounds.PitchOf(CastTags.MaleStaff), b.Pitch));
        Assert.Contains(run.Starts, s => s.Clip == EffectSounds.DoorOpen.Name);
        Assert.Contains(run.Starts, s => s.Clip == EffectSounds.Pick(ItemKind.Soft).Name && s.From == manager);

        // A talk line ducks the music while it shows.
        var talking = run.Frames.Where(f => f.talk).ToList();
        Assert.NotEmpty(talking);
        // More than half is enough, as the level needs some frames to come down after a line
        // appears.
        Assert.True(talking.Count(f => f.duck <= MusicDirector.DuckedLevel + 0.01f) > talking.Count / 2);
        // Quiet means no talk in this frame or the 120 before it, which gives the music time to
        // return to exactly 1. Frame 121 is the first that can count, with frames 1 to 120 silent.
        var quiet = run.Frames.Where((f, i) => !f.talk && i > 120 && run.Frames.Skip(i - 120).Take(120).All(g => !g.talk)).ToList();
        Assert.NotEmpty(quiet);
        Assert.All(quiet, f => Assert.Equal(1f, f.duck));
    }

    [Fact]
    public void Mission_10_fire_crackles_while_it_burns_and_dies_out_when_sprayed()
    {
        SceneObject fire = null;
        // Level indexes start at 0, so 9 is mission 10.
        var run = new Recorder(9);
        var outcome = run.Play(200, () =>
        {
            // Looked up on the first frame, when the level exists, and kept, so that all frames
            // watch the same object.
            fire ??= global::LevelManager.instance.m_l10Specifics.Transform.GetChild(2).GameObject;
            return fire.ActiveInHierarchy;
        });
        Assert.Equal(PlayOutcome.Success, outcome);
        var audio = run.Runner.Engine.Audio;
        Assert.True(run.Frames.Any(f => f.fire) && !run.Frames[^1].fire, "the fire should burn and be put out");

        var crackles = run.Starts.Where(s => s.Clip == EffectSounds.Fire.Name).ToList();
        Assert.NotEmpty(crackles);
        var lit = run.Frames.First(f => f.fire).time;
        Assert.All(crackles, s => Assert.True(s.Time >= lit));
        // The crackle must have no voice left at the end; a loop that went on after the fire was
        // out would still be listed here.
        Assert.DoesNotContain(audio.Voices, v => v.Clip == EffectSounds.Fire);

        // The first frame without fire after it was lit is the moment the hiss has to match, to
        // within 0.05 s.
        var putOut = run.Frames.First(f => f.time > lit && !f.fire).time;
        Assert.Contains(run.Starts, s => s.Clip == EffectSounds.FireOut.Name && Math.Abs(s.Time - putOut) < 0.05);
        Assert.Contains(run.Starts, s => s.Clip == EffectSounds.Spray.Name && s.Time < putOut);
    }

    [Fact]
    public void The_countdown_ticks_once_a_second_in_its_last_ten_seconds_only_over_the_tension_layer()
    {
        var run = new Recorder(0, idle: true);
        Assert.Equal(PlayOutcome.Failed, run.Play(300));
        var tension = Assert.Single(run.Starts, s => s.Clip == MusicSounds.Tension.Name);
        // Level time counts down, so the layer must begin in the first moments below 30 s left.
        Assert.InRange(tension.LevelTime, 29.9f, 30f);
        var ticks = run.Starts.Where(s => s.Clip.StartsWith("tick")).ToList();
        Assert.Equal(10, ticks.Count);
        Assert.All(ticks, t => Assert.InRange(t.LevelTime, 0f, 10f));
        // Three of the ten ticks use the last-tick clip; its name has to begin with "tick" too, or
        // the list above would miss it.
        Assert.Equal(3, ticks.Count(t => t.Clip == GameSounds.LastTick.Name));
        for (int i = 1; i < ticks.Count; i++) Assert.InRange(ticks[i].Time - ticks[i - 1].Time, 0.98, 1.02);
    }
}
