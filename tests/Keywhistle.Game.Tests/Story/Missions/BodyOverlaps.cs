using System.Numerics;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Story.Missions;

/// <summary>
/// Watches the hotel's characters where they stand, which is where spots and stand points put them: a character
/// that has stood still for half a second must not be closer to another than their two radii, nor inside solid
/// furniture or a chair's or sofa's seat. Walking past is not counted, nor are seated characters (body switched off).
/// </summary>
internal sealed class BodyOverlaps
{
    /// <summary>How far bodies may press into each other before it counts (the mover's skin and a step of walking).</summary>
    private const float Slack = 0.12f;

    private readonly List<CapsuleCollider> _bodies = new();
    private readonly List<BoxCollider> _furniture = new();
    /// <summary>Seats of chairs and sofas: drawn only, with no collider to keep a walker out.</summary>
    private readonly List<MeshShape> _seats = new();
    private const float StillSeconds = 0.5f, StillDistance = 0.1f;
    private readonly Dictionary<CapsuleCollider, (Vector3 At, float Since)> _still = new();
    public HashSet<string> Found { get; } = new();

    public void Bind(Scene scene)
    {
        scene.Collect(_bodies, includeInactive: true);
        var boxes = new List<BoxCollider>();
        scene.Collect(boxes, includeInactive: true);
        _furniture.AddRange(boxes.Where(b => !b.IsTrigger && b.GameObject.Layer == Layers.Furniture));
        var shapes = new List<MeshShape>();
        scene.Collect(shapes, includeInactive: true);
        _seats.AddRange(shapes.Where(s => s.Shape == ShapeKind.Box && s.GameObject.Name.EndsWith(" seat")));
    }

    public void Check()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var a = _bodies[i];
            if (!Standing(a) || !StandsStill(a)) continue;
            for (int j = 0; j < _bodies.Count; j++)
            {
                var b = _bodies[j];
                if (b == a || !Standing(b)) continue;
                if (Flat(a.Transform.Position, b.Transform.Position) < a.Radius + b.Radius - Slack)
                    Found.Add($"{a.GameObject.Name} inside {b.GameObject.Name} at {At(a)}");
            }
            foreach (var box in _furniture)
                if (box.Enabled && box.GameObject.ActiveInHierarchy && Inside(box.Transform, box.Center, box.Size, a.Transform.Position, a.Radius - Slack))
                    Found.Add($"{a.GameObject.Name} inside {box.GameObject.Name} at {At(a)}");
            foreach (var seat in _seats)
                if (seat.GameObject.ActiveInHierarchy && Inside(seat.Transform, seat.Offset, seat.Size, a.Transform.Position, a.Radius - Slack))
                    Found.Add($"{a.GameObject.Name} inside {seat.GameObject.Name} at {At(a)}");
        }
    }

    private static bool Standing(CapsuleCollider c) => c.Enabled && c.GameObject.ActiveInHierarchy;

    private bool StandsStill(CapsuleCollider c)
    {
        var at = c.Transform.Position;
        if (!_still.TryGetValue(c, out var last) || Flat(last.At, at) > StillDistance) _still[c] = last = (at, GameTime.Time);
        return GameTime.Time - last.Since >= StillSeconds;
    }

    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    private static string At(Component c) => $"({c.Transform.Position.X:0.0}, {c.Transform.Position.Z:0.0}) {GameTime.Time:0.0} s";

    private static bool Inside(Transform box, Vector3 centre, Vector3 size, Vector3 feet, float radius)
    {
        var local = box.InverseTransformPoint(feet + new Vector3(0, 0.5f, 0)) - centre;
        var half = size / 2;
        if (local.Y > half.Y + 0.5f || local.Y < -half.Y - 1.3f) return false;
        float dx = MathF.Max(MathF.Abs(local.X) - half.X, 0), dz = MathF.Max(MathF.Abs(local.Z) - half.Z, 0);
        return dx * dx + dz * dz < radius * radius;
    }
}
