using System.Diagnostics;
using Keywhistle.Desktop.Audio;
using Keywhistle.Platform;

namespace Keywhistle.Bench.Audio;

/// <summary>
/// Plays each long loop alone through the desktop audio host, at 60 frames a second, a little past its seam (at
/// four times the speed, so the music themes come round in seconds), and prints when each starts, comes round and
/// stops, for a recording of the output to be checked for gaps there (tools/record-loop-seams.sh).
/// </summary>
public static class LoopSeamPlayer
{
    public const float Speed = 4f;

    public static int Run(TextWriter output)
    {
        using var audio = AudioOut.Open(output.WriteLine);
        if (!audio.IsReady)
        {
            output.WriteLine("loop seams: no audio device, nothing played");
            return 0;
        }
        var engine = new Engine();
        engine.NewEmptyScene();
        var loops = new List<SoundClip> { MusicSounds.MenuTheme, MusicSounds.HotelTheme, MusicSounds.DemonTheme, MusicSounds.Tension };
        loops.AddRange(AmbienceSounds.All);
        foreach (var clip in loops) _ = clip.Samples;
        foreach (var clip in loops)
        {
            var source = new SceneObject(clip.Name).AddComponent<AudioSource>();
            source.Clip = clip;
            source.Loop = true;
            source.Volume = 0.5f;
            source.Pitch = Speed;
            source.Play();
            output.WriteLine($"loop seams: {clip.Name} starts, comes round after {clip.Length / Speed:0.000} s");
            Frames(engine, audio, clip.Length / Speed + 1f);
            source.Stop();
            output.WriteLine($"loop seams: {clip.Name} stops");
            Frames(engine, audio, 0.5f);
        }
        return 0;
    }

    private static void Frames(Engine engine, AudioOut audio, float seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            engine.Frame(1 / 60f);
            audio.Update(engine.Audio);
            Thread.Sleep(16);
        }
    }
}
