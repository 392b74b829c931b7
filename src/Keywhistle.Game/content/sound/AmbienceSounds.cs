#nullable enable
using Keywhistle.Platform;

/// <summary>The loops of each area's air: made as seamless loops so they play on without a seam.</summary>
public static class AmbienceSounds
{
    private static SoundClip? _lobby, _kitchen, _restaurant, _outdoors, _storage;

    /// <summary>Low murmur of people talking, and now and then the desk bell.</summary>
    public static SoundClip Lobby => _lobby ??= ClipMaker.Loop("ambience lobby", 9f, s =>
    {
        Synth.AddNoiseBed(s, 0.35f, 21, 0.93f, 0.37f, 0.5f);
        Murmur(s, 22, 18);
        Synth.AddBell(s, 5.2f, 1.2f, 1760, 0.05f);
    }, 0.6f, 1f);

    /// <summary>Sizzling pans, the fridge's hum and a clink of pots.</summary>
    public static SoundClip Kitchen => _kitchen ??= ClipMaker.Loop("ambience kitchen", 8f, s =>
    {
        Synth.AddNoiseBed(s, 0.08f, 31, 0.2f, 0.6f, 0.6f, highPass: true);
        Synth.AddPad(s, 0, 9f, 100, 0.05f, 0.2f);
        Synth.AddBell(s, 1.3f, 0.5f, 1320, 0.06f);
        Synth.AddBell(s, 4.9f, 0.5f, 990, 0.05f);
        Synth.AddNoiseBed(s, 0.2f, 32, 0.9f, 0.2f, 0.3f);
    }, 0.6f, 1f);

    /// <summary>Guests talking over cutlery and glasses.</summary>
    public static SoundClip Restaurant => _restaurant ??= ClipMaker.Loop("ambience restaurant", 9f, s =>
    {
        Synth.AddNoiseBed(s, 0.3f, 41, 0.92f, 0.25f, 0.4f);
        Murmur(s, 42, 22);
        var random = new Random(43);
        for (int i = 0; i < 7; i++) Synth.AddBell(s, random.NextSingle() * 8.5f, 0.3f, 2200 + random.NextSingle() * 1500, 0.04f);
    }, 0.6f, 1f);

    /// <summary>Wind in gusts and a few birds.</summary>
    public static SoundClip Outdoors => _outdoors ??= ClipMaker.Loop("ambience outdoors", 10f, s =>
    {
        Synth.AddNoiseBed(s, 0.5f, 51, 0.97f, 0.13f, 0.7f);
        var random = new Random(52);
        for (int call = 0; call < 5; call++)
        {
            float at = 0.6f + call * 1.9f + random.NextSingle() * 0.5f;
            float pitch = 2600 + random.NextSingle() * 1400;
            for (int chirp = 0; chirp < 3; chirp++)
                Synth.AddGlide(s, at + chirp * 0.12f, 0.08f, pitch, pitch * 1.35f, 0.05f, 0);
        }
    }, 0.6f, 1f);

    /// <summary>The hum of the storage room's lights and a faint draught.</summary>
    public static SoundClip Storage => _storage ??= ClipMaker.Loop("ambience storage", 6f, s =>
    {
        Synth.AddPad(s, 0, 6.6f, 60, 0.3f, 0.05f);
        Synth.AddPad(s, 0, 6.6f, 120, 0.15f, 0.05f);
        Synth.AddPad(s, 0, 6.6f, 180, 0.05f, 0.05f);
        Synth.AddNoiseBed(s, 0.15f, 61, 0.95f, 0.2f, 0.5f);
    }, 0.5f, 0.6f);

    public static IEnumerable<SoundClip> All => [Lobby, Kitchen, Restaurant, Outdoors, Storage];

    /// <summary>Wordless voices: short buzzy glides at speaking pitches, spread over the loop.</summary>
    private static void Murmur(float[] s, int seed, int count)
    {
        var random = new Random(seed);
        float seconds = s.Length / (float)Synth.Rate;
        for (int i = 0; i < count; i++)
        {
            float at = random.NextSingle() * (seconds - 0.5f);
            float pitch = 110 + random.NextSingle() * 140;
            for (int syllable = 0; syllable < 3; syllable++)
                Synth.AddGlide(s, at + syllable * 0.16f, 0.13f, pitch, pitch * (0.85f + random.NextSingle() * 0.3f), 0.035f, 0.6f);
        }
    }
}
