using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>Faint round marks lying on the floor at the given points (world space), drawn by the host.</summary>
public sealed class FloorMarks : Component
{
    private readonly List<Vector3> _points = new();

    public float Radius = 0.16f;
    public Colour Colour = Colour.Hex(0xFFF1B8, 0.7f);

    public IReadOnlyList<Vector3> Points => _points;

    public void SetPoints(IEnumerable<Vector3> points)
    {
        _points.Clear();
        _points.AddRange(points);
    }

    public void Clear() => _points.Clear();

    internal override void OnLive() => GameObject.Scene.Engine.Rendering.Register(this);
    internal override void OnRemoved() => GameObject.Scene.Engine?.Rendering.Unregister(this);
}
