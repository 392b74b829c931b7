using Keywhistle.Platform;
using System.Collections;

/// <summary>
/// Swings a hinged object in a widening and narrowing arc: every second the hinge's limits step 3 degrees,
/// outward until the max limit reaches 15 or more, then inward until it reaches 0 or less.
/// </summary>
public class spingAround : Behaviour
{
    private const float Step = 3f;
    private const float Widening = 15f;
    private const float Narrowing = 0f;

    private HingeJoint spin;
    /// <summary>Working copy of the hinge's limits; written over the joint's at every step.</summary>
    private (float min, float max) limit;
    private bool go = true;
    private float previous;
    private float maxfactor = Widening;

    protected override void OnFirstFrame()
    {
        spin = GetComponent<HingeJoint>();
        limit = (spin.MinAngle, spin.MaxAngle);
    }

    protected override void OnFrame()
    {
        if (go) StartRoutine(swing());
    }

    private IEnumerator swing()
    {
        previous = spin.MaxAngle;
        go = false;
        yield return Wait.Seconds(1);
        if (limit.max < 15 && maxfactor == Widening)
        {
            limit = (limit.min - Step, limit.max + Step);
        }
        else if (limit.max >= 15)
        {
            maxfactor = Narrowing;
            limit = (limit.min + Step, limit.max - Step);
        }
        else if (limit.max > 0 && maxfactor == Narrowing)
        {
            limit = (limit.min + Step, limit.max - Step);
        }
        else if (limit.max <= 0)
        {
            maxfactor = Widening;
            limit = (limit.min - Step, limit.max + Step);
        }
        spin.MinAngle = limit.min;
        spin.MaxAngle = limit.max;
        go = true;
    }
}
