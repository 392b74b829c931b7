/*
 * Builds short effect clips from synthesised thumps, noise, glides and bells, one shared clip per
 * sound. Each getter creates its clip on first use and keeps it in a static field, or in an array
 * indexed by ItemKind; the fill lambda runs later, when the clip is first played or prepared,
 * possibly on a worker thread. So a fill works only on its own buffer, captured values and a
 * Random it creates itself. ClipMaker scales the result to the given peak, so levels inside a fill
 * only set the balance between its parts.
 */
#nullable enable
using Keywhistle.Platform;

/// <summary>The hotel's things: doors, items in hand, tools, the car's tail, fire and spray, and the demon's game.</summary>
public static class EffectSounds
{
    private static SoundClip? _doorOpen, _doorShut, _dig, _tailOpen, _tailShut, _spray, _fire, _fireOut, _jump, _land, _hoof;
    /// <summary>
    /// One slot per ItemKind, indexed by its numeric value; a seventh kind needs longer arrays, or
    /// Pick, Put and Carry throw on the index.
    /// </summary>
    private static readonly SoundClip?[] Picks = new SoundClip?[6], Puts = new SoundClip?[6], Carries = new SoundClip?[6];

    /// <summary>The latch, then a short creak of the hinge.</summary>
    public static SoundClip DoorOpen => _doorOpen ??= ClipMaker.Once("door open", 0.6f, s =>
    {
        Synth.AddThump(s, 0, 0.04f, 1500, 0.3f, 0.4f);
        Synth.AddNoiseBurst(s, 0, 0.03f, 0.3f, 71, 0.2f);
        Synth.AddGlide(s, 0.08f, 0.45f, 420, 560, 0.18f, 0.8f);
    }, 0.55f);

    /// <summary>The leaf meeting the frame and the latch catching.</summary>
    public static SoundClip DoorShut => _doorShut ??= ClipMaker.Once("door shut", 0.35f, s =>
    {
        Synth.AddThump(s, 0, 0.25f, 95, 0.4f, 0.8f);
        Synth.AddNoiseBurst(s, 0, 0.08f, 0.4f, 72, 0.6f);
        Synth.AddThump(s, 0.05f, 0.04f, 1600, 0.2f, 0.25f);
    }, 0.65f);

    public static SoundClip Pick(ItemKind kind) => Picks[(int)kind] ??= Handle(kind, "pick", lift: true);
    public static SoundClip Put(ItemKind kind) => Puts[(int)kind] ??= Handle(kind, "put", lift: false);

    /// <summary>A small rattle or rustle of a carried item, heard with each step.</summary>
    public static SoundClip Carry(ItemKind kind) => Carries[(int)kind] ??= ClipMaker.Once($"carry {kind}", 0.12f, s =>
    {
        switch (kind)
        {
            // Three bells 25 ms apart at 3100, 3470 and 3840 Hz, so the bunch jingles instead of
            // ringing as one note.
            case ItemKind.Keys: for (int i = 0; i < 3; i++) Synth.AddBell(s, i * 0.025f, 0.08f, 3100 + 370 * i, 0.2f); break;
            case ItemKind.Glass: Synth.AddBell(s, 0, 0.1f, 2400, 0.15f); break;
            case ItemKind.Metal: Synth.AddBell(s, 0, 0.1f, 900, 0.2f); break;
            case ItemKind.Wood: Synth.AddThump(s, 0, 0.08f, 300, 0.2f, 0.3f); break;
            // Soft and Paper both land here, with noise seeds 80 and 81, so their rustles differ.
            default: Synth.AddNoiseBurst(s, 0, 0.1f, 0.3f, 80 + (int)kind, 0.6f, 0.02f); break;
        }
    }, 0.25f);

