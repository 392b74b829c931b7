using System.Numerics;
using Keywhistle.Platform;
using Raylib_cs;

namespace Keywhistle.Desktop.Rendering;

/// <summary>
/// The sun's depth picture for High quality: a square of <see cref="Reach"/> × 2 metres around the point the
/// camera looks at, seen straight along the light, drawn before the frame into a depth-only texture that the
/// shadowed shaders compare against. The square's centre moves on a lattice (see <see cref="SquareCentre"/>), so the statics' depth
/// is drawn once into a texture of its own while the square stays put and the statics do not change; the moving
/// shapes are drawn every frame into the sampled map over a copy of it, and only the tiles they covered the frame
/// before or cover now are copied afresh (the whole map after the statics were drawn). Shadow edges therefore do not
/// crawl as the camera follows the player.
/// </summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    public const int Size = 1024;
    /// <summary>Half the side of the shadowed square, metres.</summary>
    public const float Reach = 24f;
    /// <summary>The square's centre moves in steps of this many metres (a whole number of texels).</summary>
    public const float Step = 4.125f;
    /// <summary>Along the light the centre moves in coarser steps; the depth range leaves room for them.</summary>
    public const float DepthStep = 8f;
    private const float Distance = 60f, Range = 120f, LookAhead = 12f, MaxLookDistance = 20f;
    /// <summary>Side of a copied tile, texels.</summary>
    public const int TileSize = 32;
    private const int Tiles = Size / TileSize;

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

    private readonly RenderTexture2D _target, _statics;
    private Camera3D _light;
    private Vector3 _staticsCentre, _staticsDirection, _right, _up;
    private int _staticsVersion = -1;
    // Tiles the moving shapes' depth covers in the sampled map, as last drawn and as about to be drawn.
    private bool[] _covered = new bool[Tiles * Tiles], _covering = new bool[Tiles * Tiles];
    private bool _copyWhole = true;

    public Material StaticDepth { get; }
    public Material InstancedDepth { get; }
    /// <summary>The texture the shadowed shaders sample.</summary>
    public Texture2D Depth => _target.Depth;
    public Matrix4x4 LightViewProjection { get; private set; }
    public bool IsValid { get; }
    /// <summary>Times the statics' depth was drawn.</summary>
    public int StaticDraws { get; private set; }

    public ShadowMap()
    {
        _target = DepthTarget(out bool complete);
        _statics = DepthTarget(out bool staticsComplete);
        IsValid = complete && staticsComplete && GlNative.TexParameteri != null && GlNative.BlitFramebuffer != null;
        if (IsValid) CompareOnSample(_target.Depth.Id);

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

    private static RenderTexture2D DepthTarget(out bool complete)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        uint depth = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        complete = Rlgl.FramebufferComplete(framebuffer);
        var texture = new Texture2D { Id = depth, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR32 };
        return new RenderTexture2D { Id = framebuffer, Texture = new Texture2D { Width = Size, Height = Size }, Depth = texture };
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
    /// Places this frame's square around where the camera at <paramref name="eye"/> looking along
    /// <paramref name="forward"/> (render space) meets the ground, for the sun shining along
    /// <paramref name="lightDirection"/> (world space). True when the statics' depth must be drawn again: then draw
    /// the lit statics inside <paramref name="volume"/> with <see cref="StaticDepth"/> and call <see cref="End"/>.
    /// <paramref name="staticsVersion"/> changes whenever the merged statics do.
    /// </summary>
    public bool BeginStatics(Vector3 lightDirection, Vector3 eye, Vector3 forward, int staticsVersion, out ViewFrustum volume)
    {
        var direction = Vector3.Normalize(RenderSpace.Direction(lightDirection));
        (_right, _up) = AxesAcross(direction);
        var centre = SquareCentre(Focus(eye, forward), direction);
        _light = new Camera3D(centre - direction * Distance, centre, _up, Reach * 2, CameraProjection.Orthographic);
        volume = ViewFrustum.Orthographic(_light.Position, centre, _up, Reach, 1, Range);
        if (centre == _staticsCentre && direction == _staticsDirection && staticsVersion == _staticsVersion) return false;
        (_staticsCentre, _staticsDirection, _staticsVersion) = (centre, direction, staticsVersion);
        StaticDraws++;
        _copyWhole = true;
        Begin(_statics, clear: true);
        return true;
    }

    /// <summary>
    /// Copies the statics' depth into the sampled map where the moving shapes were drawn last time or will be now
    /// (<paramref name="casters"/>: their render-space boxes), and starts drawing them; call <see cref="End"/> after.
    /// </summary>
    public void BeginMoving(IReadOnlyList<(Vector3 Min, Vector3 Max)> casters)
    {
        (_covered, _covering) = (_covering, _covered);
        Array.Clear(_covering);
        CopiedTexels = 0;
        for (int i = 0; i < casters.Count; i++) Cover(casters[i].Min, casters[i].Max);
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GlNative.ReadFramebuffer, _statics.Id);
        Rlgl.BindFramebuffer(GlNative.DrawFramebuffer, _target.Id);
        if (_copyWhole) Copy(0, 0, Size, Size);
        else CopyCoveredTiles();
        _copyWhole = false;
        Rlgl.BindFramebuffer(GlNative.ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(GlNative.DrawFramebuffer, 0);
        Begin(_target, clear: false);
    }

    /// <summary>Texels copied from the statics' depth by the last <see cref="BeginMoving"/>.</summary>
    public int CopiedTexels { get; private set; }

    // Marks the tiles the box's shadow may fall on: its outline seen along the light, a texel wider all round.
    private void Cover(Vector3 min, Vector3 max)
    {
        var centre = (min + max) * 0.5f - _staticsCentre;
        var half = (max - min) * 0.5f;
        if (!Span(Vector3.Dot(centre, _right), ExtentAlong(_right, half), out int x0, out int x1)) return;
        if (!Span(Vector3.Dot(centre, _up), ExtentAlong(_up, half), out int y0, out int y1)) return;
        for (int y = y0 / TileSize; y <= y1 / TileSize; y++)
            for (int x = x0 / TileSize; x <= x1 / TileSize; x++)
                _covering[y * Tiles + x] = true;
    }

    private static float ExtentAlong(Vector3 axis, Vector3 half) =>
        MathF.Abs(axis.X) * half.X + MathF.Abs(axis.Y) * half.Y + MathF.Abs(axis.Z) * half.Z;

    // The texels from (along − reach) to (along + reach) metres off the square's centre, clamped to the map; false when none.
    private static bool Span(float along, float reach, out int from, out int to)
    {
        const float texelsPerMetre = Size / (2 * Reach);
        from = Math.Max(0, (int)MathF.Floor((along - reach) * texelsPerMetre + Size / 2f) - 1);
        to = Math.Min(Size - 1, (int)MathF.Ceiling((along + reach) * texelsPerMetre + Size / 2f) + 1);
        return from <= to;
    }

    // Each row's runs of tiles covered before or now, one copy per run.
    private void CopyCoveredTiles()
    {
        for (int y = 0; y < Tiles; y++)
            for (int x = 0; x < Tiles;)
            {
                if (!_covered[y * Tiles + x] && !_covering[y * Tiles + x]) { x++; continue; }
                int start = x;
                while (x < Tiles && (_covered[y * Tiles + x] || _covering[y * Tiles + x])) x++;
                Copy(start * TileSize, y * TileSize, (x - start) * TileSize, TileSize);
            }
    }

    private void Copy(int x, int y, int width, int height)
    {
        GlNative.BlitFramebuffer(x, y, x + width, y + height, x, y, x + width, y + height, GlNative.DepthBufferBit, GlNative.Nearest);
        CopiedTexels += width * height;
    }

    private void Begin(RenderTexture2D target, bool clear)
    {
        Raylib.BeginTextureMode(target);
        if (clear) Rlgl.ClearScreenBuffers();
        Rlgl.SetClipPlanes(1, Range);
        Raylib.BeginMode3D(_light);
        LightViewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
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

    /// <summary>
    /// The square's centre for a focus point: on a lattice of <see cref="Step"/> metres across the light and
    /// <see cref="DepthStep"/> metres along it, so it stays put, and the statics' depth stays valid, while the focus
    /// moves within a cell. <paramref name="direction"/> is the light's unit direction in render space.
    /// </summary>
    internal static Vector3 SquareCentre(Vector3 focus, Vector3 direction)
    {
        var (right, up) = AxesAcross(direction);
        return right * Snap(Vector3.Dot(focus, right), Step) + up * Snap(Vector3.Dot(focus, up), Step)
            + direction * Snap(Vector3.Dot(focus, direction), DepthStep);
    }

    /// <summary>The light picture's right and up, square to the light's unit direction.</summary>
    private static (Vector3 Right, Vector3 Up) AxesAcross(Vector3 direction)
    {
        var up = MathF.Abs(direction.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(direction, up));
        return (right, Vector3.Cross(right, direction));
    }

    private static float Snap(float value, float step) => MathF.Round(value / step) * step;

    public void Dispose()
    {
        Raylib.UnloadMaterial(StaticDepth);
        Raylib.UnloadMaterial(InstancedDepth);
        // Unloading a framebuffer deletes the depth texture attached to it.
        Rlgl.UnloadFramebuffer(_target.Id);
        Rlgl.UnloadFramebuffer(_statics.Id);
    }
}
