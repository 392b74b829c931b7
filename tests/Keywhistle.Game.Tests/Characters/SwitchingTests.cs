/*
 * Checks how PlayerSwitching hands control from one character to another and how the joystick then
 * drives speed and animation. Family builds a scene with a row of players; tests choose one
 * through getDad, getMom, getSon or getFamilyMember, move the stick and read the joystick, camera
 * and animator. Forward speed is 3 when walking and 6 when running, while the Run flag lives on
 * each character's own animator. That flag therefore outlasts a switch, though the joystick's
 * speed does not.
 */
using System.Numerics;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Characters;

public class SwitchingTests
{
    /// <summary>
    /// Places the characters 3 apart along x, so P2 stands at x = 6. The three camera entries
    /// differ in each value, which lets a test tell which entry was applied.
    /// </summary>
    private static (CharacterScene Scene, PlayerRig[] Players) Family(int count)
    {
        var scene = new CharacterScene(mission: 1);
        var players = Enumerable.Range(0, count).Select(i => scene.AddPlayer($"P{i}", new Vector3(i * 3, 0, 0))).ToArray();
        scene.Switching.camSettings = new[]
        {
            new PlayerSwitching.PersonSpecCamSettings { height = 2, distance = 6, angle = 25 },
            new PlayerSwitching.PersonSpecCamSettings { height = 9, distance = 9, angle = 9 },
            new PlayerSwitching.PersonSpecCamSettings { height = 8, distance = 8, angle = 8 },
        };
        return (scene, players);
    }

    [Fact]
    public void Switching_binds_joystick_and_camera_to_the_new_character_and_silences_the_others()
    {
        var (scene, p) = Family(3);
        scene.Switching.getDad();
        scene.Run(0.1f);
        scene.Switching.getSon();

        Assert.Same(p[2].Root.Transform, scene.Joystick.XAxisTransform);
        Assert.Same(p[2].Root.Transform, scene.Joystick.YAxisTransform);
        Assert.Same(p[2].Root.Transform, scene.Follow.target);
        Assert.Same(p[2].Root, scene.Level.m_Player);
        Assert.True(scene.Follow.Enabled);
        // Entry 0 is applied whoever is chosen.
        Assert.Equal((2f, 6f, 25f), (scene.Follow.height, scene.Follow.distance, scene.Follow.Angle));
        Assert.Equal(new[] { false, false, true }, p.Select(x => x.Walk.Enabled));
        Assert.Equal(3f, scene.Joystick.YAxisSpeed);

        // Positions are copied before the walk so that the two silenced characters can be compared
        // exactly: the stick must not move them at all.
        var before = p.Select(x => x.Root.Transform.Position).ToArray();
        scene.Walk(0.5f, new Vector2(0, 1));
        Assert.Equal(new[] { 0f, 0f, 1f }, p.Select(x => x.Animator.GetFloat("Vertical")));
        Assert.Equal(before[0], p[0].Root.Transform.Position);
        Assert.Equal(before[1], p[1].Root.Transform.Position);
        Assert.True(p[2].Root.Transform.Position.Z > before[2].Z + 1);
    }

    [Fact]
    public void Disabling_a_walking_character_rests_its_walk_floats()
    {
        var (scene, p) = Family(2);
        scene.Switching.getDad();
        // The stick vector has length 1 (0.36 + 0.64), and its y and x are expected unchanged in
        // Vertical and Horizontal.
        scene.Walk(0.3f, new Vector2(0.6f, 0.8f));
        Assert.Equal(0.8f, p[0].Animator.GetFloat("Vertical"), 3);
        Assert.Equal(0.6f, p[0].Animator.GetFloat("Horizontal"), 3);
        scene.Switching.getMom();
        // No frame runs after getMom, so the floats must already be zeroed by the switch itself.
        Assert.Equal((0f, 0f), (p[0].Animator.GetFloat("Vertical"), p[0].Animator.GetFloat("Horizontal")));
    }

