using System.Numerics;
using Keywhistle.Platform;
using Raylib_cs;

namespace Keywhistle.Desktop.Rendering;

/// <summary>
/// The sun's depth picture for High quality: a square of <see cref="Reach"/> × 2 metres around the point the
/// camera looks at, seen straight along the light, drawn before the frame into a depth-only texture that the
/// shadowed shaders compare against. The square moves in whole texels, so shadow edges do not crawl as the camera
/// follows the player. Between <see cref="Begin"/> and <see cref="End"/> draw the casters with the depth materials.
/// </summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    public const int Size = 1024;
    /// <summary>Half the side of the shadowed square, metres.</summary>
    public const float Reach = 20f;
    private const float Distance = 60f, Range = 120f, LookAhead = 12f, MaxLookDistance = 30f;

    private const string StaticDepthVertex =
        """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    // The instance matrix's bottom row holds a colour; an affine matrix has 0, 0, 0, 1 there.
    private const string InstancedDepthVertex =
        """
        #version 330
        in vec3 vertexPosition;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        void main()
        {
            mat4 model = instanceTransform;
            model[0][3] = 0.0; model[1][3] = 0.0; model[2][3] = 0.0; model[3][3] = 1.0;
            gl_Position = mvp * model * vec4(vertexPosition, 1.0);
        }
        """;

    private const string DepthFragment = "#version 330\nvoid main() { }\n";

    private readonly RenderTexture2D _target;

    public Material StaticDepth { get; }
    public Material InstancedDepth { get; }
    public Texture2D Depth { get; }
    public Matrix4x4 LightViewProjection { get; private set; }
    public bool IsValid { get; }

    public ShadowMap()
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        uint depth = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        IsValid = Rlgl.FramebufferComplete(framebuffer) && GlNative.TexParameteri != null;
        Depth = new Texture2D { Id = depth, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR32 };
        _target = new RenderTexture2D { Id = framebuffer, Texture = new Texture2D { Width = Size, Height = Size }, Depth = Depth };
        if (IsValid) CompareOnSample(depth);

        var staticShader = Raylib.LoadShaderFromMemory(StaticDepthVertex, DepthFragment);
        var instancedShader = Raylib.LoadShaderFromMemory(InstancedDepthVertex, DepthFragment);
        instancedShader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(instancedShader, "instanceTransform");
        var s = Raylib.LoadMaterialDefault();
        s.Shader = staticShader;
        StaticDepth = s;
        var i = Raylib.LoadMaterialDefault();
        i.Shader = instancedShader;
        InstancedDepth = i;
        IsValid &= Raylib.IsShaderValid(staticShader) && Raylib.IsShaderValid(instancedShader);
    }

    // Sampling returns the share of the 2 × 2 nearest texels nearer the light than the given depth.
    private static void CompareOnSample(uint texture)
    {
        Rlgl.EnableTexture(texture);
        GlNative.TexParameteri(GlNative.Texture2D, GlNative.TextureCompareMode, GlNative.CompareRefToTexture);
        GlNative.TexParameteri(GlNative.Texture2D, GlNative.TextureCompareFunc, GlNative.LessOrEqual);
        Rlgl.DisableTexture();
        Rlgl.TextureParameters(texture, 0x2801, 0x2601); // minifying: linear
        Rlgl.TextureParameters(texture, 0x2800, 0x2601); // magnifying: linear
        Rlgl.TextureParameters(texture, 0x2802, 0x812F); // clamp to edge
        Rlgl.TextureParameters(texture, 0x2803, 0x812F);
    }

    /// <summary>
    /// Starts drawing depth from the sun (the light's way, in world space) over the square around where the camera
    /// at <paramref name="eye"/> looking along <paramref name="forward"/> (render space) meets the ground.
    /// Returns the volume the square's casters lie in.
    /// </summary>
    public ViewFrustum Begin(Vector3 lightDirection, Vector3 eye, Vector3 forward)
    {
        var direction = Vector3.Normalize(RenderSpace.Direction(lightDirection));
        var up = MathF.Abs(direction.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(direction, up));
        var lightUp = Vector3.Cross(right, direction);
        var centre = Snapped(Focus(eye, forward), right, lightUp);
        var lightEye = centre - direction * Distance;

        Raylib.BeginTextureMode(_target);
        Rlgl.ClearScreenBuffers();
        Rlgl.SetClipPlanes(1, Range);
        Raylib.BeginMode3D(new Camera3D(lightEye, centre, lightUp, Reach * 2, CameraProjection.Orthographic));
        LightViewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        return ViewFrustum.Orthographic(lightEye, centre, lightUp, Reach, 1, Range);
    }

    public void End()
    {
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
    }

    // Where the view's centre line reaches the ground, or a little ahead of the camera when it looks up or far.
    private static Vector3 Focus(Vector3 eye, Vector3 forward)
    {
        float along = forward.Y < -0.05f ? Math.Min(eye.Y / -forward.Y, MaxLookDistance) : LookAhead;
        var focus = eye + forward * Math.Max(along, 0);
        return new Vector3(focus.X, 0, focus.Z);
    }

    private static Vector3 Snapped(Vector3 point, Vector3 right, Vector3 up)
    {
        float texel = Reach * 2 / Size;
        float x = Vector3.Dot(point, right), y = Vector3.Dot(point, up);
        return point + right * (MathF.Round(x / texel) * texel - x) + up * (MathF.Round(y / texel) * texel - y);
    }

    public void Dispose()
    {
        Raylib.UnloadMaterial(StaticDepth);
        Raylib.UnloadMaterial(InstancedDepth);
        Rlgl.UnloadFramebuffer(_target.Id);
        Rlgl.UnloadTexture(Depth.Id);
    }
}
