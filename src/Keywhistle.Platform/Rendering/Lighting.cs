using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>The scene's one directional light and its ambient light.</summary>
public sealed class Lighting
{
    public Vector3 Direction = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.55f));
    public Colour LightColour = new(1f, 0.97f, 0.9f);
    public Colour Ambient = new(0.45f, 0.47f, 0.55f);
}
