namespace Keywhistle.Platform;

/// <summary>Which colliders a query wants: taking part, solid and/or trigger, on one of the accepted layers.</summary>
internal readonly struct ShapeFilter
{
    private readonly bool _solids;
    private readonly bool _triggers;
    private readonly uint _layers;

    public ShapeFilter(bool solids, bool triggers, uint layers)
    {
        _solids = solids;
        _triggers = triggers;
        _layers = layers;
    }

    public bool Accepts(Collider c) => (c.IsTrigger ? _triggers : _solids) && (_layers & (1u << c.Layer)) != 0 && c.Participates;
}
