#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>
/// Poses a humanoid rig after everything else moved this frame: the joints follow the animator's current
/// state, its normalised time, the locomotion blend and the weights of the two carry layers. Locomotion also
/// reads the measured speed of the character's mover or navigation agent, so a character that is moved while
/// no one sets its walk parameters still walks instead of gliding.
/// </summary>
public class RigPoser : Behaviour
{
    /// <summary>The joints in <see cref="RigJoint"/> order; wired by the rig builder.</summary>
    public Transform[] joints = Array.Empty<Transform>();
    /// <summary>Shown only while writing ("making").</summary>
    public SceneObject? clipboard;
    /// <summary>How far the hips drop to sit on a chair at the figure's feet.</summary>
    public float seatDrop = 0.4f;
    /// <summary>Ground speeds, metres per second, at which the walk and run cycles show in full.</summary>
    public float walkSpeed = 2f, runSpeed = 5f;
    /// <summary>Metres covered by one full walk or run cycle (two steps).</summary>
    public float walkStride = 1.5f, runStride = 2.4f;
    /// <summary>How quickly the figure eases into a new pose, per second.</summary>
    public float easing = 14f;

    /// <summary>Counts the feet put down (the stride's two extremes, a quarter and three quarters through the cycle).</summary>
    public int StepCount { get; private set; }
    /// <summary>Whether the last step was a running one.</summary>
    public bool StepRunning { get; private set; }

    private Animator? m_Animator;
    private CharacterMover? m_Mover;
    private NavAgent? m_Agent;
    private Vector3 hipsRest;
    private float phase;
    private bool posed;
    private readonly RigPose target = new();
    private readonly RigPose shown = new();
    private readonly RigPose carryArms = new();

    // The builder wires the joints after adding the poser, so the rest pose is read on the first frame.
    protected override void OnFirstFrame()
    {
        m_Animator = GetComponent<Animator>();
        m_Mover = GetComponent<CharacterMover>();
        m_Agent = GetComponent<NavAgent>();
        if (joints.Length > 0) hipsRest = joints[(int)RigJoint.Hips].LocalPosition;
    }

    protected override void OnLateFrame()
    {
        if (m_Animator is not { Controller: not null } animator || joints.Length != RigJoints.Count) return;
        float dt = GameTime.DeltaTime;
        BuildTarget(animator, dt);
        if (!posed) shown.CopyFrom(target);
        else if (dt > 0) shown.MoveToward(target, 1 - MathF.Exp(-easing * dt));
        posed = true;
        Apply();
    }

    private void BuildTarget(Animator animator, float dt)
    {
        target.Clear();
        var info = animator.GetCurrentAnimatorStateInfo(0);
        float t = info.NormalizedTime;
        float cycle = t - MathF.Floor(t);
        float once = Math.Clamp(t, 0, 1);
        bool seated = animator.GetBool("sitting") || animator.GetBool("sit");
        float carryBody = CarryBodyWeight(animator);

        RigPoses.Idle(target, GameTime.Time);
        switch (info.Name)
        {
            case HumanoidController.Locomotion: Locomote(animator, dt, running: false, carryBody); break;
            case HumanoidController.Run: Locomote(animator, dt, running: true, carryBody); break;
            case HumanoidController.Walking: Locomote(animator, dt, running: false, carryBody, atLeast: 1); break;
            case HumanoidController.Pick: RigPoses.Pick(target, once); break;
            case HumanoidController.Knock: RigPoses.Knock(target, once); break;
            case HumanoidController.Craft: RigPoses.Craft(target, cycle); break;
            case HumanoidController.Dig: RigPoses.Dig(target, once); break;
            case HumanoidController.Making: RigPoses.Making(target, once); break;
            case HumanoidController.Enter: Sit(RigPoses.Smooth(0, 1, once)); break;
            case HumanoidController.StandUp: Sit(1 - RigPoses.Smooth(0, 1, once)); break;
            case HumanoidController.Sitting: Sit(1); break;
            case HumanoidController.Talk: Gesture(once, 0, seated); break;
            case HumanoidController.TalkA: Gesture(once, 1, seated); break;
            case HumanoidController.TalkB: Gesture(once, 2, seated); break;
            case HumanoidController.LongTalk: Gesture(cycle, 3, seated); break;
        }
        if (clipboard != null) clipboard.SetActive(info.Name == HumanoidController.Making);

        float armsWeight = animator.GetLayerWeight(1);
        var arms = animator.GetCurrentAnimatorStateInfo(1).Name;
        if (armsWeight > 0 && arms is HumanoidController.CarryBox or HumanoidController.CarryHigh)
        {
            carryArms.Clear();
            if (arms == HumanoidController.CarryBox) RigPoses.CarryBoxArms(carryArms);
            else RigPoses.CarryHighArms(carryArms);
            target.BlendArms(carryArms, armsWeight);
        }
        if (carryBody > 0) RigPoses.CarryLean(target, carryBody);
    }

