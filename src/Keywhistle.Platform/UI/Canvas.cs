namespace Keywhistle.Platform;

/// <summary>The root of a UI tree, drawn over the 3D picture in sort order, scaled from a 1280 × 720 reference.</summary>
public sealed class Canvas : Component
{
    public int SortOrder;
    public bool Enabled = true;
    public float ReferenceWidth = 1280;
    public float ReferenceHeight = 720;

    internal override void OnLive() => GameObject.Scene.Engine.Ui.Register(this);
    internal override void OnRemoved() => GameObject.Scene.Engine?.Ui.Unregister(this);
}
