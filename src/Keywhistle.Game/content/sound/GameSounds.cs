using Keywhistle.Platform;

/// <summary>The game's sounds, made once in code.</summary>
public static class GameSounds
{
    private static SoundClip _click, _success, _fail, _pickup, _music;

    public static SoundClip Click => _click ??= Make("click", 0.08f, s => Synth.AddNoise(s, 0, 0.05f, 0.6f, 1));

    public static SoundClip Success => _success ??= Make("success", 1.4f, s =>
    {
        int[] notes = { 3, 7, 10, 15 };
        for (int i = 0; i < notes.Length; i++) Synth.AddTone(s, i * 0.13f, 0.9f, Synth.Note(notes[i]), 0.5f);
    });

    public static SoundClip Fail => _fail ??= Make("fail", 1.1f, s =>
    {
        int[] notes = { 0, -2, -5 };
        for (int i = 0; i < notes.Length; i++) Synth.AddTone(s, i * 0.22f, 0.6f, Synth.Note(notes[i] - 5), 0.5f);
    });

    public static SoundClip PickUp => _pickup ??= Make("pickup", 0.3f, s =>
    {
        Synth.AddTone(s, 0, 0.15f, Synth.Note(10), 0.4f);
        Synth.AddTone(s, 0.08f, 0.2f, Synth.Note(15), 0.4f);
    });

    /// <summary>A gentle looping tune for the menus: a I–vi–IV–V progression with a light melody.</summary>
    public static SoundClip Music => _music ??= Make("music", 8f, s =>
    {
        int[][] chords = { new[] { -9, -5, -2 }, new[] { -12, -9, -5 }, new[] { -16, -12, -9 }, new[] { -14, -10, -7 } };
        int[] melody = { 3, 7, 5, 3, 0, 3, 5, 7, 8, 7, 5, 3, 2, 3, 5, 2 };
        for (int bar = 0; bar < 4; bar++)
            foreach (var n in chords[bar]) Synth.AddTone(s, bar * 2f, 2f, Synth.Note(n), 0.16f, 0.2f);
        for (int i = 0; i < melody.Length; i++) Synth.AddTone(s, i * 0.5f, 0.45f, Synth.Note(melody[i]), 0.22f);
    });

    private static SoundClip Make(string name, float seconds, Action<float[]> fill)
    {
        var samples = Synth.Silence(seconds);
        fill(samples);
        return new SoundClip(name, Synth.Normalise(samples), Synth.Rate);
    }
}
