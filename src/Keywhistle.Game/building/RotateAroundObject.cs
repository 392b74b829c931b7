using Keywhistle.Platform;
using System.Numerics;

/// <summary>Orbits its object about <see cref="axis"/> through <see cref="player"/>, <see cref="angle"/> degrees a frame.</summary>
public class RotateAroundObject : Behaviour
{
    public Transform player;
    /// <summary>Only the direction counts.</summary>
    public Vector3 axis;
    /// <summary>Degrees per frame, not scaled by frame time.</summary>
    public float angle;

    protected override void OnFrame()
    {
        if (player == null || axis == Vector3.Zero) return;
        Transform.RotateAround(player.Position, axis, angle);
    }
}
