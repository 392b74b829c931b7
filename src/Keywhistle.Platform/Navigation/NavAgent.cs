using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>
/// Walks its object along paths of the navigation mesh, moving the transform directly and turning it (yaw only)
/// to face its motion. Distances are measured on the ground plane. The agent stops once the distance left along
/// its path is within <see cref="StoppingDistance"/>, and from then on reports a <see cref="RemainingDistance"/>
/// within it. Paths are planned at once, so <see cref="PathPending"/> is always false.
/// </summary>
public sealed class NavAgent : Component
{
    /// <summary>A destination that moved less than this keeps the current path.</summary>
    public const float ReplanDistance = 0.05f;
    /// <summary>Within this of the stopping point the agent counts as arrived.</summary>
    private const float ArrivalTolerance = 1e-3f;

    private readonly List<Vector3> _corners = new(32);
    private float[] _distanceFromCorner = new float[32];
    private int _next;
    private float _speed;
    private bool _enabled = true;
    private Vector3 _destination;
    private int _planMeshVersion;
    private Vector3 _lastPlaced;
    private bool _placed;
    private bool _offPath;
    private NavigationWorld? _registeredWith;

    public float Speed = 2f;
    public float Acceleration = 8f;
    /// <summary>Degrees per second.</summary>
    public float AngularSpeed = 360f;
    public float StoppingDistance;
    public float Radius = 0.3f;
    /// <summary>Height of the object's origin above the floor it walks on.</summary>
    public float BaseOffset;
    /// <summary>Halts the agent where it stands; the path is kept and followed again when cleared.</summary>
    public bool IsStopped;

