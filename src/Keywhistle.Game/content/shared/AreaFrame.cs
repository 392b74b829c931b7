#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>
/// Where a hotel area stands: its root sits at <see cref="Origin"/>, the middle of its floor, so the area's props are
/// placed in metres from there (x east, z north, y up) within <see cref="Size"/>. Places that HotelLayout gives in the
/// hotel's terms become the area's with <see cref="Local"/>.
/// </summary>
public readonly record struct AreaFrame(Vector3 Origin, Vector2 Size)
{
    // Pictures and lights hang just off a wall's inner face.
    private const float FaceInset = WallBuilder.Thickness / 2 + 0.012f;

    /// <summary>The frame of the floor between the four walls (lines in the hotel's terms).</summary>
    public static AreaFrame Between(float west, float east, float south, float north) =>
        new(new Vector3((west + east) / 2, 0, (south + north) / 2), new Vector2(east - west, north - south));

    public float WestFace => -Size.X / 2 + FaceInset;
    public float EastFace => Size.X / 2 - FaceInset;
    public float SouthFace => -Size.Y / 2 + FaceInset;
    public float NorthFace => Size.Y / 2 - FaceInset;

    /// <summary>The area's root object, standing at the origin.</summary>
    public SceneObject Root(SceneObject parent, string name)
    {
        var root = new SceneObject(name, parent);
        root.Transform.LocalPosition = Origin;
        return root;
    }

    /// <summary>A place given in the hotel's terms, in the area's.</summary>
    public Vector3 Local(Vector3 hotel) => hotel - Origin;
}
