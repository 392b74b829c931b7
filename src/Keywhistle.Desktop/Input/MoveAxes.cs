using System.Numerics;

namespace Keywhistle.Desktop.Input;

/// <summary>The stick axes from the keys (W/up = +Y forward, D/right = +X), or else from a gamepad's left stick.</summary>
internal static class MoveAxes
{
    public const float StickDeadZone = 0.2f;

    public static Vector2 From(bool up, bool down, bool left, bool right, Vector2 stick)
    {
        var keys = new Vector2((right ? 1 : 0) - (left ? 1 : 0), (up ? 1 : 0) - (down ? 1 : 0));
        if (keys != Vector2.Zero) return keys.LengthSquared() > 1f ? Vector2.Normalize(keys) : keys;
        return DeadZone(stick);
    }

    /// <summary>Zero inside the dead zone; outside it the deflection grows from 0 to 1 at the rim.</summary>
    public static Vector2 DeadZone(Vector2 stick)
    {
        float length = stick.Length();
        if (length <= StickDeadZone || float.IsNaN(length)) return Vector2.Zero;
        float scaled = Math.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone));
        return stick / length * scaled;
    }
}
