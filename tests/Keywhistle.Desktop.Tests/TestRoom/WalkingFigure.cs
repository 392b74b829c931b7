using System.Numerics;
using Keywhistle.Platform;

namespace Keywhistle.Desktop.Tests.TestRoom;

/// <summary>
/// Walks the figure round a circle and swings its limbs with the distance covered. While the stick is
/// moved the stick steers instead and the limbs follow the speed it gives.
/// </summary>
internal sealed class WalkingFigure : Behaviour
{
    public Limb LeftArm, RightArm, LeftLeg, RightLeg;
    public VirtualJoystick Stick;
    public Vector3 Centre = new(0, 0, 1.5f);
    public float Radius = 2.2f;
    public float Speed = 1.3f;

    private float _angle;
    private float _stride;
    private Vector3 _lastPosition;

    protected override void OnFirstFrame()
    {
        _lastPosition = Transform.Position;
    }

    protected override void OnFrame()
    {
        float dt = GameTime.DeltaTime;
        if (Stick == null || !Stick.IsMoving) FollowCircle(dt);
        var position = Transform.Position;
        float moved = Vector3.Distance(position, _lastPosition);
        _lastPosition = position;
        _stride += moved * 3.2f;
        float swing = MathF.Sin(_stride) * Math.Min(1f, moved / Math.Max(1e-4f, dt) / Speed);
        Pose(swing);
    }

    private void FollowCircle(float dt)
    {
        _angle += Speed / Radius * dt;
        var offset = new Vector3(MathF.Sin(_angle), 0, MathF.Cos(_angle)) * Radius;
        Transform.Position = Centre + offset;
        // Walking clockwise seen from above: the way ahead is the circle's tangent.
        Transform.LookAt(Transform.Position + new Vector3(MathF.Cos(_angle), 0, -MathF.Sin(_angle)));
    }

    private void Pose(float swing)
    {
        const float Leg = 32f, Knee = 38f, Arm = 28f, Elbow = 20f, ArmOut = 8f;
        LeftLeg.Upper.LocalEulerAngles = new Vector3(swing * Leg, 0, 0);
        RightLeg.Upper.LocalEulerAngles = new Vector3(-swing * Leg, 0, 0);
        LeftLeg.Lower.LocalEulerAngles = new Vector3(-Math.Max(0, swing) * Knee, 0, 0);
        RightLeg.Lower.LocalEulerAngles = new Vector3(-Math.Max(0, -swing) * Knee, 0, 0);
        LeftArm.Upper.LocalEulerAngles = new Vector3(-swing * Arm, 0, -ArmOut);
        RightArm.Upper.LocalEulerAngles = new Vector3(swing * Arm, 0, ArmOut);
        LeftArm.Lower.LocalEulerAngles = new Vector3(-Elbow - Math.Abs(swing) * 10, 0, 0);
        RightArm.Lower.LocalEulerAngles = new Vector3(-Elbow - Math.Abs(swing) * 10, 0, 0);
    }
}
