using Keywhistle.Platform;
using Raylib_cs;

namespace Keywhistle.Desktop.Rendering;

/// <summary>
/// Draws the engine's 3D state from <see cref="Camera.Main"/>: merged static shapes, instanced moving shapes,
/// blob shadows, translucent shapes, then particles. Call between BeginDrawing and the UI. The merged statics and
/// the whole 3D picture are each submitted as soon as they are drawn, so rasterising overlaps the rest of the frame.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly Color NoCamera = new(24, 26, 32, 255);

    private readonly LitShaders _shaders = new();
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

    /// <summary>Advances particles by dt seconds of game time and draws the frame's 3D picture.</summary>
    public void Draw(Engine engine, float dt)
    {
        var rendering = engine.Rendering;
        Classify(rendering);
        _particles.Simulate(rendering.Emitters, dt);

        var camera = Camera.Main;
        if (camera == null)
        {
            Raylib.ClearBackground(NoCamera);
            return;
        }
        Raylib.ClearBackground(Colours.ToRaylib(camera.Background));
        var pose = RenderSpace.Camera(camera.Transform.Position, camera.Transform.Rotation);
        Rlgl.SetClipPlanes(camera.Near, camera.Far);
        Raylib.BeginMode3D(new Camera3D(pose.Eye, pose.Target, pose.Up, camera.FieldOfView, CameraProjection.Perspective));

        _shaders.SetLight(rendering.Lighting);
        _static.SetMembers(_staticShapes);
        _static.Draw(_shaders, CullStatics ? ViewFrustum.Of(pose.Eye, pose.Target, pose.Up, camera.FieldOfView, WidestAspect(), camera.Near, camera.Far) : null);
        GpuSubmit.Now();
        _moving.Collect(_movingShapes);
        _moving.DrawOpaque(_catalog, _shaders.InstancedMaterial);
        BlobShadowPainter.Draw(rendering.Shadows);
        FloorMarkPainter.Draw(rendering.FloorMarks);
        _moving.DrawTranslucent(_catalog, _shaders.InstancedMaterial);
        _particles.Draw(camera.Transform.Right, camera.Transform.Up);

        Raylib.EndMode3D();
        GpuSubmit.Now();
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
    }
}
