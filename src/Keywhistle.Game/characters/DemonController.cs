using System.Numerics;
using Keywhistle.Platform;

/// <summary>
/// Steers the side-on character named "demon" with the touch targets "Right", "Left" and "Up": holding a walk
/// target walks it along world X facing that way, touching "Up" on the ground makes it jump, and its own gravity
/// pulls it down. Horizontal motion lasts one frame unless a held touch renews it.
/// </summary>
public class DemonController : Behaviour
{
    public const string DemonName = "demon";
    public const string RightTarget = "Right", LeftTarget = "Left", UpTarget = "Up";
    public const float WalkSpeed = 0.7f, JumpSpeed = 3f, Gravity = -5f;

    private SceneObject demon;
    private CharacterMover controller;
    private Vector3 moveDirection;
    private bool airborne;

    protected override void OnEnabled()
    {
        TouchInput.TouchHeld += On_TouchDown;
        TouchInput.TouchEnded += On_TouchUp;
        TouchInput.TouchStarted += On_TouchStart;
    }

    protected override void OnDisabled() => UnsubscribeEvent();

    protected override void OnDestroyed() => UnsubscribeEvent();

    public void UnsubscribeEvent()
    {
        TouchInput.TouchHeld -= On_TouchDown;
        TouchInput.TouchEnded -= On_TouchUp;
        TouchInput.TouchStarted -= On_TouchStart;
    }

    protected override void OnFirstFrame()
    {
        demon = SceneObject.Find(DemonName);
        controller = demon.GetComponent<CharacterMover>();
    }

    protected override void OnFrame()
    {
        var clips = demon.GetComponent<LegacyAnimation>();
        if (!PointerState.Held && !DemonKeys.AnyHeld) clips.CrossFade("idle");
        if (!controller.IsGrounded)
        {
            airborne = true;
            clips.CrossFade("jump");
            moveDirection.Y += GameTime.DeltaTime * Gravity;
        }
        else if (airborne)
        {
            // The mover falls under the engine's gravity as well, so it lands while the jump's own speed is still
            // upward; kept, that speed would lift it off again and again.
            airborne = false;
            moveDirection.Y = MathF.Min(moveDirection.Y, 0);
        }
        controller.Move(moveDirection * GameTime.DeltaTime);
        moveDirection = new Vector3(0, moveDirection.Y, 0);
    }

    /// <summary>A finger held down: on a walk target, walks that way for this frame.</summary>
    public void On_TouchDown(TouchEvent gesture)
    {
        var picked = gesture.Picked;
        if (picked == null) return;
        if (picked.Name == RightTarget) Walk(90, WalkSpeed);
        else if (picked.Name == LeftTarget) Walk(-90, -WalkSpeed);
    }

    public void On_TouchUp(TouchEvent gesture) => moveDirection = new Vector3(0, moveDirection.Y, 0);

    /// <summary>A new touch on "Up" jumps, only from the ground.</summary>
    public void On_TouchStart(TouchEvent gesture)
    {
        if (gesture.Picked != null && controller.IsGrounded && gesture.Picked.Name == UpTarget) moveDirection.Y = JumpSpeed;
    }

    private void Walk(float yaw, float speed)
    {
        demon.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        moveDirection.X = speed;
        demon.GetComponent<LegacyAnimation>().CrossFade("walk");
    }
}
