using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>A perspective camera looking along its transform's forward axis.</summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> All = new();

    public float FieldOfView = 55f;
    public float Near = 0.1f;
    public float Far = 200f;
    public bool Enabled = true;
    public Colour Background = Colour.Hex(0x9fd3f0);
    /// <summary>The camera with the highest depth among enabled, active cameras renders.</summary>
    public int Depth;

    /// <summary>The camera that renders now.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? best = null;
            for (int i = 0; i < All.Count; i++)
            {
                var c = All[i];
                if (!c.Enabled || c.IsDestroyed || !c.GameObject.ActiveInHierarchy) continue;
                if (best == null || c.Depth > best.Depth) best = c;
            }
            return best;
        }
    }

    public float Aspect => Screen.Height == 0 ? 16f / 9f : Screen.Width / (float)Screen.Height;

    /// <summary>A ray from the camera through a window pixel (top-left origin).</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screen)
    {
        float ndcX = screen.X / Math.Max(1, Screen.Width) * 2 - 1;
        float ndcY = 1 - screen.Y / Math.Max(1, Screen.Height) * 2;
        float tan = MathF.Tan(FieldOfView * MathX.Deg2Rad / 2);
        var local = new Vector3(ndcX * tan * Aspect, ndcY * tan, 1);
        return (Transform.Position, Vector3.Normalize(Transform.TransformDirection(local)));
    }

    /// <summary>Window pixel of a world point, and whether it lies in front of the camera.</summary>
    public (Vector2 Screen, bool InFront) WorldToScreen(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world);
        if (local.Z <= 1e-4f) return (Vector2.Zero, false);
        float tan = MathF.Tan(FieldOfView * MathX.Deg2Rad / 2);
        float ndcX = local.X / (local.Z * tan * Aspect), ndcY = local.Y / (local.Z * tan);
        return (new Vector2((ndcX + 1) / 2 * Screen.Width, (1 - ndcY) / 2 * Screen.Height), true);
    }

    internal override void OnLive() => All.Add(this);
    internal override void OnRemoved() => All.Remove(this);
    internal static void Reset() => All.Clear();
}
