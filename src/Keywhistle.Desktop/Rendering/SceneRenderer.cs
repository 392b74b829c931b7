using System.Numerics;
using Keywhistle.Platform;
using Raylib_cs;

namespace Keywhistle.Desktop.Rendering;

/// <summary>
/// Draws the engine's 3D state from <see cref="Camera.Main"/>: merged static shapes, instanced moving shapes,
/// blob shadows, translucent shapes, then particles. With <see cref="Shadows"/> on, the sun's shadow map is drawn
/// first from the lit statics and the opaque moving shapes, the picture is drawn with the shadowed shaders, and
/// blob shadows are left out. With <see cref="SmoothEdges"/> on, the 3D picture goes through <see cref="EdgeSmoothing"/>. Call between BeginDrawing and the UI. The merged statics and
/// the whole 3D picture are each submitted as soon as they are drawn, so rasterising overlaps the rest of the frame.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly Color NoCamera = new(24, 26, 32, 255);

    private readonly LitShaders _shaders = new();
    // Made when High quality draws, let go when a frame draws at Low.
    private LitShaders? _shadowedShaders;
    private ShadowMap? _shadowMap;
    private EdgeSmoothing? _smoothing;
    private readonly ShapeCatalog _catalog = new();
    private readonly StaticBatch _static;
    private readonly InstancedShapes _moving = new();
    private readonly ParticlePainter _particles = new();
    private readonly List<MeshShape> _staticShapes = new();
    private readonly List<MeshShape> _movingShapes = new();
    private RenderRegistry? _registry;
    private int _registryVersion = -1;

    public SceneRenderer() => _static = new StaticBatch(_catalog);

    public bool ShadersValid => _shaders.IsValid;
    public int StaticMeshCount => _static.MeshCount;
    public int StaticMeshesDrawn => _static.DrawnCount;
    /// <summary>Whether merged statics outside the camera's view are skipped (on unless a picture is to be compared with all drawn).</summary>
    public bool CullStatics { get; set; } = true;
    public int StaticRebuilds => _static.RebuildCount;
    public int InstanceCount => _moving.InstanceCount;
    public int ParticleCount => _particles.ParticleCount;
    /// <summary>Whether the sun casts real shadows (High quality); the shadow map and its shaders are made on first use and let go by the first frame drawn without.</summary>
    public bool Shadows { get; set; }
    /// <summary>Whether the 3D picture's edges are smoothed by a post pass (High quality); made on first use and let go by the first frame drawn without.</summary>
    public bool SmoothEdges { get; set; }

    /// <summary>Advances particles by dt seconds of game time and draws the frame's 3D picture.</summary>
    public void Draw(Engine engine, float dt)
    {
        if (!Shadows) ReleaseShadows();
        if (!SmoothEdges) ReleaseSmoothing();
        var rendering = engine.Rendering;
        Classify(rendering);
        _particles.Simulate(rendering.Emitters, dt);

        var camera = Camera.Main;
        if (camera == null)
        {
            Raylib.ClearBackground(NoCamera);
            return;
        }
        var pose = RenderSpace.Camera(camera.Transform.Position, camera.Transform.Rotation);
        ViewFrustum? view = CullStatics ? ViewFrustum.Of(pose.Eye, pose.Target, pose.Up, camera.FieldOfView, WidestAspect(), camera.Near, camera.Far) : null;
        _static.SetMembers(_staticShapes);
        _static.Refresh(view);
        // The moving shapes' boxes are needed only to place their shadows.
        _moving.Collect(_movingShapes, Shadows ? _catalog : null);
        var shaders = Shadows && PrepareShadows() ? DrawShadowMap(rendering.Lighting, pose.Eye, pose.Target - pose.Eye) : _shaders;

        var smoothing = SmoothEdges ? PrepareSmoothing() : null;
        smoothing?.Begin();
        Raylib.ClearBackground(Colours.ToRaylib(camera.Background));
        Rlgl.SetClipPlanes(camera.Near, camera.Far);
        Raylib.BeginMode3D(new Camera3D(pose.Eye, pose.Target, pose.Up, camera.FieldOfView, CameraProjection.Perspective));

        shaders.SetLight(rendering.Lighting);
        _static.Draw(shaders, view, pose.Eye);
        GpuSubmit.Now();
        _moving.DrawOpaque(_catalog, shaders.InstancedMaterial);
        if (!shaders.IsShadowed) BlobShadowPainter.Draw(rendering.Shadows);
        FloorMarkPainter.Draw(rendering.FloorMarks);
        _moving.DrawTranslucent(_catalog, shaders.InstancedMaterial);
        _particles.Draw(camera.Transform.Right, camera.Transform.Up);

        Raylib.EndMode3D();
        smoothing?.End();
        GpuSubmit.Now();
    }

    // Made on first use, so Low quality never compiles the smoothing shader. Null when the driver cannot do it.
    private EdgeSmoothing? PrepareSmoothing()
    {
        _smoothing ??= new EdgeSmoothing();
        return _smoothing.IsValid ? _smoothing : null;
    }

    // Made on first use, so Low quality never compiles the shadow shaders. False when the driver cannot do it.
    private bool PrepareShadows()
    {
        _shadowMap ??= new ShadowMap();
        _shadowedShaders ??= new LitShaders(shadowed: true);
        return _shadowMap.IsValid && _shadowedShaders.IsValid;
    }

    // High's parts are let go as soon as a frame draws without them (Auto settling on Low, or the player choosing
    // Low), so a Low game carries none of their memory; switching back makes them again.
    private void ReleaseShadows()
    {
        _shadowedShaders?.Dispose();
        _shadowedShaders = null;
        _shadowMap?.Dispose();
        _shadowMap = null;
    }

    private void ReleaseSmoothing()
    {
        _smoothing?.Dispose();
        _smoothing = null;
    }

    // Called only after PrepareShadows succeeded.
    private LitShaders DrawShadowMap(Lighting lighting, Vector3 eye, Vector3 forward)
    {
        var shadowMap = _shadowMap!;
        var shaders = _shadowedShaders!;
        if (shadowMap.BeginStatics(lighting.Direction, eye, forward, _static.RebuildCount, out var volume))
        {
            _static.DrawDepth(shadowMap.StaticDepth, volume);
            shadowMap.End();
        }
        shadowMap.BeginMoving(_moving.OpaqueBoxes);
        _moving.DrawOpaque(_catalog, shadowMap.InstancedDepth);
        shadowMap.End();
        shaders.SetShadow(shadowMap);
        return shaders;
    }

    // BeginMode3D takes the aspect of the framebuffer; screen and render sizes can disagree for a frame after a
    // resize, so culling takes the wider of the two and never drops a mesh at the edges.
    private static float WidestAspect() => Math.Max(
        Raylib.GetScreenWidth() / (float)Math.Max(1, Raylib.GetScreenHeight()),
        Raylib.GetRenderWidth() / (float)Math.Max(1, Raylib.GetRenderHeight()));

    // The registry's lists change only when its version does; sort shapes into merged and moving then.
    private void Classify(RenderRegistry rendering)
    {
        if (ReferenceEquals(rendering, _registry) && rendering.Version == _registryVersion) return;
        _registry = rendering;
        _registryVersion = rendering.Version;
        _staticShapes.Clear();
        _movingShapes.Clear();
        foreach (var shape in rendering.Shapes)
            (StaticBatch.Accepts(shape) ? _staticShapes : _movingShapes).Add(shape);
    }

    public void Dispose()
    {
        _particles.Dispose();
        _static.Dispose();
        _catalog.Dispose();
        _shaders.Dispose();
        _shadowedShaders?.Dispose();
        _shadowMap?.Dispose();
        _smoothing?.Dispose();
    }
}