    /// <summary>The blade biting into ice and chips flying.</summary>
    public static SoundClip Dig => _dig ??= ClipMaker.Once("shovel dig", 0.5f, s =>
    {
        Synth.AddNoiseBurst(s, 0, 0.2f, 0.6f, 90, 0.1f, 0.005f, highPass: true);
        Synth.AddThump(s, 0, 0.12f, 260, 0.3f, 0.5f);
        // The fixed seed gives the same six chips each time the clip is made, starting 0.05 to
        // 0.35 s in at 3000 to 5500 Hz. Start is drawn before pitch, so reordering the draws
        // changes the sound.
        var random = new Random(91);
        for (int i = 0; i < 6; i++) Synth.AddBell(s, 0.05f + random.NextSingle() * 0.3f, 0.12f, 3000 + random.NextSingle() * 2500, 0.12f);
    });

    /// <summary>The boot's catch giving and the lid rising on its struts.</summary>
    public static SoundClip TailOpen => _tailOpen ??= ClipMaker.Once("car tail open", 0.8f, s =>
    {
        Synth.AddThump(s, 0, 0.06f, 700, 0.3f, 0.4f);
        Synth.AddNoiseBurst(s, 0.05f, 0.7f, 0.25f, 92, 0.85f, 0.2f);
    });

    public static SoundClip TailShut => _tailShut ??= ClipMaker.Once("car tail shut", 0.45f, s =>
    {
        Synth.AddThump(s, 0, 0.35f, 80, 0.4f, 0.9f);
        Synth.AddThump(s, 0.01f, 0.06f, 1100, 0.2f, 0.2f);
    }, 0.75f);

    /// <summary>The extinguisher's hiss, looped while it sprays.</summary>
    public static SoundClip Spray => _spray ??= ClipMaker.Loop("extinguisher spray", 2f, s =>
        Synth.AddNoiseBed(s, 0.6f, 93, 0.5f, 3.5f, 0.25f, highPass: true), 0.6f, 0.3f);

    /// <summary>Flames: a rushing bed with pops, looped while the fire burns.</summary>
    public static SoundClip Fire => _fire ??= ClipMaker.Loop("fire crackle", 4f, s =>
    {
        Synth.AddNoiseBed(s, 0.5f, 94, 0.9f, 0.7f, 0.5f);
        var random = new Random(95);
        // Pops start anywhere in 4.3 s, not 4: Loop makes the buffer 0.3 s longer and folds that
        // overlap back, so it needs crackle too or the seam would thin out. Each pop has its own
        // noise seed, 96 to 135.
        for (int i = 0; i < 40; i++)
            Synth.AddNoiseBurst(s, random.NextSingle() * 4.3f, 0.01f + random.NextSingle() * 0.03f, 0.4f + random.NextSingle() * 0.6f, 96 + i, 0.2f, 0.001f);
    }, 0.7f, 0.3f);

    /// <summary>The last hiss and sizzle of a fire going out.</summary>
    public static SoundClip FireOut => _fireOut ??= ClipMaker.Once("fire out", 1.6f, s =>
    {
        Synth.AddNoiseBurst(s, 0, 1.5f, 0.5f, 97, 0.3f, 0.05f, highPass: true);
        Synth.AddNoiseBurst(s, 0, 1.2f, 0.4f, 98, 0.9f, 0.02f);
    }, 0.7f);

    /// <summary>The demon's spring into the air.</summary>
    public static SoundClip DemonJump => _jump ??= ClipMaker.Once("demon jump", 0.35f, s => Synth.AddGlide(s, 0, 0.3f, 160, 520, 0.5f, 0.5f), 0.6f);

    public static SoundClip DemonLand => _land ??= ClipMaker.Once("demon land", 0.3f, s =>
    {
        Synth.AddThump(s, 0, 0.25f, 70, 0.4f, 0.9f);
        Synth.AddNoiseBurst(s, 0, 0.1f, 0.4f, 99, 0.6f);
    }, 0.7f);