    /// <summary>A disabled agent neither moves nor plans. Enabled again, it plans from where it stands.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Halt();
            if (value && HasPath && CanAct) Plan(_destination);
        }
    }

    /// <summary>The point last planned for. Setting it is <see cref="SetDestination"/>.</summary>
    public Vector3 Destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    public bool HasPath { get; private set; }
    public bool PathPending => false;

    /// <summary>
    /// Distance left along the path: 0 with no path, infinite after a destination that could not be planned
    /// (no walkable mesh), at most the stopping distance once arrived.
    /// </summary>
    public float RemainingDistance { get; private set; }

    /// <summary>Ground velocity of the last frame's move, in units per second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Corners of the current path, from where it was planned to its end.</summary>
    public IReadOnlyList<Vector3> Corners => _corners;

    private bool CanAct => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;
    private NavigationWorld World => GameObject.Scene.Engine.Navigation;

    /// <summary>
    /// Plans a path to target. A target within <see cref="ReplanDistance"/> of the planned one keeps the path, so
    /// calling this every frame is cheap. Returns false when the agent is disabled or inactive, or nothing is walkable.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (!CanAct) return false;
        if (HasPath && _planMeshVersion == World.MeshVersion && Vector3.DistanceSquared(target, _destination) < ReplanDistance * ReplanDistance)
            return true;
        return Plan(target);
    }

    public void ResetPath()
    {
        HasPath = false;
        _corners.Clear();
        RemainingDistance = 0;
        Halt();
    }

    /// <summary>Moves the agent to position at once and drops its path.</summary>
    public void Warp(Vector3 position)
    {
        Transform.Position = position;
        _lastPlaced = position;
        _placed = true;
        ResetPath();
    }

    internal override void OnLive()
    {
        _registeredWith = World;
        _registeredWith.Register(this);
    }

    internal override void OnRemoved()
    {
        _registeredWith?.Unregister(this);
        _registeredWith = null;
    }

    private bool Plan(Vector3 target)
    {
        var world = World;
        var position = Transform.Position;
        _destination = target;
        _offPath = false;
        _planMeshVersion = world.MeshVersion;
        if (!world.FindPath(position, target, _corners))
        {
            HasPath = false;
            RemainingDistance = float.PositiveInfinity;
            return false;
        }
        HasPath = true;
        MeasureCorners();
        _next = GroundDistance(position, _corners[0]) < 1e-4f ? 1 : 0;
        RemainingDistance = Reported(Remaining(position));
        return true;
    }

    private void MeasureCorners()
    {
        int count = _corners.Count;
        if (_distanceFromCorner.Length < count) _distanceFromCorner = new float[Math.Max(count, _distanceFromCorner.Length * 2)];
        _distanceFromCorner[count - 1] = 0;
        for (int i = count - 2; i >= 0; i--)
            _distanceFromCorner[i] = _distanceFromCorner[i + 1] + GroundDistance(_corners[i], _corners[i + 1]);
    }

    private float Remaining(Vector3 position) =>
        _next >= _corners.Count ? 0 : GroundDistance(position, _corners[_next]) + _distanceFromCorner[_next];

    private float StopDistance => MathF.Max(StoppingDistance, 0);

    private float Reported(float remaining) =>
        remaining - StopDistance <= ArrivalTolerance ? MathF.Min(remaining, StopDistance) : remaining;

    /// <summary>One frame of motion; called by the navigation world in agent order.</summary>
    internal void Step(float dt, NavigationWorld world, NavMesh? mesh)
    {
        if (!CanAct) { Halt(); return; }
        var position = Transform.Position;
        if (HasPath && MustReplan(position, world, mesh)) Plan(_destination);
        if (!HasPath || IsStopped)
        {
            Halt();
            return;
        }

        float remaining = Remaining(position);
        float toStop = remaining - StopDistance;
        if (toStop <= ArrivalTolerance)
        {
            Halt();
            RemainingDistance = Reported(remaining);
            return;
        }

        _speed = NextSpeed(toStop, dt);
        var moved = WalkAlong(position, MathF.Min(_speed * dt, toStop));
        var heading = moved - position;
        var avoidance = NavCrowd.Avoidance(this, world.Agents, heading, Speed * dt);
        if (avoidance != Vector3.Zero)
        {
            var pushed = NavCrowd.WalkableOffset(mesh, moved, avoidance);
            if (pushed != moved) { moved = pushed; _offPath = true; }
        }
        Place(moved, mesh);
        Velocity = new Vector3(moved.X - position.X, 0, moved.Z - position.Z) / dt;
        Face(Velocity, dt);
        RemainingDistance = Reported(Remaining(moved));
    }

    private bool MustReplan(Vector3 position, NavigationWorld world, NavMesh? mesh)
    {
        if (_planMeshVersion != world.MeshVersion) return true;
        // Something else moved the object (a teleport, a moving parent): the old path may not start here any more.
        if (_placed && GroundDistance(position, _lastPlaced) > 1e-3f) return true;
        if (_offPath && mesh != null && _next < _corners.Count)
        {
            _offPath = false;
            return !mesh.LineOfSight(position, _corners[_next]);
        }
        return false;
    }

    /// <summary>Speeds up by the acceleration, capped so the agent can still brake to rest at the stopping point.</summary>
    private float NextSpeed(float toStop, float dt)
    {
        float target = MathF.Max(Speed, 0);
        if (Acceleration <= 0) return target;
        target = MathF.Min(target, MathF.Sqrt(2f * Acceleration * toStop));
        return target < _speed ? target : MathF.Min(target, _speed + Acceleration * dt);
    }

    /// <summary>Moves up to distance along the path from position, passing corners; y is left to <see cref="Place"/>.</summary>
    private Vector3 WalkAlong(Vector3 position, float distance)
    {
        while (distance > 0 && _next < _corners.Count)
        {
            var corner = _corners[_next];
            float gap = GroundDistance(position, corner);
            if (gap <= distance + 1e-5f)
            {
                position = new Vector3(corner.X, position.Y, corner.Z);
                distance -= gap;
                _next++;
            }
            else
            {
                float t = distance / gap;
                position = new Vector3(position.X + (corner.X - position.X) * t, position.Y, position.Z + (corner.Z - position.Z) * t);
                distance = 0;
            }
        }
        return position;
    }

    /// <summary>Puts the transform at position, on the floor where the mesh has one.</summary>
    internal void Place(Vector3 position, NavMesh? mesh)
    {
        if (mesh != null)
        {
            float floor = mesh.HeightAt(position.X, position.Z);
            if (!float.IsNaN(floor)) position.Y = floor + BaseOffset;
        }
        Transform.Position = position;
        _lastPlaced = position;
        _placed = true;
    }

    /// <summary>Moves the agent aside (crowd separation); the path is checked again before the next step.</summary>
    internal void Nudge(Vector3 offset, NavMesh? mesh)
    {
        var position = Transform.Position;
        var moved = NavCrowd.WalkableOffset(mesh, position, offset);
        if (moved == position) return;
        Place(moved, mesh);
        _offPath = true;
        if (HasPath) RemainingDistance = Reported(Remaining(moved));
    }

    internal bool CanBePushed => CanAct && !IsStopped;
    internal bool IsActive => CanAct;

    private void Face(Vector3 velocity, float dt)
    {
        if (velocity.LengthSquared() < 1e-8f || AngularSpeed <= 0) return;
        var forward = Transform.Forward;
        float current = MathF.Atan2(forward.X, forward.Z) * MathX.Rad2Deg;
        float wanted = MathF.Atan2(velocity.X, velocity.Z) * MathX.Rad2Deg;
        float turn = Math.Clamp(MathX.DeltaAngle(current, wanted), -AngularSpeed * dt, AngularSpeed * dt);
        if (turn == 0) return;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (current + turn) * MathX.Deg2Rad);
    }

    private void Halt()
    {
        _speed = 0;
        Velocity = Vector3.Zero;
    }

    private static float GroundDistance(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
