using System.Numerics;

namespace Keywhistle.Desktop.Rendering;

/// <summary>Unit-circle points for flat discs: segments + 1 of them, the last repeating the first.</summary>
internal static class DiscRim
{
    public static Vector2[] Make(int segments)
    {
        var rim = new Vector2[segments + 1];
        for (int i = 0; i <= segments; i++)
        {
            float a = MathF.Tau * i / segments;
            rim[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return rim;
    }
}
