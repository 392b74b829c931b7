using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>
/// Swings its object about a local axis: each fixed step the angular velocity is pulled toward angle 0 by
/// <see cref="Spring"/>, slowed by <see cref="Damper"/> and integrated; with <see cref="UseLimits"/> the angle stays
/// within [<see cref="MinAngle"/>, <see cref="MaxAngle"/>], and hitting a limit keeps <see cref="Bounciness"/> of the
/// speed, reversed. The angle is applied on top of the object's rest rotation (its local rotation when the hinge
/// first moved it; a rotation set from outside becomes the new rest).
/// </summary>
public sealed class HingeJoint : Component
{
    public Vector3 Axis = Vector3.UnitX;
    public bool UseLimits = true;
    /// <summary>Degrees.</summary>
    public float MinAngle = -30f;
    /// <summary>Degrees.</summary>
    public float MaxAngle = 30f;
    /// <summary>Pull toward 0, in (degrees per second²) per degree: a pendulum of length L under gravity has g / L.</summary>
    public float Spring;
    /// <summary>Share of the angular velocity lost per second.</summary>
    public float Damper;
    /// <summary>Share of the angular velocity kept, reversed, at a limit; 0 stops the swing there.</summary>
    public float Bounciness;
    /// <summary>Degrees from the rest rotation.</summary>
    public float Angle { get; internal set; }
    /// <summary>Degrees per second.</summary>
    public float AngularVelocity;

    private PhysicsWorld? _world;
    private Quaternion _rest;
    private Quaternion _written;
    private bool _hasRest;

    internal void Step(float dt)
    {
        if (IsDestroyed || !GameObject.ActiveInHierarchy || Axis.LengthSquared() < 1e-12f) return;
        var axis = Vector3.Normalize(Axis);
        var transform = Transform;
        if (!_hasRest || transform.LocalRotation != _written)
        {
            _rest = transform.LocalRotation * Quaternion.Inverse(Turn(axis, Angle));
            _hasRest = true;
        }
        AngularVelocity += (-Spring * Angle - Damper * AngularVelocity) * dt;
        Angle += AngularVelocity * dt;
        if (UseLimits) KeepWithinLimits();
        transform.LocalRotation = _rest * Turn(axis, Angle);
        _written = transform.LocalRotation;
    }

    private void KeepWithinLimits()
    {
        float low = MathF.Min(MinAngle, MaxAngle), high = MathF.Max(MinAngle, MaxAngle);
        if (Angle < low)
        {
            Angle = low;
            if (AngularVelocity < 0) AngularVelocity = -AngularVelocity * Bounciness;
        }
        else if (Angle > high)
        {
            Angle = high;
            if (AngularVelocity > 0) AngularVelocity = -AngularVelocity * Bounciness;
        }
    }

    private static Quaternion Turn(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis, degrees * MathX.Deg2Rad);

    internal override void OnLive()
    {
        _world = GameObject.Scene.Engine.Physics;
        _world.Add(this);
    }

    internal override void OnRemoved()
    {
        _world?.Remove(this);
        _world = null;
    }
}
