/*
 * Armed copies the job fields into a record and Rearm writes them back; progress such as
 * pickingUp, normalizeTime and running routines stays outside the snapshot.
 */
using System.Numerics;
using Keywhistle.Platform;

// The armed job as one value, so a job done in between (a detour) can hand the earlier one back.
public abstract partial class JobExecutor
{
    /// <summary>
    /// Armed fills this by position, and neighbouring members share types, so swapping two flags
    /// would still compile.
    /// </summary>
    protected sealed record ArmedJob(
        SceneObject Item, Vector3 Position, Quaternion Rotation, int Animation, SceneObject Particles,
        bool Place, bool Spray, bool Switch, bool Talk, SceneObject Next, SceneObject Previous,
        bool Carry, bool OtherAnim, int CarryAnims);

    protected ArmedJob Armed() => new(
        m_Item, m_Position, m_Rotation, m_Animation, stateParticles,
        placeItem, throwParticles, itemStateChange, playAnimations, m_NextState, m_PreviousState,
        carry, otherAnim, carryAnims);

    /// <summary>
    /// Sets the fields directly, so OnJobArmed does not run, and a null Particles clears
    /// stateParticles, which the arming calls would keep.
    /// </summary>
    protected void Rearm(ArmedJob job)
    {
        (m_Item, m_Position, m_Rotation, m_Animation, stateParticles) = (job.Item, job.Position, job.Rotation, job.Animation, job.Particles);
        (placeItem, throwParticles, itemStateChange, playAnimations) = (job.Place, job.Spray, job.Switch, job.Talk);
        (m_NextState, m_PreviousState) = (job.Next, job.Previous);
        (carry, otherAnim, carryAnims) = (job.Carry, job.OtherAnim, job.CarryAnims);
    }
}
