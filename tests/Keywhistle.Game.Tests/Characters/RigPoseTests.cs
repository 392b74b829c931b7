/*
 * Checks the humanoid rig's animation by stepping an engine in fixed frames and measuring where
 * named parts end up in the figure's own frame. RigPoseTests mostly builds a fresh RigFigure,
 * drives its Animator through floats, bools, triggers or Play, and compares part positions with
 * distance limits. The pose table pairs a start action with a wait and a predicate, and one theory
 * requires that predicate to fail on the standing figure before it may hold on the posed one. The
 * test with the joystick uses a whole CharacterScene instead, because there the character has to
 * be moved by input.
 */
using System.Numerics;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Characters;

public class RigPoseTests
{
    /// <summary>Largest gap between the feet along the walking direction over the time given.</summary>
    private static float StrideOver(RigFigure f, float seconds)
    {
        float widest = 0;
        for (float t = 0; t < seconds; t += CharacterScene.Dt)
        {
            f.Engine.Frame(CharacterScene.Dt);
            // The absolute value counts either foot in front, and keeping the maximum makes the
            // result independent of the step phase in which the last frame falls.
            widest = MathF.Max(widest, MathF.Abs(f.At("Foot.L").Z - f.At("Foot.R").Z));
        }
        return widest;
    }

    [Fact]
    public void Standing_walking_and_running_take_ever_longer_strides()
    {
        // Each figure owns its engine, so measuring one stride does not advance the animation of
        // the other two.
        var idle = new RigFigure();
        var walk = new RigFigure();
        walk.Animator.SetFloat("Vertical", 1);
        var run = new RigFigure();
        run.Animator.SetBool("Run", true);
        run.Animator.SetFloat("Vertical", 1);

        float standing = StrideOver(idle, 1.5f), walking = StrideOver(walk, 1.5f), running = StrideOver(run, 1.5f);
        Assert.True(standing < 0.05f, $"standing stride {standing}");
        Assert.True(walking > 0.35f, $"walking stride {walking}");
        // The running limit is relative: if walking gave 0.40, running would have to exceed 0.55.
        Assert.True(running > walking + 0.15f, $"running stride {running} vs walking {walking}");
        Assert.Equal(HumanoidController.Run, run.Animator.GetCurrentAnimatorStateInfo(0).Name);
        // Runners lean into the run.
        Assert.True(run.At("Head").Z > run.At("Hips").Z + 0.05f);
    }

    [Fact]
    public void The_pick_reaches_lowest_when_the_item_goes_into_the_hand()
    {
        var f = new RigFigure();
        f.Animator.SetTrigger("pick");
        // RunWhile tests its condition before its first frame, so the trigger needs this frame to
        // bring the animator into Pick. Without it the sampling loop could end at once.
        f.Engine.Frame(CharacterScene.Dt);
        Assert.Equal(HumanoidController.Pick, f.Animator.GetCurrentAnimatorStateInfo(0).Name);
        float lowest = float.MaxValue, lowestAt = 0;
        // The condition doubles as the sampler: before each frame it records a new lowest hand
        // height with the state's progress at that moment, and it ends the loop once the animator
        // has left Pick or five seconds have passed.
        f.RunWhile(() =>
        {
            if (f.At("Hand.R").Y < lowest)
            {
                lowest = f.At("Hand.R").Y;
                lowestAt = f.Progress;
            }
            return f.Animator.GetCurrentAnimatorStateInfo(0).Name == HumanoidController.Pick;
        });
        // Progress is normalised time, so the hand has to be lowest between a third and a half of
        // the way through the state.
        Assert.InRange(lowestAt, 0.33f, 0.5f);
        Assert.True(lowest < 0.7f, $"the hand only went down to {lowest}");
        f.Run(0.5f);
        Assert.True(f.At("Hand.R").Y > 0.75f, "the figure did not straighten up after the pick");
    }

