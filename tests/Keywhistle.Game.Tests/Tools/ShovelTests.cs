/*
 * Checks what a dig with the shovel does to ice patches, pressing the on-screen button through the
 * pointer and stepping the engine by the fixed delta. The dig tests build a DigScene, lay patches
 * along z, walk the manager onto one where needed and call Dig, which returns how far the
 * animation had run at the end and whether snow showed. Hits are counted in the static
 * LevelObjectsController.mHits and compared as absolute numbers, so they rely on the count being
 * zero once a scene is built. The layer test needs no rig and only reads the collision matrix.
 */
using System.Numerics;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Tools;

/// <summary>The shovel in the manager's hand clearing ice: the blade's reach, the count, the dig's early end.</summary>
public class ShovelTests
{
    /// <summary>The manager's rig with an equipped shovel in hand, a use-shovel button, and ice patches placed per test.</summary>
    private sealed class DigScene
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the engine, floor and layer
        /// matrix exist before the rig and the button are built.
        /// </summary>
        public readonly Engine Engine = ToolWorld.NewEngine();
        public readonly SceneObject Manager;
        public readonly PlayerController Player;
        public readonly Button UseShovel;
        public readonly SceneObject Particles;
        private readonly Animator _animator;

        public DigScene()
        {
            Manager = HumanoidRig.Build("Manager", HotelCast.ManagerLook, RigBody.Player, HumanoidController.Build());
            Manager.Tag = "Player";
            Manager.Layer = Layers.PlayerCharacters;
            Player = Manager.AddComponent<PlayerController>();
            UseShovel = ToolInput.UiButton("DIG", new Vector2(1100, 600));
            UseShovel.AddListener(Player.UseShovel);
            UseShovel.GameObject.SetActive(false);
            Player.m_UseShovelButton = UseShovel.GameObject;
            var shovel = HandItems.Shovel(HumanoidRig.HandOf(Manager));
            Particles = ShovelTool.Equip(shovel).particles;
            shovel.SetActive(true);
            _animator = Manager.GetComponent<Animator>();
            Engine.Frame(GameTime.FixedDelta);
        }

        /// <summary>
        /// Patches differ only in z. Centres at 2.5 and 6 lie 3.5 apart, more than either side of a
        /// patch, so standing on one leaves the other out of reach.
        /// </summary>
        public SceneObject Patch(float z) => IcePatches.Patch(null, new Vector3(0, 0, z), new Vector2(1.6f, 1.3f), 0);

        public void WalkOnto(SceneObject patch) => Engine.WalkTo(Manager, patch.Transform.Position);

        /// <summary>Presses the button and runs single physics steps until the dig ends; the state's time then, and whether the snow flew.</summary>
        public (float EndedAt, bool Snow) Dig()
        {
            UseShovel.GameObject.SetActive(true);
            Engine.Press(UseShovel, GameTime.FixedDelta);
            // Press has already run two frames, so the particles are sampled here as well as in
            // the loop. Samples are or-ed together, so snow counts even if it has stopped by the
            // end.
            bool snow = Particles.ActiveSelf;
            // The cap turns a dig that never ends into the failure below instead of an endless
            // loop.
            for (int i = 0; i < 400 && Player.b_useShovel; i++)
            {
                Engine.Frame(GameTime.FixedDelta);
                snow |= Particles.ActiveSelf;
            }
            Assert.False(Player.b_useShovel, "the dig never ended");
            var state = _animator.GetCurrentAnimatorStateInfo(0);
            // The normalized time means something only in the Dig state, and a press that started
            // no dig would also leave b_useShovel false.
            Assert.Equal(HumanoidController.Dig, state.Name);
            return (state.NormalizedTime, snow);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dig_ends_at_0_6_on_bare_ground_and_in_its_working_window_on_ice(bool onIce)
    {
        var s = new DigScene();
        var patch = s.Patch(3);
        if (onIce) s.WalkOnto(patch);

        var (endedAt, snow) = s.Dig();

        // The 1e-4 keeps the two ranges apart, so a dig that ran to 0.6 cannot pass as one that
        // ended early.
        if (onIce) Assert.InRange(endedAt, 0.2f, 0.6f - 1e-4f);
        else Assert.InRange(endedAt, 0.6f, 0.7f);
        Assert.Equal(onIce ? 1 : 0, LevelObjectsController.mHits);
        Assert.Equal(onIce, snow);
        Assert.Equal(!onIce, patch.ActiveSelf);
        Assert.True(s.UseShovel.GameObject.ActiveSelf);
        Assert.False(s.Player.workWithShovel);
    }

    [Fact]
    public void Each_patch_counts_once_and_a_cleared_patch_still_ends_the_next_dig_early()
    {
        var s = new DigScene();
        var first = s.Patch(2.5f);
        var second = s.Patch(6f);

        s.WalkOnto(first);
        Assert.True(s.Dig().Snow);
        Assert.False(first.ActiveSelf);
        Assert.Equal(1, LevelObjectsController.mHits);
        // The particles must be off before the second dig, so that any snow seen there belongs to
        // it.
        s.Engine.RunSeconds(0.35f, GameTime.FixedDelta);
        Assert.False(s.Particles.ActiveSelf);

        // The manager has not moved, so this dig lands where the first patch was cleared: it ends
        // early again, but adds no hit and throws no snow.
        var (endedAt, snow) = s.Dig();
        Assert.InRange(endedAt, 0.2f, 0.6f - 1e-4f);
        Assert.False(snow);
        Assert.Equal(1, LevelObjectsController.mHits);

        s.WalkOnto(second);
        Assert.True(s.Dig().Snow);
        Assert.False(second.ActiveSelf);
        Assert.Equal(2, LevelObjectsController.mHits);
    }

    /// <summary>A blade that met spots, story volumes or doors would use up or set off what it brushes past.</summary>
    [Theory]
    [InlineData(Layers.Default)]
    [InlineData(Layers.PlayerCharacters)]
    [InlineData(Layers.PlayerSpots)]
    [InlineData(Layers.StoryVolumes)]
    [InlineData(Layers.Doors)]
    [InlineData(Layers.Floor)]
    public void The_blade_and_ice_layer_meets_only_itself(int other)
    {
        // Called for its effect on the static collision matrix; the engine it returns is not
        // needed.
        ToolWorld.NewEngine();
        // True means the pair is ignored, so this line demands no contact and the next demands
        // contact within the layer.
        Assert.True(Physics.GetIgnoreLayerCollision(ToolLayers.Ice, other));
        Assert.False(Physics.GetIgnoreLayerCollision(ToolLayers.Ice, ToolLayers.Ice));
    }
}