    [Fact]
    public void Family_member_button_cycles_through_four_characters()
    {
        var (scene, p) = Family(4);
        var seen = new List<SceneObject>();
        // Selection starts at the first character, so the first press gives p[1], the fourth wraps
        // round to p[0] and the fifth gives p[1] again.
        for (int i = 0; i < 5; i++)
        {
            scene.Switching.getFamilyMember();
            seen.Add(scene.Switching.getCurrentPlayer());
            Assert.Same(scene.Level.m_Player, scene.Switching.getCurrentPlayer());
        }
        Assert.Equal(new[] { p[1].Root, p[2].Root, p[3].Root, p[0].Root, p[1].Root }, seen);
    }

    [Fact]
    public void Only_the_joystick_named_New_joystick_drives_the_animation()
    {
        var (scene, p) = Family(1);
        scene.Switching.getDad();
        // Renaming the live object is enough to cut the animation off, and restoring the name
        // brings it back without another switch.
        scene.Joystick.GameObject.Name = "Other";
        scene.Walk(0.3f, new Vector2(0, 1));
        Assert.Equal(0f, p[0].Animator.GetFloat("Vertical"));
        scene.Joystick.GameObject.Name = JoystickEvent.JoystickName;
        scene.Walk(0.3f, new Vector2(0, 1));
        Assert.Equal(1f, p[0].Animator.GetFloat("Vertical"));
        scene.Walk(0.1f, Vector2.Zero);
        Assert.Equal(0f, p[0].Animator.GetFloat("Vertical"));
    }

    [Fact]
    public void Run_button_toggles_and_zeroes_the_walk_floats_both_ways()
    {
        var (scene, p) = Family(1);
        scene.Switching.getDad();
        scene.Run(0.1f);

        // The rows depend on their order: the first press turns running on and the second, on the
        // same character, turns it off. Both floats are set to 0.7 again each time so that zeroing
        // is seen in both directions.
        foreach (var (running, speed) in new[] { (true, 6f), (false, 3f) })
        {
            p[0].Animator.SetFloat("Vertical", 0.7f);
            p[0].Animator.SetFloat("Horizontal", 0.7f);
            scene.Switching.Run();
            Assert.Equal(running, p[0].Animator.GetBool("Run"));
            Assert.Equal(speed, scene.Joystick.YAxisSpeed);
            Assert.Equal((0f, 0f), (p[0].Animator.GetFloat("Vertical"), p[0].Animator.GetFloat("Horizontal")));
        }
    }

    [Fact]
    public void While_running_pulling_back_walks_and_the_dead_band_keeps_the_speed()
    {
        var (scene, _) = Family(1);
        scene.Switching.getDad();
        scene.Run(0.1f);
        scene.Switching.Run();
        // Each step starts from the speed the one before left. -0.5 drops to 3, 0.05 lies in the
        // dead band and keeps 3, 0.5 raises to 6, -0.1 still keeps 6, -0.2 drops to 3 and 0.1
        // raises to 6. So -0.1 belongs to the band and 0.1 does not.
        var steps = new[] { (-0.5f, 3f), (0.05f, 3f), (0.5f, 6f), (-0.1f, 6f), (-0.2f, 3f), (0.1f, 6f) };
        foreach (var (y, speed) in steps)
        {
            scene.Walk(2 * CharacterScene.Dt, new Vector2(0, y));
            Assert.Equal(speed, scene.Joystick.YAxisSpeed);
        }
    }

    [Fact]
    public void A_character_switched_back_to_keeps_running_and_runs_forward_at_once()
    {
        var (scene, p) = Family(2);
        scene.Switching.getDad();
        scene.Run(0.1f);
        scene.Switching.Run();
        scene.Switching.getMom();
        scene.Switching.getDad();
        // Switching back sets the walking speed although the animator still says Run; the first
        // forward push then raises it to 6 within two frames.
        Assert.Equal(3f, scene.Joystick.YAxisSpeed);
        Assert.True(p[0].Animator.GetBool("Run"));
        scene.Walk(2 * CharacterScene.Dt, new Vector2(0, 1));
        Assert.Equal(6f, scene.Joystick.YAxisSpeed);
    }
}
