/*
 * Advances one body per Step call. Velocity gives a displacement, which is cut into sub-steps;
 * PushOut corrects each one, and the summed shift is written to the transform once at the end.
 * Collider poses are not rebuilt in between, so the shift is added to them for each contact test.
 * The lists are scratch space shared by the methods: CollectOwn must run first, because
 * CollectSolids sizes its search from _own and reads its first entry.
 */
using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>
/// Moves dynamic rigid bodies: gravity, then the body's solid colliders are stepped and pushed out of other solid
/// colliders; the push removes the velocity into the contact, and resting on floor slows sliding.
/// </summary>
internal sealed class BodySolver
{
    private const float MaxSpeed = 50f;
    /// <summary>
    /// For a unit normal, a Y above 0.6 means a surface tilted less than about 53 degrees.
    /// </summary>
    private const float FloorNormal = 0.6f;
    /// <summary>Share of the sliding speed lost per second while resting on floor.</summary>
    private const float FloorFriction = 8f;
    private const float ShortestStep = 0.01f;
    private const int MaxSteps = 256;
    private const int PushPasses = 4;
    private const float Slop = 1e-5f;

    private readonly ShapeIndex _shapes;
    private readonly LayerMatrix _layers;
    private readonly List<Collider> _own = new();
    private readonly List<Collider> _near = new();
    private readonly List<Collider> _solids = new();

    public BodySolver(ShapeIndex shapes, LayerMatrix layers)
    {
        _shapes = shapes;
        _layers = layers;
    }

    public void Step(RigidBody body, float dt)
    {
        if (body.IsKinematic || body.IsDestroyed || !body.GameObject.ActiveInHierarchy) return;
        if (body.PositionFrozen)
        {
            body.Velocity = Vector3.Zero;
            return;
        }
        // The mover's own solver writes this object's position, so stepping it here too would move
        // it twice.
        if (body.GameObject.GetComponent<CharacterMover>() != null) return;
        var velocity = body.Velocity;
        if (body.UseGravity) velocity.Y -= MoverSolver.Gravity * dt;
        if (velocity.LengthSquared() > MaxSpeed * MaxSpeed) velocity = Vector3.Normalize(velocity) * MaxSpeed;
        var delta = velocity * dt;
        CollectOwn(body);
        if (_own.Count == 0)
        {
            body.Velocity = velocity;
            if (delta != Vector3.Zero) body.Transform.Position += delta;
            return;
        }
        CollectSolids(delta, out float stepLength);
        // With a 0.45 move and a step length of 0.1 this gives 5 steps of 0.09. The minimum of 1
        // avoids dividing by zero and still resolves overlaps for a body at rest; at MaxSteps,
        // steps may exceed stepLength.
        int steps = Math.Clamp((int)MathF.Ceiling(delta.Length() / stepLength), 1, MaxSteps);
        var step = delta / steps;
        var shift = Vector3.Zero;
        bool floor = false;
        for (int i = 0; i < steps; i++) shift = PushOut(shift + step, ref velocity, ref floor);
        if (floor)
        {
            // At dt 0.02 this keeps 0.84 of the speed; from dt 0.125 up it is 0, never a reversal.
            float keep = MathF.Max(0, 1 - FloorFriction * dt);
            velocity.X *= keep;
            velocity.Z *= keep;
        }
        body.Velocity = velocity;
        if (shift.LengthSquared() > 1e-12f) body.Transform.Position += shift;
        _own.Clear();
    }

    private Vector3 PushOut(Vector3 shift, ref Vector3 velocity, ref bool floor)
    {
        // Leaving one collider can push the body into another, so pairs are retested until a pass
        // pushes nothing or the passes run out.
        for (int pass = 0; pass < PushPasses; pass++)
        {
            bool pushed = false;
            for (int i = 0; i < _own.Count; i++)
            {
                var own = _own[i];
                int layer = own.Layer;
                for (int j = 0; j < _solids.Count; j++)
                {
                    var other = _solids[j];
                    if (_layers.Ignores(layer, other.Layer)) continue;
                    if (!ShapeContact.Penetration(own.Pose.Moved(shift), other.Pose, out var normal, out float depth) || depth <= Slop) continue;
                    shift += normal * depth;
                    pushed = true;
                    float into = Vector3.Dot(velocity, normal);
                    // Velocity (3, -2, 0) against normal (0, 1, 0) becomes (3, 0, 0); a body
                    // already separating keeps its speed.
                    if (into < 0) velocity -= normal * into;
                    if (normal.Y > FloorNormal) floor = true;
                }
            }
            if (!pushed) break;
        }
        return shift;
    }

    /// <summary>The body's own solid colliders that take part.</summary>
    private void CollectOwn(RigidBody body)
    {
        _own.Clear();
        var moving = _shapes.Moving;
        for (int i = 0; i < moving.Count; i++)
        {
            var c = moving[i];
            if (c.Body != body.GameObject || c.IsTrigger || !c.Participates) continue;
            _shapes.BringUpToDate(c);
            _own.Add(c);
        }
    }

    private void CollectSolids(Vector3 delta, out float stepLength)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        stepLength = float.MaxValue;
        for (int i = 0; i < _own.Count; i++)
        {
            var pose = _own[i].Pose;
            min = Vector3.Min(min, Vector3.Min(pose.Min, pose.Min + delta));
            max = Vector3.Max(max, Vector3.Max(pose.Max, pose.Max + delta));
            float thickness = pose.IsBox ? MathF.Min(pose.Half.X, MathF.Min(pose.Half.Y, pose.Half.Z)) : pose.Radius;
            stepLength = MathF.Min(stepLength, thickness * 0.5f);
        }
        // Step divides by this length, so a shape of zero thickness must not bring it to 0.
        stepLength = MathF.Max(stepLength, ShortestStep);
        var margin = new Vector3(stepLength);
        // All layers are gathered because the body's colliders may be on different ones; PushOut
        // checks each pair.
        _shapes.Gather(min - margin, max + margin, new ShapeFilter(solids: true, triggers: false, layers: ~0u), _near);
        _solids.Clear();
        // Any own collider would do, since CollectOwn admits only those with the same Body.
        var first = _own[0];
        for (int i = 0; i < _near.Count; i++)
            if (!_near[i].SharesBodyWith(first)) _solids.Add(_near[i]);
        _near.Clear();
    }
}
