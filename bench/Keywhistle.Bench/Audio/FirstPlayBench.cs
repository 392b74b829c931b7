using System.Diagnostics;
using Keywhistle.Desktop.Audio;
using Keywhistle.Platform;

namespace Keywhistle.Bench.Audio;

/// <summary>
/// Main-thread time of the desktop audio host's frame that first plays each long clip (the music themes and the
/// area loops), with the clip's samples made beforehand as the game makes them at start-up. Each clip starts while
/// the ones before it still play, so none gets a player another left behind. Needs a real audio device (a
/// PulseAudio null sink will do); without one it says so and passes.
/// </summary>
public static class FirstPlayBench
{
    public const double TargetMs = 2;
    private const int SteadyFrames = 30;

    public static int Run(TextWriter output)
    {
        using var audio = AudioOut.Open(output.WriteLine);
        if (!audio.IsReady)
        {
            output.WriteLine("audio first play: no audio device, nothing measured");
            return 0;
        }
        var engine = new Engine();
        engine.NewEmptyScene();
        var clips = new List<SoundClip> { MusicSounds.MenuTheme, MusicSounds.HotelTheme, MusicSounds.DemonTheme, MusicSounds.Tension };
        clips.AddRange(AmbienceSounds.All);
        foreach (var clip in clips) _ = clip.Samples;

        // The host's code paths run once on a short loop and a one-shot first, so the figures below are not JIT.
        var warm = new SoundClip("warm", new float[11025]);
        Measure(engine, audio, warm).Source.Stop();
        Measure(engine, audio, GameSounds.Click).Source.Stop();

        int missed = 0;
        double worst = 0;
        var playing = new List<AudioSource>();
        foreach (var clip in clips)
        {
            var (source, first, steady) = Measure(engine, audio, clip);
            playing.Add(source);
            worst = Math.Max(worst, first);
            if (first >= TargetMs) missed++;
            output.WriteLine($"audio first play: {clip.Name,-20} {clip.Length,5:0.0} s  first frame {first,6:0.00} ms  next frames median {steady:0.000} ms");
        }
        foreach (var source in playing) source.Stop();
        engine.Frame(1 / 60f);
        audio.Update(engine.Audio);
        output.WriteLine($"audio first play: worst {worst:0.00} ms (target < {TargetMs} ms){(missed == 0 ? "" : $", {missed} clips missed")}");
        return missed;
    }

    /// <summary>Plays the clip as a looping source; the host's update on its first frame, and the median of the next.</summary>
    private static (AudioSource Source, double First, double Steady) Measure(Engine engine, AudioOut audio, SoundClip clip)
    {
        var source = new SceneObject(clip.Name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        source.Volume = 0.3f;
        source.Play();
        engine.Frame(1 / 60f);
        var clock = Stopwatch.StartNew();
        audio.Update(engine.Audio);
        double first = clock.Elapsed.TotalMilliseconds;
        var steady = new List<double>();
        for (int i = 0; i < SteadyFrames; i++)
        {
            engine.Frame(1 / 60f);
            clock.Restart();
            audio.Update(engine.Audio);
            steady.Add(clock.Elapsed.TotalMilliseconds);
        }
        return (source, first, steady.Order().ElementAt(SteadyFrames / 2));
    }
}
