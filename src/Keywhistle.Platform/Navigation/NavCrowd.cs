using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>
/// Keeps agents from walking through each other: a walking agent steers away from neighbours within two radii
/// (and passes one ahead on its right), and any overlap left after the step is pushed apart.
/// </summary>
internal static class NavCrowd
{
    /// <summary>The sideways offset for one step of an agent moving by heading, at most maxStep long.</summary>
    public static Vector3 Avoidance(NavAgent agent, IReadOnlyList<NavAgent> agents, Vector3 heading, float maxStep)
    {
        var position = agent.Transform.Position;
        var direction = Ground(heading);
        float headingLength = direction.Length();
        if (headingLength > 1e-6f) direction /= headingLength;
        var right = new Vector3(direction.Z, 0, -direction.X);
        var offset = Vector3.Zero;
        for (int i = 0; i < agents.Count; i++)
        {
            var other = agents[i];
            if (other == agent || !other.IsActive) continue;
            float contact = agent.Radius + other.Radius;
            float range = 2f * contact;
            var away = Ground(position - other.Transform.Position);
            float distance = away.Length();
            if (distance >= range || distance < 1e-6f) continue;
            away /= distance;
            float weight = Math.Clamp((range - distance) / (range - contact), 0f, 1f);
            offset += away * (0.5f * weight);
            float ahead = -Vector3.Dot(away, direction);
            if (ahead > 0) offset += right * (weight * ahead);
        }
        float length = offset.Length();
        if (length < 1e-6f) return Vector3.Zero;
        return offset * (maxStep / MathF.Max(length, 1f));
    }

    /// <summary>Pushes overlapping pairs apart; a stopped agent holds its ground and the other one gives way.</summary>
    public static void SeparateOverlaps(List<NavAgent> agents, NavMesh? mesh)
    {
        for (int i = 0; i < agents.Count; i++)
        {
            var a = agents[i];
            if (!a.IsActive) continue;
            for (int j = i + 1; j < agents.Count; j++)
            {
                var b = agents[j];
                if (!b.IsActive) continue;
                float contact = a.Radius + b.Radius;
                var apart = Ground(a.Transform.Position - b.Transform.Position);
                float distance = apart.Length();
                if (distance >= contact) continue;
                var normal = distance > 1e-6f ? apart / distance : Vector3.UnitX;
                float overlap = contact - distance;
                bool moveA = a.CanBePushed, moveB = b.CanBePushed;
                if (!moveA && !moveB) continue;
                float shareA = moveA && moveB ? 0.5f : moveA ? 1f : 0f;
                if (moveA) a.Nudge(normal * (overlap * shareA), mesh);
                if (moveB) b.Nudge(-normal * (overlap * (1f - shareA)), mesh);
            }
        }
    }

    /// <summary>position + offset, or the part of it along one axis, whichever first stays walkable; else position.</summary>
    public static Vector3 WalkableOffset(NavMesh? mesh, Vector3 position, Vector3 offset)
    {
        var full = position + Ground(offset);
        if (mesh == null || mesh.LineOfSight(position, full)) return full;
        var alongX = position + new Vector3(offset.X, 0, 0);
        if (mesh.LineOfSight(position, alongX)) return alongX;
        var alongZ = position + new Vector3(0, 0, offset.Z);
        return mesh.LineOfSight(position, alongZ) ? alongZ : position;
    }

    private static Vector3 Ground(Vector3 v) => new(v.X, 0, v.Z);
}