    /// <summary>
    /// A row holds the pose's name, the action that starts it, the seconds to wait and the
    /// predicate to meet. "sit", for example, must after 1.6 s have the hips below 0.62, the left
    /// lower leg more than 0.3 ahead and the right foot below 0.15.
    /// </summary>
    public static TheoryData<string, Action<Animator>, float, Func<RigFigure, bool>> Poses => new()
    {
        { "sit", a => { a.Play("Enter"); a.SetBool("sitting", true); }, 1.6f,
            f => f.At("Hips").Y < 0.62f && f.At("LowerLeg.L").Z > 0.3f && f.At("Foot.R").Y < 0.15f },
        { "sit without the sit-down", a => a.SetBool("sit", true), 0.6f,
            f => f.At("Hips").Y < 0.62f && f.At("LowerLeg.R").Z > 0.3f },
        { "knock", a => a.SetTrigger("knock"), 0.6f, f => f.At("Hand.R").Y > 1.3f && f.At("Hand.R").Z > 0.25f },
        { "carry with both arms", a => Carry(a, 0), 0.6f,
            f => Both(f, h => h.Z > 0.3f && h.Y > 0.95f && h.Y < 1.45f) },
        { "carry overhead", a => Carry(a, 1), 0.6f, f => Both(f, h => h.Y > 1.85f) },
        { "talk", a => a.Play("talk"), 1.0f, f => f.At("Hand.R").Y > 1.0f || f.At("Hand.L").Y > 1.0f },
        { "talkA", a => a.SetTrigger("talkA"), 0.8f, f => f.At("Hand.R").Y > 1.0f && f.At("Hand.R").X > 0.2f },
        { "longtalk", a => a.SetBool("longtalk", true), 1.0f, f => f.At("Hand.R").Y > 0.95f || f.At("Hand.L").Y > 0.95f },
        { "craft", a => a.SetBool("craft", true), 0.6f,
            f => Both(f, h => h.Z > 0.3f && h.Y > 0.8f && h.Y < 1.3f) && f.At("Head").Z > f.At("Hips").Z },
        { "dig", a => a.Play("Dig"), 0.65f, f => f.At("Head").Z > f.At("Hips").Z + 0.2f },
        { "making", a => a.Play("making"), 1.2f,
            f => f.Part("Clipboard").ActiveInHierarchy && f.At("Hand.L").Z > 0.25f && f.At("Hand.L").Y > 0.9f },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void Each_state_shows_a_readable_pose(string pose, Action<Animator> start, float after, Func<RigFigure, bool> looksRight)
    {
        var f = new RigFigure();
        // Guards the table itself: a predicate loose enough to accept the standing figure would
        // pass later even if the state moved nothing.
        Assert.False(looksRight(f), $"the standing figure already looks like \"{pose}\"");
        start(f.Animator);
        f.Run(after);
        Assert.True(looksRight(f), $"\"{pose}\" does not show (state {f.Animator.GetCurrentAnimatorStateInfo(0).Name})");
    }

    [Fact]
    public void The_clipboard_shows_only_while_writing()
    {
        var f = new RigFigure();
        Assert.False(f.Part("Clipboard").ActiveInHierarchy);
        f.Animator.Play("making");
        f.Run(0.5f);
        Assert.True(f.Part("Clipboard").ActiveInHierarchy);
        // Makes 3 s since Play. The clipboard has to vanish without a further call on the
        // animator.
        f.Run(2.5f);
        Assert.False(f.Part("Clipboard").ActiveInHierarchy);
    }

    [Fact]
    public void A_character_moved_while_nobody_sets_its_walk_floats_still_walks()
    {
        var scene = new CharacterScene(mission: 3);
        var manager = scene.AddPlayer("Manager", Vector3.Zero);
        scene.Switching.getDad();
        scene.Run(0.1f);
        // The story switches the walk animation off; the joystick still moves the character.
        manager.Walk.Enabled = false;
        var feet = (L: CharacterScene.FindDeep(manager.Root.Transform, "Foot.L"), R: CharacterScene.FindDeep(manager.Root.Transform, "Foot.R"));
        float widest = 0;
        var input = new InputSnapshot { MoveAxes = new Vector2(0, 1) };
        for (int i = 0; i < 90; i++)
        {
            scene.Engine.Frame(CharacterScene.Dt, input);
            // Both feet are converted to the character's own frame, so the gap is measured along
            // its facing while the root moves through the world.
            var gap = manager.Root.Transform.InverseTransformPoint(feet.L.Position) - manager.Root.Transform.InverseTransformPoint(feet.R.Position);
            widest = MathF.Max(widest, MathF.Abs(gap.Z));
        }
        // The float still being zero shows that the stride below did not come from the walk
        // parameters; it must nevertheless pass the 0.35 limit that ordinary walking has to pass.
        Assert.Equal(0f, manager.Animator.GetFloat("Vertical"));
        Assert.True(manager.Root.Transform.Position.Z > 3, "the joystick did not move the character");
        Assert.True(widest > 0.35f, $"the feet only parted by {widest}");
    }

    /// <summary>
    /// Sets up a carrying pose: carryAnims 0 is expected to hold the hands in front and 1 to hold
    /// them overhead. Layers 1 and 2 get full weight as well as the parameters being set.
    /// </summary>
    private static void Carry(Animator a, int carryAnims)
    {
        a.SetBool("carry", true);
        a.SetInteger("carryAnims", carryAnims);
        a.SetLayerWeight(1, 1);
        a.SetLayerWeight(2, 1);
    }

    private static bool Both(RigFigure f, Func<Vector3, bool> test) => test(f.At("Hand.L")) && test(f.At("Hand.R"));
}
