#nullable enable
using Keywhistle.Platform;

/// <summary>The game's interface and story sounds, made in code when first needed.</summary>
public static class GameSounds
{
    private static SoundClip? _click, _hover, _success, _fail, _pickup, _tick, _lastTick, _voice, _advance, _arrow;

    public static SoundClip Click => _click ??= ClipMaker.Once("click", 0.08f, s =>
    {
        Synth.AddThump(s, 0, 0.05f, 1800, 0.4f, 0.5f);
        Synth.AddNoiseBurst(s, 0, 0.03f, 0.4f, 1, 0.3f);
    }, 0.6f);

    public static SoundClip Hover => _hover ??= ClipMaker.Once("hover", 0.05f, s => Synth.AddThump(s, 0, 0.04f, 2600, 0.2f, 0.3f), 0.25f);

    public static SoundClip Success => _success ??= ClipMaker.Once("success", 1.6f, s =>
    {
        int[] notes = { 3, 7, 10, 15 };
        for (int i = 0; i < notes.Length; i++) Synth.AddTone(s, i * 0.13f, 1.1f, Synth.Note(notes[i]), 0.5f);
        Synth.AddBell(s, 0.52f, 1.0f, Synth.Note(22), 0.25f);
    }, 0.5f);

    public static SoundClip Fail => _fail ??= ClipMaker.Once("fail", 1.2f, s =>
    {
        int[] notes = { 0, -2, -5 };
        for (int i = 0; i < notes.Length; i++) Synth.AddTone(s, i * 0.22f, 0.65f, Synth.Note(notes[i] - 5), 0.5f);
        Synth.AddPad(s, 0.66f, 0.5f, Synth.Note(-22), 0.3f, 0.1f);
    }, 0.55f);

    public static SoundClip PickUp => _pickup ??= ClipMaker.Once("pickup", 0.3f, s =>
    {
        Synth.AddTone(s, 0, 0.15f, Synth.Note(10), 0.4f);
        Synth.AddTone(s, 0.08f, 0.2f, Synth.Note(15), 0.4f);
    });

    /// <summary>A wood-block tick of the countdown's last seconds.</summary>
    public static SoundClip Tick => _tick ??= ClipMaker.Once("tick", 0.12f, s => Synth.AddThump(s, 0, 0.1f, 1250, 0.15f, 0.6f), 0.55f);

    /// <summary>The last three ticks: higher and brighter.</summary>
    public static SoundClip LastTick => _lastTick ??= ClipMaker.Once("tick last", 0.16f, s =>
    {
        Synth.AddThump(s, 0, 0.12f, 1700, 0.1f, 0.6f);
        Synth.AddBell(s, 0, 0.15f, 2200, 0.15f);
    }, 0.65f);

    /// <summary>Three soft syllables; played per talk line at the speaker's pitch.</summary>
    public static SoundClip VoiceBlip => _voice ??= ClipMaker.Once("voice", 0.42f, s =>
    {
        Synth.AddGlide(s, 0.00f, 0.11f, 210, 240, 0.5f);
        Synth.AddGlide(s, 0.14f, 0.09f, 250, 205, 0.45f);
        Synth.AddGlide(s, 0.26f, 0.14f, 225, 180, 0.5f);
    }, 0.5f);

    /// <summary>The conversation moving on to its next lines.</summary>
    public static SoundClip ConversationAdvance => _advance ??= ClipMaker.Once("conversation", 0.25f, s =>
    {
        Synth.AddNoiseBurst(s, 0, 0.18f, 0.3f, 5, 0.5f, 0.04f);
        Synth.AddTone(s, 0.05f, 0.18f, Synth.Note(12), 0.25f);
    }, 0.45f);

    /// <summary>The guidance arrow's target reached.</summary>
    public static SoundClip ArrowReached => _arrow ??= ClipMaker.Once("arrow reached", 0.7f, s =>
    {
        Synth.AddBell(s, 0, 0.6f, Synth.Note(15), 0.5f);
        Synth.AddBell(s, 0.09f, 0.6f, Synth.Note(22), 0.4f);
    }, 0.6f);

    /// <summary>The menu theme (kept under its old name).</summary>
    public static SoundClip Music => MusicSounds.MenuTheme;

    /// <summary>Starts making every clip on worker threads, so none is made on the frame that first plays it.</summary>
    public static void PrepareAll()
    {
        foreach (var clip in All()) clip.Prepare();
    }

    private static IEnumerable<SoundClip> All()
    {
        yield return MusicSounds.MenuTheme;
        yield return MusicSounds.HotelTheme;
        yield return MusicSounds.Tension;
        yield return MusicSounds.DemonTheme;
        foreach (var clip in AmbienceSounds.All) yield return clip;
        foreach (var clip in FootstepSounds.All) yield return clip;
        foreach (var clip in EffectSounds.All) yield return clip;
        yield return Click; yield return Hover; yield return Success; yield return Fail; yield return PickUp;
        yield return Tick; yield return LastTick; yield return VoiceBlip; yield return ConversationAdvance; yield return ArrowReached;
    }
}
