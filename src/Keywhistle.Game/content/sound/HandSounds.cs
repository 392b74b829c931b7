#nullable enable
using Keywhistle.Platform;

/// <summary>
/// The sound of a character's in-hand items by their kind: picking one up when its in-hand copy shows, putting it
/// down when it hides. Knows what is being carried, for the rattle that goes with each step.
/// </summary>
public class HandSounds : Behaviour
{
    private const float Volume = 0.8f;

    private AudioSource? _source;
    private SceneObject[] _items = Array.Empty<SceneObject>();
    private bool[] _shown = Array.Empty<bool>();

    /// <summary>The kind of the item in hand, or null when the hand is empty.</summary>
    public ItemKind? Carrying { get; private set; }

    protected override void OnFirstFrame()
    {
        _source = GetComponent<AudioSource>();
        _items = GetComponent<JobExecutor>()?.m_InHandItems ?? Array.Empty<SceneObject>();
        _shown = new bool[_items.Length];
        for (int i = 0; i < _items.Length; i++) _shown[i] = _items[i] != null && _items[i].ActiveSelf;
        Carrying = Current();
    }

    protected override void OnLateFrame()
    {
        if (_source == null) return;
        for (int i = 0; i < _items.Length; i++)
        {
            if (_items[i] is not { } item) continue;
            bool shown = item.ActiveSelf;
            if (shown == _shown[i]) continue;
            _shown[i] = shown;
            var kind = ItemKinds.Of(item.Name);
            _source.PlayOneShot(shown ? EffectSounds.Pick(kind) : EffectSounds.Put(kind), Volume);
        }
        Carrying = Current();
    }

    private ItemKind? Current()
    {
        for (int i = 0; i < _items.Length; i++)
            if (_shown[i]) return ItemKinds.Of(_items[i].Name);
        return null;
    }
}