    /// <summary>A hoof on the arena's stone.</summary>
    public static SoundClip DemonStep => _hoof ??= ClipMaker.Once("demon step", 0.12f, s =>
    {
        Synth.AddThump(s, 0, 0.06f, 900, 0.2f, 0.5f);
        Synth.AddThump(s, 0, 0.1f, 150, 0.3f, 0.4f);
    }, 0.55f);

    /// <summary>
    /// GameSounds.PrepareAll reads this list, so a new clip must be added here to be made ahead;
    /// otherwise its samples are computed when first played. Item kinds come from the enum, three
    /// clips each.
    /// </summary>
    public static IEnumerable<SoundClip> All
    {
        get
        {
            yield return DoorOpen; yield return DoorShut; yield return Dig; yield return TailOpen; yield return TailShut;
            yield return Spray; yield return Fire; yield return FireOut; yield return DemonJump; yield return DemonLand; yield return DemonStep;
            foreach (ItemKind kind in Enum.GetValues<ItemKind>()) { yield return Pick(kind); yield return Put(kind); yield return Carry(kind); }
        }
    }

    /// <summary>Picking up rises, putting down falls and lands; the material gives the colour.</summary>
    private static SoundClip Handle(ItemKind kind, string verb, bool lift) => ClipMaker.Once($"{verb} {kind}", 0.4f, s =>
    {
        // Shifts pitch 15 % up or down: the metal bell rings at 713 Hz when lifted and 527 Hz when
        // put down.
        float up = lift ? 1.15f : 0.85f;
        // There is no default case: a kind without a branch here leaves its buffer silent, unlike
        // Carry, which falls back to a rustle.
        switch (kind)
        {
            case ItemKind.Soft:
                Synth.AddNoiseBurst(s, 0, 0.3f, 0.5f, 60, 0.7f, 0.05f);
                // Only a put-down lands; the thump comes 0.18 s in, while the 0.3 s rustle is
                // still sounding.
                if (!lift) Synth.AddThump(s, 0.18f, 0.12f, 110, 0.3f, 0.4f);
                break;
            case ItemKind.Paper:
                // Neither lift nor up is used here, so paper sounds the same picked up and put
                // down.
                Synth.AddNoiseBurst(s, 0, 0.15f, 0.5f, 61, 0.2f, 0.01f, highPass: true);
                Synth.AddNoiseBurst(s, 0.12f, 0.12f, 0.35f, 62, 0.25f, 0.01f, highPass: true);
                break;
            case ItemKind.Metal:
                // When lifted, the thump comes first and the ring follows 0.05 s later; when put
                // down, both sound together at 0.1 s as the item makes contact.
                Synth.AddBell(s, lift ? 0.05f : 0.1f, 0.3f, 620 * up, 0.5f);
                Synth.AddThump(s, lift ? 0 : 0.1f, 0.1f, 200, 0.3f, 0.4f);
                break;
            case ItemKind.Glass:
                Synth.AddBell(s, 0.02f, 0.3f, 1900 * up, 0.4f);
                Synth.AddBell(s, 0.08f, 0.25f, 2500 * up, 0.25f);
                break;
            case ItemKind.Wood:
                // Two knocks: at 0.02 and 0.12 s, 276 and 230 Hz, when lifted; at 0.1 and 0.18 s,
                // 204 and 170 Hz, when put down.
                Synth.AddThump(s, lift ? 0.02f : 0.1f, 0.15f, 240 * up, 0.3f, 0.6f);
                Synth.AddThump(s, lift ? 0.12f : 0.18f, 0.12f, 200 * up, 0.3f, 0.4f);
                break;
            case ItemKind.Keys:
                // The remainder cycles the pitches through 2900, 3200, 3500, 2900 and 3200 Hz
                // before scaling, 40 ms apart.
                for (int i = 0; i < 5; i++) Synth.AddBell(s, i * 0.04f, 0.15f, (2900 + 300 * (i % 3)) * up, 0.3f);
                break;
        }
    });
}
