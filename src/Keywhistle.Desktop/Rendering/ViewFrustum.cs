using System.Numerics;

namespace Keywhistle.Desktop.Rendering;

/// <summary>
/// The volume a camera sees, in render space, as the four side planes and the far plane (inward
/// normals). Boxes are tested conservatively: a box is outside only when it lies wholly behind one plane.
/// </summary>
internal readonly struct ViewFrustum
{
    private readonly Vector4 _left, _right, _bottom, _top, _far;

    private ViewFrustum(in Matrix4x4 viewProjection)
    {
        // Row vectors (clip = p · M): each plane is the fourth column plus or minus another column.
        var m = viewProjection;
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = c4 + c1;
        _right = c4 - c1;
        _bottom = c4 + c2;
        _top = c4 - c2;
        _far = c4 - c3;
    }

    /// <summary>The frustum of a camera at <paramref name="eye"/> looking at <paramref name="target"/>; the vertical field of view in degrees.</summary>
    public static ViewFrustum Of(Vector3 eye, Vector3 target, Vector3 up, float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var view = Matrix4x4.CreateLookAt(eye, target, up);
        float fov = Math.Clamp(fieldOfViewDegrees, 1f, 179f) * MathF.PI / 180f;
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(fov, aspect > 0 ? aspect : 1f, Math.Max(near, 1e-4f), Math.Max(far, near + 1e-3f));
        return new ViewFrustum(view * projection);
    }

    /// <summary>The box an orthographic camera sees: <paramref name="halfSide"/> metres each way of its centre line.</summary>
    public static ViewFrustum Orthographic(Vector3 eye, Vector3 target, Vector3 up, float halfSide, float near, float far)
    {
        var view = Matrix4x4.CreateLookAt(eye, target, up);
        var projection = Matrix4x4.CreateOrthographic(halfSide * 2, halfSide * 2, near, far);
        return new ViewFrustum(view * projection);
    }

    /// <summary>False only when the box certainly lies outside the frustum.</summary>
    public bool MayContain(Vector3 min, Vector3 max) =>
        InFrontOf(_left, min, max) && InFrontOf(_right, min, max) && InFrontOf(_bottom, min, max)
        && InFrontOf(_top, min, max) && InFrontOf(_far, min, max);

    // The box corner farthest along the plane's normal decides.
    private static bool InFrontOf(Vector4 plane, Vector3 min, Vector3 max)
    {
        var corner = new Vector3(plane.X >= 0 ? max.X : min.X, plane.Y >= 0 ? max.Y : min.Y, plane.Z >= 0 ? max.Z : min.Z);
        return plane.X * corner.X + plane.Y * corner.Y + plane.Z * corner.Z + plane.W >= 0;
    }
}
