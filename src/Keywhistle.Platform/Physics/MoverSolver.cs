using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>
/// Moves character movers' capsules among solid colliders. A move is cut into steps of a quarter of the radius;
/// after each step the capsule is pushed out of whatever it overlaps, along the contact normal, which keeps the
/// motion along a wall and never lets the capsule's core cross a wall's middle. A contact whose normal points
/// mostly up is floor.
/// </summary>
internal sealed class MoverSolver
{
    public const float Gravity = 9.81f;
    private const float MaxFallSpeed = 50f;
    /// <summary>A contact normal rising more steeply than this (its Y) is floor.</summary>
    private const float FloorNormal = 0.6f;
    private const float StepOfRadius = 0.25f;
    private const float ShortestStep = 0.005f;
    private const int MaxSteps = 512;
    private const int PushPasses = 4;
    /// <summary>How far below a standing mover the step looks for its floor.</summary>
    private const float FloorProbe = 0.05f;
    private const float Slop = 1e-5f;

    private readonly ShapeIndex _shapes;
    private readonly LayerMatrix _layers;
    private readonly List<Collider> _near = new();
    private readonly List<Collider> _solids = new();

    public MoverSolver(ShapeIndex shapes, LayerMatrix layers)
    {
        _shapes = shapes;
        _layers = layers;
    }

    /// <summary>Moves the mover by delta as far as it can go and returns how far it went.</summary>
    public Vector3 Move(CharacterMover mover, Vector3 delta, long fixedStep)
    {
        _shapes.BringUpToDate(mover.Capsule);
        var start = mover.Capsule.Pose;
        float follow = mover.IsGrounded && delta.Y <= 0 ? MathF.Max(0, mover.StepOffset) : 0;
        CollectSolids(mover, start, delta, follow);
        var shift = Sweep(start, delta, out bool floor);
        if (!floor && follow > 0) floor = SettleDown(start, ref shift, follow);
        mover.IsGrounded = floor;
        if (floor) mover.FallSpeed = 0;
        if (follow > 0) mover.FloorCheckedAt = fixedStep;
        Apply(mover, shift);
        return shift;
    }

    /// <summary>
    /// One fixed step for a mover: a standing mover checks its floor is still there (unless a move since the last
    /// step did); one without floor falls.
    /// </summary>
    public void Fall(CharacterMover mover, float dt, long fixedStep)
    {
        if (mover.IsGrounded && mover.FloorCheckedAt >= fixedStep - 1) return;
        _shapes.BringUpToDate(mover.Capsule);
        var start = mover.Capsule.Pose;
        if (mover.IsGrounded)
        {
            CollectSolids(mover, start, Vector3.Zero, FloorProbe);
            var settled = Vector3.Zero;
            if (SettleDown(start, ref settled, FloorProbe))
            {
                Apply(mover, settled);
                return;
            }
            mover.IsGrounded = false;
            mover.FallSpeed = 0;
        }
        mover.FallSpeed = MathF.Max(mover.FallSpeed - Gravity * dt, -MaxFallSpeed);
        var drop = new Vector3(0, mover.FallSpeed * dt, 0);
        CollectSolids(mover, start, drop, 0);
        var shift = Sweep(start, drop, out bool landed);
        if (landed)
        {
            mover.IsGrounded = true;
            mover.FallSpeed = 0;
        }
        Apply(mover, shift);
    }

    private Vector3 Sweep(in ShapePose start, Vector3 delta, out bool floor)
    {
        floor = false;
        float length = delta.Length();
        int steps = Math.Clamp((int)MathF.Ceiling(length / StepLength(start)), 1, MaxSteps);
        var step = delta / steps;
        var shift = Vector3.Zero;
        for (int i = 0; i < steps; i++) shift = PushOut(start, shift + step, ref floor);
        return shift;
    }

    /// <summary>Lowers the capsule by up to distance until it stands on floor; false (shift unchanged) when there is none.</summary>
    private bool SettleDown(in ShapePose start, ref Vector3 shift, float distance)
    {
        int steps = Math.Clamp((int)MathF.Ceiling(distance / StepLength(start)), 1, MaxSteps);
        var down = new Vector3(0, -distance / steps, 0);
        var probe = shift;
        bool floor = false;
        for (int i = 0; i < steps; i++)
        {
            probe = PushOut(start, probe + down, ref floor);
            if (!floor) continue;
            shift = probe;
            return true;
        }
        return false;
    }

    private Vector3 PushOut(in ShapePose start, Vector3 shift, ref bool floor)
    {
        for (int pass = 0; pass < PushPasses; pass++)
        {
            bool pushed = false;
            for (int i = 0; i < _solids.Count; i++)
            {
                if (!ShapeContact.Penetration(start.Moved(shift), _solids[i].Pose, out var normal, out float depth) || depth <= Slop) continue;
                shift += normal * depth;
                pushed = true;
                if (normal.Y > FloorNormal) floor = true;
            }
            if (!pushed) break;
        }
        return shift;
    }

    /// <summary>The solid colliders the mover may meet on this move: taking part, not ignored by layer, not its own.</summary>
    private void CollectSolids(CharacterMover mover, in ShapePose start, Vector3 delta, float below)
    {
        var capsule = mover.Capsule;
        var end = start.Moved(delta);
        var margin = new Vector3(start.Radius);
        var solids = new ShapeFilter(solids: true, triggers: false, _layers.MeetsLayers(capsule.Layer));
        _shapes.Gather(Vector3.Min(start.Min, end.Min) - margin - new Vector3(0, below, 0), Vector3.Max(start.Max, end.Max) + margin, solids, _near);
        _solids.Clear();
        for (int i = 0; i < _near.Count; i++)
        {
            var c = _near[i];
            if (c != capsule && !c.SharesBodyWith(capsule)) _solids.Add(c);
        }
        _near.Clear();
    }

    private static float StepLength(in ShapePose capsule) => MathF.Max(capsule.Radius * StepOfRadius, ShortestStep);

    private static void Apply(CharacterMover mover, Vector3 shift)
    {
        if (shift.LengthSquared() > 1e-12f) mover.Transform.Position += shift;
    }
}
