namespace Keywhistle.Platform;

/// <summary>Swings its object about a local axis between angle limits.</summary>
public sealed class HingeJoint : Component
{
    public System.Numerics.Vector3 Axis = System.Numerics.Vector3.UnitX;
    public bool UseLimits = true;
    public float MinAngle = -30f;
    public float MaxAngle = 30f;
    public float Angle { get; internal set; }
    public float AngularVelocity;
}
