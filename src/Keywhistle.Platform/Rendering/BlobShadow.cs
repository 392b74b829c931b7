namespace Keywhistle.Platform;

/// <summary>A soft dark disc on the floor under the object (characters, moving props).</summary>
public sealed class BlobShadow : Component
{
    public float Radius = 0.45f;
    public float Opacity = 0.35f;

    internal override void OnLive() => GameObject.Scene.Engine.Rendering.Register(this);
    internal override void OnRemoved() => GameObject.Scene.Engine?.Rendering.Unregister(this);
}
