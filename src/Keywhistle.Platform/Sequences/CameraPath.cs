using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>
/// Samples camera keys (ordered by time): positions follow a Catmull-Rom curve through the keys that starts and
/// ends at rest, rotations turn at an even rate between keys (shortest way), and the field of view moves linearly
/// between the keys that set one. Before the first key and after the last the end keys hold.
/// </summary>
internal static class CameraPath
{
    public static CameraPose Sample(IReadOnlyList<CameraKey> keys, double time)
    {
        var first = keys[0];
        var last = keys[^1];
        if (keys.Count == 1 || time <= first.Time) return new CameraPose(first.Position, first.Rotation, FieldOfView(keys, time));
        if (time >= last.Time) return new CameraPose(last.Position, last.Rotation, FieldOfView(keys, time));

        int k = 0;
        while (keys[k + 1].Time <= time) k++;
        var a = keys[k];
        var b = keys[k + 1];
        double span = b.Time - a.Time;
        float u = span > 0 ? (float)((time - a.Time) / span) : 1;
        var position = Hermite(a.Position, Tangent(keys, k), b.Position, Tangent(keys, k + 1), u, (float)span);
        var rotation = Quaternion.Normalize(Quaternion.Slerp(a.Rotation, b.Rotation, u));
        return new CameraPose(position, rotation, FieldOfView(keys, time));
    }

    // Catmull-Rom tangent for keys at uneven times, in units per second; zero at both ends.
    private static Vector3 Tangent(IReadOnlyList<CameraKey> keys, int k)
    {
        if (k == 0 || k == keys.Count - 1) return Vector3.Zero;
        double span = keys[k + 1].Time - keys[k - 1].Time;
        return span > 0 ? (keys[k + 1].Position - keys[k - 1].Position) / (float)span : Vector3.Zero;
    }

    private static Vector3 Hermite(Vector3 p0, Vector3 m0, Vector3 p1, Vector3 m1, float u, float span)
    {
        float u2 = u * u, u3 = u2 * u;
        return (2 * u3 - 3 * u2 + 1) * p0 + (u3 - 2 * u2 + u) * span * m0 + (-2 * u3 + 3 * u2) * p1 + (u3 - u2) * span * m1;
    }

    private static float? FieldOfView(IReadOnlyList<CameraKey> keys, double time)
    {
        CameraKey? before = null, after = null;
        foreach (var key in keys)
        {
            if (key.FieldOfView == null) continue;
            if (key.Time <= time) before = key;
            else { after = key; break; }
        }
        if (before is not CameraKey { FieldOfView: float fromFov } a) return after?.FieldOfView;
        if (after is not CameraKey { FieldOfView: float toFov } b) return fromFov;
        float u = (float)((time - a.Time) / (b.Time - a.Time));
        return fromFov + (toFov - fromFov) * u;
    }
}
