using Keywhistle.Platform;
using System.Numerics;

namespace Utiltiy;

/// <summary>
/// Follows <see cref="target"/> from behind and above with a damped heading and a fixed pitch, pulled in when
/// something on <see cref="lineOfSightMask"/> blocks the view of the look-from point or of the target's body (a low
/// wall close behind the target can hide its legs while the line to a point above its head clears the wall); or
/// sits on one of the fixed viewpoints.
/// </summary>
public class VehicleCamera : Behaviour
{
    private const float ViewpointTurnRate = 5f;
    // Heights above the target's origin, besides the look-from point, that stay in sight: legs, middle and head.
    private static readonly float[] BodyHeights = { 0.2f, 0.9f, 1.6f };
    // How far each try moves the camera in while a body point is hidden.
    private const float PullInStep = 0.25f;
    // The camera sits on a blocking surface: a line to it may touch that surface at its end.
    private const float SurfaceSlack = 0.05f;

    public Transform target;
    /// <summary>Smoothing time of the heading follow, in seconds.</summary>
    public float smooth = 0.3f;
    /// <summary>Preferred distance behind the target, in metres.</summary>
    public float distance = 5;
    /// <summary>Height of the look-from point above the target's origin.</summary>
    public float height = 1;
    /// <summary>Fixed pitch in degrees; positive looks down.</summary>
    public float Angle = 20;
    public Transform[] cameraSwitchView = Array.Empty<Transform>();
    /// <summary>Layers that can block the line of sight; 0 means nothing blocks it.</summary>
    public int lineOfSightMask;
    public float yVelocity;
    public float xVelocity;
    /// <summary>0 follows the target; n ≥ 1 sits on viewpoint n − 1.</summary>
    public int Switch;

    /// <summary>Advances to the next viewpoint; past the last one, back to following.</summary>
    public void CamSwitch()
    {
        Switch += 1;
        if (Switch > cameraSwitchView.Length) Switch = 0;
    }

    protected override void OnFrame()
    {
        if (Keyboard.WasPressed(Key.C)) CamSwitch();
        if (Switch != 0) SitOnViewpoint(cameraSwitchView[Switch - 1]);
        else if (target != null) Follow();
    }

    private void SitOnViewpoint(Transform view)
    {
        Transform.Position = view.Position;
        float t = Math.Clamp(GameTime.DeltaTime * ViewpointTurnRate, 0f, 1f);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, view.Rotation, t);
    }

    private void Follow()
    {
        float dt = GameTime.DeltaTime;
        var own = Transform.EulerAngles;
        var followed = target.EulerAngles;
        float yAngle = DampedAngle.Approach(own.Y, followed.Y, ref yVelocity, smooth, dt);
        // The pitch keeps its damping state but never follows the target's tilt.
        DampedAngle.Approach(own.X, followed.X + Angle, ref xVelocity, smooth, dt);

        Transform.Rotation = MathX.FromEuler(Angle, yAngle, 0);
        var back = Vector3.Transform(-Vector3.UnitZ, Transform.Rotation);
        var lookFrom = target.Position + new Vector3(0, height, 0);
        Transform.Position = lookFrom + back * KeepBodyInSight(lookFrom, back, AdjustLineOfSight(lookFrom, back));
    }

    /// <summary>The farthest place, up to along back from the look-from point, from which the target's body is in sight.</summary>
    private float KeepBodyInSight(Vector3 lookFrom, Vector3 back, float along)
    {
        if (lineOfSightMask == 0) return along;
        for (float d = along; d > 0; d -= PullInStep)
            if (BodyInSight(lookFrom + back * d)) return d;
        return 0;
    }

    private bool BodyInSight(Vector3 eye)
    {
        foreach (float bodyHeight in BodyHeights)
        {
            var point = target.Position + new Vector3(0, bodyHeight, 0);
            var toEye = eye - point;
            float length = toEye.Length() - SurfaceSlack;
            if (length > 0 && Physics.Raycast(point, Vector3.Normalize(toEye), out _, length, lineOfSightMask)) return false;
        }
        return true;
    }

    /// <summary>How far along direction from the look-from point the camera sits: up to a blocking surface.</summary>
    public float AdjustLineOfSight(Vector3 targetPoint, Vector3 direction)
    {
        if (Physics.Raycast(targetPoint, direction, out var hit, distance, lineOfSightMask))
            return Vector3.Distance(targetPoint, hit.Point);
        return distance;
    }
}
