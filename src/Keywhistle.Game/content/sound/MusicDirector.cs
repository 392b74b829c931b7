#nullable enable
using Keywhistle.Platform;

/// <summary>
/// Rides on the sound holder that lives through scene loads. Picks the theme for the scene that is showing (the
/// hotel's own, the demon's, the menu's everywhere else) and crossfades to it; adds the tension layer while fewer
/// than 30 s of a running mission are left; ducks the music while a talk line or conversation shows.
/// </summary>
public class MusicDirector : Behaviour
{
    public const float MusicVolume = 0.32f, TensionVolume = 0.3f, TensionBelowSeconds = 30f;
    public const float DuckedLevel = 0.35f;
    private const float FadeSeconds = 2f;

    // Wired by On.
    private AudioSource _current = null!, _previous = null!, _tension = null!;
    private SoundManager _holder = null!;

    /// <summary>Adds the director and its three sources; the first source plays the menu theme at once.</summary>
    public static MusicDirector On(SceneObject holder, bool playAtOnce)
    {
        var main = Source(holder, GameSounds.Music, MusicVolume);
        main.PlayWhenCreated = playAtOnce;
        var other = Source(holder, null, 0);
        var tension = Source(holder, MusicSounds.Tension, 0);
        var soundManager = holder.AddComponent<SoundManager>();
        var director = holder.AddComponent<MusicDirector>();
        (director._current, director._previous, director._tension, director._holder) = (main, other, tension, soundManager);
        return director;
    }

    private static AudioSource Source(SceneObject holder, SoundClip? clip, float volume)
    {
        var source = holder.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        source.Volume = volume;
        source.Bus = SoundBus.Music;
        source.Priority = SoundPriority.Interface;
        return source;
    }

    protected override void OnFrame()
    {
        // A later copy of the holder removes itself; only the kept one directs.
        if (SoundManager.instance != _holder) return;
        float step = GameTime.UnscaledDeltaTime / FadeSeconds;
        var theme = ThemeFor(GameObject.Scene.Engine.ActiveScene);
        if (_current.Clip != theme || !_current.IsPlaying) SwitchTo(theme);
        _current.Volume = Approach(_current.Volume, MusicVolume, step * MusicVolume);
        _previous.Volume = Approach(_previous.Volume, 0, step * MusicVolume);
        if (_previous.Volume <= 0 && _previous.IsPlaying) _previous.Stop();
        Tension(step);
        GameObject.Scene.Engine.Audio.MusicDuckTarget = TalkShowing() ? DuckedLevel : 1f;
    }

    private void SwitchTo(SoundClip theme)
    {
        (_previous, _current) = (_current, _previous);
        if (!_previous.IsPlaying) _previous.Volume = 0;
        _current.Clip = theme;
        _current.Volume = _previous.IsPlaying ? 0 : MusicVolume;
        _current.Play();
    }

    private void Tension(float step)
    {
        var level = LevelManager.instance;
        bool tense = level != null && level.readytoGo && !level.islevelEnded && level.time < TensionBelowSeconds && level.time > 0;
        if (tense && !_tension.IsPlaying) { _tension.Volume = 0; _tension.Play(); }
        _tension.Volume = Approach(_tension.Volume, tense ? TensionVolume : 0, step * TensionVolume);
        if (!tense && _tension.Volume <= 0 && _tension.IsPlaying) _tension.Stop();
    }

    private static SoundClip ThemeFor(Scene scene) => scene?.Name switch
    {
        GameScenes.HotelName => MusicSounds.HotelTheme,
        DemonScene.Name => MusicSounds.DemonTheme,
        _ => MusicSounds.MenuTheme,
    };

    private static bool TalkShowing()
    {
        var panel = LevelManager.instance?.lbehaviours?.m_TalkPanel;
        return panel != null && !panel.IsDestroyed && panel.ActiveInHierarchy;
    }

    private static float Approach(float value, float target, float step) =>
        value < target ? Math.Min(target, value + step) : Math.Max(target, value - step);
}
