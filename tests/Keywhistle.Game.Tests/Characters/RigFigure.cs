using System.Numerics;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Characters;

/// <summary>One humanoid figure in an empty scene, with the world places of its parts in its own frame.</summary>
public sealed class RigFigure
{
    public readonly Engine Engine;
    public readonly SceneObject Root;
    public readonly Animator Animator;

    public RigFigure(RigBody body = RigBody.Figure)
    {
        StoredSettings.UseMemory();
        GameStatics.Reset();
        Engine = new Engine();
        Engine.NewEmptyScene();
        var look = new RigLook(Colour.Hex(0xE0AC84), Palette.Fabric, Palette.Black, Palette.DarkWood, Palette.DarkWood, Palette.Red);
        Root = HumanoidRig.Build("Figure", look, body);
        Animator = Root.GetComponent<Animator>();
        Engine.Frame(CharacterScene.Dt);
    }

    /// <summary>Where a named part is, relative to the figure's feet (x right, y up, z forward).</summary>
    public Vector3 At(string part) => Root.Transform.InverseTransformPoint(CharacterScene.FindDeep(Root.Transform, part).Position);

    public SceneObject Part(string part) => CharacterScene.FindDeep(Root.Transform, part).GameObject;

    public float Progress => Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime;

    public void Run(float seconds) => Engine.RunSeconds(seconds, CharacterScene.Dt);

    /// <summary>Runs frame by frame while the condition holds, up to a limit.</summary>
    public void RunWhile(Func<bool> condition, float maxSeconds = 5)
    {
        for (float t = 0; t < maxSeconds && condition(); t += CharacterScene.Dt) Engine.Frame(CharacterScene.Dt);
    }
}
