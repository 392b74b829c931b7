#nullable enable
using Keywhistle.Platform;

/// <summary>
/// Makes the scene's directional light shine along its object's forward axis while it is active, and gives the
/// light its earlier direction back when it goes (the next scene keeps its own lighting).
/// </summary>
public class StudioLight : Behaviour
{
    private System.Numerics.Vector3 before;

    protected override void OnEnabled() => before = GameObject.Scene.Engine.Rendering.Lighting.Direction;

    protected override void OnLateFrame() => GameObject.Scene.Engine.Rendering.Lighting.Direction = Transform.Forward;

    protected override void OnDisabled() => GameObject.Scene.Engine.Rendering.Lighting.Direction = before;
}
