namespace Keywhistle.Platform;

/// <summary>Everything the host draws, kept in lists so it need not walk the scene.</summary>
public sealed class RenderRegistry
{
    private readonly List<MeshShape> _shapes = new();
    private readonly List<BlobShadow> _shadows = new();
    private readonly List<ParticleEmitter> _emitters = new();
    private readonly List<FloorMarks> _floorMarks = new();

    public IReadOnlyList<MeshShape> Shapes => _shapes;
    public IReadOnlyList<BlobShadow> Shadows => _shadows;
    public IReadOnlyList<ParticleEmitter> Emitters => _emitters;
    public IReadOnlyList<FloorMarks> FloorMarks => _floorMarks;
    public Lighting Lighting { get; } = new();
    /// <summary>Increases when shapes are added or removed, so the host can rebuild merged geometry.</summary>
    public int Version { get; private set; }

    internal void Register(MeshShape s) { _shapes.Add(s); Version++; }
    internal void Unregister(MeshShape s) { _shapes.Remove(s); Version++; }
    internal void Register(BlobShadow s) => _shadows.Add(s);
    internal void Unregister(BlobShadow s) => _shadows.Remove(s);
    internal void Register(ParticleEmitter e) => _emitters.Add(e);
    internal void Unregister(ParticleEmitter e) => _emitters.Remove(e);
    internal void Register(FloorMarks m) => _floorMarks.Add(m);
    internal void Unregister(FloorMarks m) => _floorMarks.Remove(m);
}