    private float CarryBodyWeight(Animator animator) =>
        animator.GetCurrentAnimatorStateInfo(2).Name == HumanoidController.CarryLean ? animator.GetLayerWeight(2) : 0;

    /// <summary>
    /// The blend parameter says how much the character means to walk; the measured speed says how fast it goes.
    /// Either one shows the cycle, and the cycle advances with the ground actually covered.
    /// </summary>
    private void Locomote(Animator animator, float dt, bool running, float carryBody, float atLeast = 0)
    {
        float intent = MathF.Max(atLeast, 1 - IdleWeight(animator));
        var velocity = MeasuredVelocity();
        float forward = Vector3.Dot(new Vector3(velocity.X, 0, velocity.Z), Transform.Forward);
        float speedRef = running ? runSpeed : walkSpeed;
        float measured = Math.Clamp(MathF.Abs(forward) / speedRef, 0, 1);
        float amount = MathF.Max(intent, measured);
        float groundSpeed = MathF.Max(MathF.Abs(forward), intent * speedRef);
        float direction = MathF.Abs(forward) > 0.05f ? MathF.Sign(forward) : MathF.Sign(animator.GetFloat("Vertical") + 1e-6f);
        float before = phase;
        phase += direction * dt * groundSpeed / (running ? runStride : walkStride);
        phase -= MathF.Floor(phase);
        if (amount > 0.25f && (Crossed(before, phase, 0.25f) || Crossed(before, phase, 0.75f)))
        {
            StepCount++;
            StepRunning = running;
        }
        if (amount > 0.01f) RigPoses.Stride(target, phase, amount, running, 1 - 0.3f * carryBody);
    }

    /// <summary>Whether a short move of the cycle from a to b (either way, wrapping at 1) passed the mark.</summary>
    private static bool Crossed(float a, float b, float mark)
    {
        float forward = b - a;
        if (forward < -0.5f) forward += 1; else if (forward > 0.5f) forward -= 1;
        float lo = forward >= 0 ? a : a + forward, span = MathF.Abs(forward);
        float offset = mark - lo;
        offset -= MathF.Floor(offset);
        return offset > 0 && offset <= span;
    }

    private float IdleWeight(Animator animator)
    {
        var weights = animator.GetBlendWeights(0);
        for (int i = 0; i < weights.Count; i++)
            if (weights[i].Motion == HumanoidController.IdleMotion) return weights[i].Weight;
        return 1;
    }

    private Vector3 MeasuredVelocity()
    {
        if (m_Mover != null && m_Mover.Enabled && m_Mover.Velocity != Vector3.Zero) return m_Mover.Velocity;
        if (m_Agent != null && m_Agent.Enabled) return m_Agent.Velocity;
        return Vector3.Zero;
    }

    private void Sit(float amount)
    {
        RigPoses.Seated(target, amount, seatDrop);
        RigPoses.SeatedHands(target, amount);
    }

    private void Gesture(float t, int style, bool seated)
    {
        if (seated) RigPoses.Seated(target, 1, seatDrop);
        RigPoses.Talk(target, t, style);
    }

    private void Apply()
    {
        for (int i = 0; i < RigJoints.Count; i++) joints[i].LocalRotation = MathX.FromEuler(shown.Angles[i]);
        joints[(int)RigJoint.Hips].LocalPosition = hipsRest + shown.HipsOffset;
    }
}
