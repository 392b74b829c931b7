/*
 * Makes and caches one clip per floor and take. For wraps the caller's running step count onto a
 * take, looks it up in the table and has Make build it the first time; All goes through For too,
 * so clips prepared ahead are the very ones played later.
 */
#nullable enable
using Keywhistle.Platform;

/// <summary>Steps on each kind of floor, a few takes of each so a walk does not repeat one sound.</summary>
public static class FootstepSounds
{
    public const int Takes = 3;
    /// <summary>
    /// Rows follow FloorKind's numeric values; a sixth floor needs a larger first dimension, or For
    /// throws on the index.
    /// </summary>
    private static readonly SoundClip[,] Clips = new SoundClip[5, Takes];

    public static SoundClip For(FloorKind floor, int take)
    {
        // The second remainder keeps negative counts in range: -1 gives (-1 + 3) % 3 = 2, while 7
        // gives 1.
        int k = (int)floor, t = ((take % Takes) + Takes) % Takes;
        return Clips[k, t] ??= Make(floor, t);
    }

    public static IEnumerable<SoundClip> All
    {
        get
        {
            foreach (FloorKind floor in Enum.GetValues<FloorKind>())
                for (int t = 0; t < Takes; t++) yield return For(floor, t);
        }
    }

    private static SoundClip Make(FloorKind floor, int take)
    {
        // Floors are spaced ten apart so that each floor and take has its own seed: tile, take 2
        // gets 100 + 10 + 2 = 112.
        int seed = 100 + 10 * (int)floor + take;
        // Pitch factor of 0.94, 1 or 1.06 for takes 0, 1 and 2.
        float vary = 1f + 0.06f * (take - 1);
        return floor switch
        {
            FloorKind.Wood => ClipMaker.Once($"step wood {take}", 0.16f, s =>
            {
                Synth.AddThump(s, 0, 0.12f, 190 * vary, 0.35f, 0.7f);
                Synth.AddThump(s, 0.004f, 0.06f, 520 * vary, 0.2f, 0.25f);
                Synth.AddNoiseBurst(s, 0, 0.05f, 0.25f, seed, 0.5f);
            }, 0.7f),
            FloorKind.Tile => ClipMaker.Once($"step tile {take}", 0.12f, s =>
            {
                Synth.AddThump(s, 0, 0.04f, 1400 * vary, 0.1f, 0.4f);
                Synth.AddNoiseBurst(s, 0, 0.05f, 0.6f, seed, 0.15f, 0.001f, highPass: true);
                Synth.AddThump(s, 0, 0.08f, 240 * vary, 0.3f, 0.35f);
            }, 0.65f),
            FloorKind.Carpet => ClipMaker.Once($"step carpet {take}", 0.14f, s =>
            {
                Synth.AddThump(s, 0, 0.1f, 120 * vary, 0.3f, 0.5f);
                Synth.AddNoiseBurst(s, 0, 0.1f, 0.5f, seed, 0.85f, 0.01f);
            }, 0.45f),
            FloorKind.Grass => ClipMaker.Once($"step grass {take}", 0.2f, s =>
            {
                Synth.AddNoiseBurst(s, 0, 0.18f, 0.7f, seed, 0.35f, 0.02f, highPass: true);
                Synth.AddThump(s, 0, 0.08f, 110 * vary, 0.3f, 0.3f);
            }, 0.5f),
            _ => ClipMaker.Once($"step gravel {take}", 0.22f, s =>
            {
                var random = new Random(seed);
                // Fourteen grains start within 0.14 s and last under 0.05 s each, so they end by
                // 0.19 s, inside the 0.22 s clip.
                for (int g = 0; g < 14; g++)
                    Synth.AddNoiseBurst(s, random.NextSingle() * 0.14f, 0.02f + random.NextSingle() * 0.03f, 0.3f + random.NextSingle() * 0.4f, seed + g, 0.3f, 0.001f);
                Synth.AddThump(s, 0, 0.08f, 130 * vary, 0.3f, 0.3f);
            }, 0.65f),
        };
    }
}
