/*
 * Keeps one ParticleCloud per emitter in a dictionary that Simulate fills, steps and prunes, and
 * that Draw only reads. Clouds live in world space; drawing mirrors their positions and the camera
 * axes into render space and writes quads straight into rlgl's batch. Draw therefore belongs
 * inside 3D mode, after the frame's Simulate. The sprite texture is created with the object, so a
 * graphics context must already exist.
 */
using System.Numerics;
using Keywhistle.Platform;
using Raylib_cs;

namespace Keywhistle.Desktop.Rendering;

/// <summary>Simulates every emitter's particles in game time and draws them as soft round camera-facing sprites.</summary>
internal sealed class ParticlePainter : IDisposable
{
    private readonly Texture2D _dot = MakeDot();
    private readonly Dictionary<ParticleEmitter, ParticleCloud> _clouds = new();
    private readonly List<ParticleEmitter> _gone = new();
    private int _seed = 1;

    public int ParticleCount { get; private set; }

    public void Simulate(IReadOnlyList<ParticleEmitter> emitters, float dt)
    {
        for (int i = 0; i < emitters.Count; i++)
        {
            var emitter = emitters[i];
            if (!_clouds.TryGetValue(emitter, out var cloud)) _clouds[emitter] = cloud = new ParticleCloud(_seed++);
            bool active = !emitter.IsDestroyed && emitter.GameObject.ActiveInHierarchy;
            cloud.Step(emitter, emitter.Transform.Position, emitter.Transform.Up, dt, active);
        }
        // With no emitter listed twice, the loop leaves a cloud for each one, so a surplus means
        // some have left the list; otherwise the nested search is skipped.
        if (_clouds.Count > emitters.Count) ForgetRemoved(emitters);
    }

    public void Draw(Vector3 cameraRight, Vector3 cameraUp)
    {
        ParticleCount = 0;
        if (_clouds.Count == 0) return;
        var right = RenderSpace.Direction(cameraRight);
        var up = RenderSpace.Direction(cameraUp);
        // Depth writes and culling take effect when the batch is flushed, not when vertices are
        // queued, so earlier geometry must go out before they change. The flush after the loop
        // likewise sends the particles before the state is restored.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var (emitter, cloud) in _clouds)
        {
            if (cloud.Count == 0) continue;
            ParticleCount += cloud.Count;
            DrawCloud(emitter, cloud, right, up);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void DrawCloud(ParticleEmitter emitter, ParticleCloud cloud, Vector3 right, Vector3 up)
    {
        Rlgl.SetTexture(_dot.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (ref readonly var p in cloud.Particles)
        {
            // At age 0.5 of life 2, t is 0.25, so a size going from 0.4 to 0 gives 0.3 and half is
            // 0.15.
            float t = Math.Clamp(p.Age / p.Life, 0f, 1f);
            var colour = Colour.Lerp(emitter.StartColour, emitter.EndColour, t);
            float half = (emitter.StartSize + (emitter.EndSize - emitter.StartSize) * t) * 0.5f;
            if (half <= 0 || colour.A <= 0) continue;
            var c = RenderSpace.Point(p.Position);
            var (r, u) = (right * half, up * half);
            // Flushes first if four more vertices would not fit, so no quad is split.
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Color4ub(Byte(colour.R), Byte(colour.G), Byte(colour.B), Byte(colour.A));
            Vertex(c - r - u, 0, 1);
            Vertex(c + r - u, 1, 1);
            Vertex(c + r + u, 1, 0);
            Vertex(c - r + u, 0, 0);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector3 v, float s, float t)
    {
        Rlgl.TexCoord2f(s, t);
        Rlgl.Vertex3f(v.X, v.Y, v.Z);
    }

    // White, opaque in the middle and fading to clear at the rim.
    private static Texture2D MakeDot()
    {
        var image = Raylib.GenImageGradientRadial(32, 32, 0.35f, Color.White, new Color(255, 255, 255, 0));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    public void Dispose() => Raylib.UnloadTexture(_dot);

    /// <summary>
    /// Clamping stops out-of-range values wrapping in the cast, which truncates: 0.5 becomes 127.
    /// </summary>
    private static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f);

    private void ForgetRemoved(IReadOnlyList<ParticleEmitter> emitters)
    {
        // Keys are gathered first and removed afterwards, so the dictionary is not changed while
        // being enumerated.
        _gone.Clear();
        foreach (var emitter in _clouds.Keys)
        {
            bool present = false;
            for (int i = 0; i < emitters.Count && !present; i++) present = ReferenceEquals(emitters[i], emitter);
            if (!present) _gone.Add(emitter);
        }
        foreach (var emitter in _gone) _clouds.Remove(emitter);
    }
}
