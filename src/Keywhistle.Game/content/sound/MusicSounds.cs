#nullable enable
using Keywhistle.Platform;

/// <summary>
/// The music: a menu theme of 32 bars (about 77 s) in four sections, each with its own melody, a calmer theme for the
/// hotel, a short tension layer for the last half minute, and the demon's theme. Melodies are drawn by a seeded
/// random walk over the chord's tones, so a section is the same every time it is made.
/// </summary>
public static class MusicSounds
{
    private static SoundClip? _menu, _hotel, _tension, _demon;

    // Chords as semitones from A4; the first entry is the bass root.
    private static readonly int[] C = { -21, -9, -5, -2 }, Am = { -24, -12, -9, -5 }, F = { -28, -16, -12, -9 },
        G = { -26, -14, -10, -7 }, Em = { -29, -17, -14, -10 }, Dm = { -31, -19, -16, -12 },
        Fmaj7 = { -28, -16, -12, -9, -5 }, Em7 = { -29, -17, -14, -10, -7 }, Dm7 = { -31, -19, -16, -12, -9 },
        Cmaj7 = { -33, -21, -17, -14, -10 }, E = { -29, -17, -13, -10 };

    public static SoundClip MenuTheme => _menu ??= Menu();
    public static SoundClip HotelTheme => _hotel ??= Hotel();
    public static SoundClip Tension => _tension ??= TensionLayer();
    public static SoundClip DemonTheme => _demon ??= Demon();

    private static SoundClip Menu()
    {
        const float beat = 0.6f, bar = 4 * beat;
        int[][] a = { C, Am, F, G, C, Am, F, G }, b = { F, G, Em, Am, F, G, Dm, G }, end = { C, Am, F, G, F, G, C, C };
        var sections = new (int[][] chords, int seed, bool hats, int lift)[] { (a, 1, false, 0), (a, 2, true, 0), (b, 3, true, 3), (end, 4, false, 0) };
        return ClipMaker.Piece("music menu", 32 * bar, 2f, s =>
        {
            for (int sec = 0; sec < sections.Length; sec++)
            {
                var (chords, seed, hats, lift) = sections[sec];
                var random = new Random(seed);
                for (int i = 0; i < chords.Length; i++)
                {
                    float at = (sec * 8 + i) * bar;
                    var chord = chords[i];
                    for (int n = 1; n < chord.Length; n++) Synth.AddPad(s, at, bar + 0.3f, Synth.Note(chord[n]), 0.07f, 0.25f);
                    Synth.AddTone(s, at, 2 * beat, Synth.Note(chord[0]), 0.22f, 0.02f);
                    Synth.AddTone(s, at + 2 * beat, 2 * beat, Synth.Note(chord[0] + 7), 0.16f, 0.02f);
                    Melody(s, random, chord, at, beat, 12 + lift, 0.16f);
                    if (hats)
                        for (int h = 0; h < 4; h++) Synth.AddNoiseBurst(s, at + h * beat + beat / 2, 0.05f, 0.05f, seed * 100 + i * 4 + h, 0.1f, 0.001f, highPass: true);
                }
            }
        }, 0.8f);
    }

    private static SoundClip Hotel()
    {
        const float beat = 0.8f, bar = 4 * beat;
        int[][] chords = { Fmaj7, Em7, Dm7, Cmaj7, Fmaj7, Em7, Dm7, G, Dm7, Em7, Fmaj7, G, Fmaj7, Em7, Dm7, Cmaj7, Dm7, Cmaj7 };
        return ClipMaker.Piece("music hotel", chords.Length * bar, 3f, s =>
        {
            var random = new Random(11);
            for (int i = 0; i < chords.Length; i++)
            {
                float at = i * bar;
                var chord = chords[i];
                for (int n = 1; n < chord.Length; n++) Synth.AddPad(s, at, bar + 0.6f, Synth.Note(chord[n]), 0.06f, 0.8f);
                Synth.AddTone(s, at, bar, Synth.Note(chord[0]), 0.18f, 0.05f);
                // A few bell notes over the chord, never on every beat.
                for (int k = 0; k < 4; k++)
                    if (random.NextDouble() < 0.55) Synth.AddBell(s, at + k * beat, 1.6f, Synth.Note(chord[1 + random.Next(chord.Length - 1)] + 24), 0.1f);
            }
        }, 0.8f);
    }

    private static SoundClip TensionLayer()
    {
        const float eighth = 0.25f;
        return ClipMaker.Piece("music tension", 8f, 0.5f, s =>
        {
            for (int i = 0; i < 32; i++)
            {
                int root = (i / 8) % 2 == 0 ? -36 : -35;
                Synth.AddThump(s, i * eighth, 0.22f, Synth.Note(root + 12), 0.05f, i % 2 == 0 ? 0.5f : 0.3f);
                Synth.AddNoiseBurst(s, i * eighth + eighth / 2, 0.04f, 0.12f, 200 + i, 0.1f, 0.001f, highPass: true);
            }
            Synth.AddPad(s, 0, 8.5f, Synth.Note(-1), 0.05f, 2f);
            Synth.AddPad(s, 0, 8.5f, Synth.Note(0), 0.05f, 2f);
        }, 0.7f);
    }

    private static SoundClip Demon()
    {
        const float beat = 0.66f, bar = 4 * beat;
        int[][] chords = { Am, F, Dm, E, Am, F, E, E, Dm, Am, E, Am, Dm, F, E, Am };
        return ClipMaker.Piece("music demon", chords.Length * bar, 2f, s =>
        {
            var random = new Random(21);
            for (int i = 0; i < chords.Length; i++)
            {
                float at = i * bar;
                var chord = chords[i];
                for (int n = 1; n < chord.Length; n++) Synth.AddPad(s, at, bar + 0.2f, Synth.Note(chord[n] - 12), 0.06f, 0.3f);
                for (int k = 0; k < 4; k++) Synth.AddThump(s, at + k * beat, 0.3f, Synth.Note(chord[0]), 0.1f, 0.35f);
                Melody(s, random, chord, at, beat, 12, 0.1f, bells: true);
            }
        }, 0.8f);
    }

    /// <summary>One bar of melody: eighths and quarters on the chord's tones and their neighbours, with rests.</summary>
    private static void Melody(float[] s, Random random, int[] chord, float at, float beat, int lift, float volume, bool bells = false)
    {
        float t = 0;
        int last = chord[1 + random.Next(chord.Length - 1)] + lift;
        while (t < 4 * beat - 1e-3f)
        {
            float length = random.NextDouble() < 0.6 ? beat / 2 : beat;
            if (t + length > 4 * beat) length = 4 * beat - t;
            if (random.NextDouble() > 0.2)
            {
                int tone = chord[1 + random.Next(chord.Length - 1)] + lift;
                // Step toward the chosen chord tone now and then, so the line moves by small steps.
                int note = random.NextDouble() < 0.35 ? last + Math.Sign(tone - last) * 2 : tone;
                if (bells) Synth.AddBell(s, at + t, length * 2.5f, Synth.Note(note), volume);
                else Synth.AddTone(s, at + t, length * 1.6f, Synth.Note(note), volume, 0.015f);
                last = note;
            }
            t += length;
        }
    }
}
