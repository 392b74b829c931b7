#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>Turns its object steadily about the vertical axis.</summary>
public class Turntable : Behaviour
{
    public float DegreesPerSecond = 15f;

    protected override void OnFrame() => Transform.Rotate(new Vector3(0, DegreesPerSecond * GameTime.DeltaTime, 0));
}
