namespace Keywhistle.Platform;

/// <summary>Which pairs of the 32 layers ignore each other: no solid contacts and no trigger events between them.</summary>
internal sealed class LayerMatrix
{
    public const int LayerCount = 32;
    private readonly uint[] _ignored = new uint[LayerCount];

    public void Set(int a, int b, bool ignore)
    {
        Check(a, nameof(a));
        Check(b, nameof(b));
        if (ignore)
        {
            _ignored[a] |= 1u << b;
            _ignored[b] |= 1u << a;
        }
        else
        {
            _ignored[a] &= ~(1u << b);
            _ignored[b] &= ~(1u << a);
        }
    }

    public bool Ignores(int a, int b) => (_ignored[a] & (1u << b)) != 0;

    /// <summary>The layers that meet the given layer, as a bit set.</summary>
    public uint MeetsLayers(int layer) => ~_ignored[layer];

    public bool IgnoresChecked(int a, int b)
    {
        Check(a, nameof(a));
        Check(b, nameof(b));
        return Ignores(a, b);
    }

    private static void Check(int layer, string name)
    {
        if ((uint)layer >= LayerCount) throw new ArgumentOutOfRangeException(name, layer, "Layers are 0 to 31");
    }
}
