#nullable enable
using Keywhistle.Platform;

/// <summary>
/// The air of the hotel: one loop per kind of area, all running, each faded toward the level of the area the
/// listener is in, so walking from the lobby into the kitchen fades the murmur out and the sizzle in.
/// </summary>
public class AmbienceDirector : Behaviour
{
    public const float Level = 0.32f;
    private const float FadeSeconds = 1.5f;

    private readonly AudioSource[] _loops = new AudioSource[6];

    public static AmbienceDirector Build(SceneObject parent)
    {
        var obj = new SceneObject("Ambience", parent);
        var director = obj.AddComponent<AmbienceDirector>();
        Add(director, obj, SoundAreas.Ambience.Lobby, AmbienceSounds.Lobby);
        Add(director, obj, SoundAreas.Ambience.Kitchen, AmbienceSounds.Kitchen);
        Add(director, obj, SoundAreas.Ambience.Restaurant, AmbienceSounds.Restaurant);
        Add(director, obj, SoundAreas.Ambience.Outdoors, AmbienceSounds.Outdoors);
        Add(director, obj, SoundAreas.Ambience.Storage, AmbienceSounds.Storage);
        return director;
    }

    private static void Add(AmbienceDirector director, SceneObject obj, SoundAreas.Ambience air, SoundClip clip)
    {
        var source = obj.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        source.Volume = 0;
        source.Priority = SoundPriority.Ambience;
        director._loops[(int)air] = source;
    }

    protected override void OnFrame()
    {
        var area = SoundAreas.At(GameObject.Scene.Engine.Audio.ListenerPosition);
        float step = GameTime.UnscaledDeltaTime / FadeSeconds * Level;
        for (int i = 0; i < _loops.Length; i++)
        {
            var loop = _loops[i];
            if (loop == null) continue;
            float target = (int)area.Air == i ? Level * area.AirLevel : 0f;
            loop.Volume = loop.Volume < target ? Math.Min(target, loop.Volume + step) : Math.Max(target, loop.Volume - step);
            if (loop.Volume > 0 && !loop.IsPlaying) loop.Play();
            else if (loop.Volume <= 0 && loop.IsPlaying) loop.Stop();
        }
    }
}
