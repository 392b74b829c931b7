using System.Numerics;

namespace Keywhistle.Platform;

public enum ShapeKind { Box, Cylinder, Sphere, Capsule, Plane, Cone }

/// <summary>A primitive the host draws at its transform: size in metres, colour, material id.</summary>
public sealed class MeshShape : Component
{
    public ShapeKind Shape = ShapeKind.Box;
    /// <summary>Box: full extents; cylinder/cone/capsule: diameter, height, diameter; sphere: diameter; plane: width, 0, depth.</summary>
    public Vector3 Size = Vector3.One;
    /// <summary>Offset of the shape's centre from the transform, in local units.</summary>
    public Vector3 Offset;
    public Colour Colour = Colour.White;
    public string? Material;
    public bool Visible = true;
    /// <summary>Never moves after the scene is built: the host may merge it with other static shapes.</summary>
    public bool Static;
    /// <summary>Lit by the directional light; false draws it flat (glows, signs).</summary>
    public bool Lit = true;

    internal override void OnLive() => GameObject.Scene.Engine.Rendering.Register(this);
    internal override void OnRemoved() => GameObject.Scene.Engine?.Rendering.Unregister(this);
}
