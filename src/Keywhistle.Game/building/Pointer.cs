using Keywhistle.Platform;
using System.Numerics;

/// <summary>Keeps its object's forward axis on <see cref="point"/>, after all other per-frame work.</summary>
public class Pointer : Behaviour
{
    public Transform point;

    protected override void OnLateFrame()
    {
        if (point != null) Transform.LookAt(point.Position, Vector3.UnitY);
    }
}
