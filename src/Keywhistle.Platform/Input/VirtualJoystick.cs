using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>A joystick move or move-end, with the joystick's name and its axis values (-1..1).</summary>
public readonly record struct JoystickMove(string JoystickName, float X, float Y);

/// <summary>
/// The on-screen stick, a UI element. It takes drags that start on it (or the host's key/gamepad axes)
/// and acts on the transforms bound to its axes: X turns the transform, Y moves it forward through its
/// character mover when it has one.
/// </summary>
public sealed class VirtualJoystick : Component
{
    public static event Action<JoystickMove>? Moved;
    public static event Action<JoystickMove>? MoveEnded;

    public Transform? XAxisTransform;
    public Transform? YAxisTransform;
    /// <summary>Degrees per second at full deflection.</summary>
    public float XAxisSpeed = 160f;
    /// <summary>Metres per second at full deflection.</summary>
    public float YAxisSpeed = 3f;
    /// <summary>Deflections below this are read as zero.</summary>
    public float DeadZone = 0.08f;

    public float AxisX { get; private set; }
    public float AxisY { get; private set; }
    public bool IsDragged { get; internal set; }
    /// <summary>Where the knob sits, relative to the centre, in UI units (for drawing).</summary>
    public Vector2 KnobOffset { get; private set; }
    public bool IsMoving => AxisX != 0 || AxisY != 0;

    public string JoystickName => GameObject.Name;

    internal void SetAxes(Vector2 axes, float radius)
    {
        if (axes.LengthSquared() > 1f) axes = Vector2.Normalize(axes);
        if (axes.Length() < DeadZone) axes = Vector2.Zero;
        bool wasMoving = IsMoving;
        AxisX = axes.X;
        AxisY = axes.Y;
        KnobOffset = new Vector2(axes.X, -axes.Y) * radius;
        var engine = GameObject.Scene.Engine;
        if (IsMoving) engine.RunHandler(Moved, new JoystickMove(JoystickName, AxisX, AxisY), this);
        else if (wasMoving) engine.RunHandler(MoveEnded, new JoystickMove(JoystickName, 0, 0), this);
    }

    /// <summary>Moves the bound transforms for one frame of scaled time.</summary>
    internal void Drive(float dt)
    {
        if (dt <= 0 || !IsMoving) return;
        if (XAxisTransform != null && AxisX != 0 && XAxisTransform.GameObject.ActiveInHierarchy)
            XAxisTransform.Rotate(new Vector3(0, AxisX * XAxisSpeed * dt, 0));
        if (YAxisTransform != null && AxisY != 0 && YAxisTransform.GameObject.ActiveInHierarchy)
        {
            var delta = YAxisTransform.Forward * (AxisY * YAxisSpeed * dt);
            var mover = YAxisTransform.GameObject.GetComponent<CharacterMover>();
            if (mover != null)
            {
                if (mover.Enabled) mover.Move(delta);
            }
            else YAxisTransform.Position += delta;
        }
    }

    /// <summary>Lets go of the stick (the object was hidden or the drag ended elsewhere).</summary>
    internal void Release(float radius)
    {
        IsDragged = false;
        SetAxes(Vector2.Zero, radius);
    }

    internal override void OnLive() => GameObject.Scene.Engine.Input.Register(this);
    internal override void OnRemoved() => GameObject.Scene.Engine?.Input.Unregister(this);

    internal static void ResetEvents()
    {
        Moved = null;
        MoveEnded = null;
    }
}
