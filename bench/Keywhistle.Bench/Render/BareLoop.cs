/*
 * Draws the benchmark scene directly through Raylib and returns the statistics of its frame times.
 * Measure uploads the merged boxes and sorts the figure parts into one instance batch per distinct
 * mesh key, then runs the warm-up and measured frames in a single loop. Each frame recomputes the
 * matrices, draws the depth passes if high is set, then the 3D scene and last the panels. The
 * Raylib window must already be open, and the fonts remain the caller's.
 */
using System.Diagnostics;
using System.Numerics;
using Keywhistle.Desktop.Rendering;
using Keywhistle.Desktop.Ui;
using Keywhistle.Platform;
using Raylib_cs;

namespace Keywhistle.Bench.Render;

/// <summary>
/// The bench's draw list with Raylib alone: the boxes pre-merged, the figures' parts instanced with matrices computed
/// in place, the panels and texts drawn straight from data. The same shaders, font and submission points as the host, no engine.
/// With high, the sun's depth pass, the shadowed shaders and the edge smoothing as the host's High quality draws them.
/// </summary>
internal static unsafe class BareLoop
{
    public static FrameStats Measure(FontSet fonts, int warmUp, int measured, bool high = false)
    {
        using var shaders = new LitShaders(shadowed: high);
        using var shadowMap = high ? new ShadowMap() : null;
        using var smoothing = high ? new EdgeSmoothing() : null;
        using var catalog = new ShapeCatalog();
        var boxMesh = ShapeMeshes.Box();
        var parts = BenchScene.BoxField()
            .Select(b => new MergePart(boxMesh, Matrix4x4.CreateScale(b.Size) * Matrix4x4.CreateTranslation(RenderSpace.Point(b.Centre)), b.Colour))
            .ToList();
        var merged = StaticMerge.Merge(parts).Select(GpuMesh.Upload).ToList();

        var keys = new MeshKey[BenchScene.FigureParts.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            var shape = new MeshShape { Shape = BenchScene.FigureParts[i].Kind, Size = BenchScene.FigureParts[i].Size };
            keys[i] = ShapeGeometry.KeyOf(shape);
        }
        var distinctKeys = keys.Distinct().ToArray();
        // Each batch has room for all 225 parts, the worst case of every part sharing one key. The
        // matching entry in counts says how many slots are filled, and only those are drawn.
        var batches = distinctKeys.ToDictionary(k => k, _ => new Matrix4x4[BenchScene.Figures * BenchScene.PartsPerFigure]);
        var counts = distinctKeys.ToDictionary(k => k, _ => 0);
        var panels = Enumerable.Range(0, BenchScene.Panels).Select(BenchScene.Panel).ToArray();
        var lighting = new Lighting();
        var casters = new List<(Vector3 Min, Vector3 Max)>();

        // Eye, target and the figures' motion repeat the numbers in BenchScene.BuildForHost and
        // BenchMotion; change them together or the two measurements stop being comparable.
        var (eye, target, up) = RenderSpace.Camera(new Vector3(0, 14, -16), MathX.LookRotation(new Vector3(0, 0, 14) - new Vector3(0, 14, -16), Vector3.UnitY));
        var camera = new Camera3D(eye, target, up, 55, CameraProjection.Perspective);
        var lightDirection = lighting.Direction;
        var frames = new List<double>(measured);
        var clock = Stopwatch.StartNew();
        double last = 0;
        for (int frame = 0; frame < warmUp + measured; frame++)
        {
            // Time follows the frame number, not the clock, so a slow machine draws the same poses
            // as a fast one.
            float t = frame / 60f;
            foreach (var key in distinctKeys) counts[key] = 0;
            casters.Clear();
            for (int f = 0; f < BenchScene.Figures; f++)
            {
                float ft = t + f * 0.37f;
                var root = BenchScene.FigureHome(f) + new Vector3(0, 0, MathF.Sin(ft * 0.8f) * 2f);
                for (int p = 0; p < BenchScene.FigureParts.Length; p++)
                {
                    var (kind, size, joint, phase) = BenchScene.FigureParts[p];
                    // The leftmost matrix applies first: the part is scaled, swung about its own
                    // centre, then moved to its joint. A phase of 0 leaves it upright.
                    var world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationX(MathF.Sin(ft * 4f) * 0.5f * phase) * Matrix4x4.CreateTranslation(root + joint);
                    // The old count is the slot and the raised count the new total: at 2, the
                    // matrix goes to slot 2 and the count becomes 3.
                    batches[keys[p]][counts[keys[p]]++] = InstancedShapes.Instance(world, new Colour(0.2f + 0.05f * f, 0.45f, 0.8f), true);
                    if (high) casters.Add(ShapeGeometry.BoxThrough(catalog.Bounds(keys[p]), RenderSpace.Model(world)));
                }
            }

            Raylib.BeginDrawing();
            if (shadowMap != null)
            {
                // The version stays 0 because the boxes never change. The static pass is drawn and
                // ended only when BeginStatics returns true; the moving pass follows in every
                // frame.
                if (shadowMap.BeginStatics(lightDirection, eye, target - eye, staticsVersion: 0, out _))
                {
                    foreach (var mesh in merged) Raylib.DrawMesh(mesh, shadowMap.StaticDepth, Matrix4x4.Identity);
                    shadowMap.End();
                }
                shadowMap.BeginMoving(casters);
                foreach (var key in distinctKeys)
                    fixed (Matrix4x4* instances = batches[key])
                        Raylib.DrawMeshInstanced(catalog.Gpu(key), shadowMap.InstancedDepth, instances, counts[key]);
                shadowMap.End();
                shaders.SetShadow(shadowMap);
            }
            // Begin comes before the clear and End after the 3D mode, so the whole 3D scene lies
            // between them and the panels stay outside.
            smoothing?.Begin();
            Raylib.ClearBackground(new Color(159, 211, 240, 255));
            // BeginMode3D builds its projection from these planes, so they must be set first.
            Rlgl.SetClipPlanes(0.1, 200);
            Raylib.BeginMode3D(camera);
            shaders.SetLight(lighting);
            shaders.SetStaticUnlit(false);
            foreach (var mesh in merged) Raylib.DrawMesh(mesh, shaders.StaticMaterial, Matrix4x4.Identity);
            GpuSubmit.Now();
            foreach (var key in distinctKeys)
                fixed (Matrix4x4* instances = batches[key])
                    Raylib.DrawMeshInstanced(catalog.Gpu(key), shaders.InstancedMaterial, instances, counts[key]);
            Raylib.EndMode3D();
            smoothing?.End();
            GpuSubmit.Now();
            foreach (var (position, size, text) in panels)
            {
                Raylib.DrawRectangleRounded(new Rectangle(position, size), 0.3f, 6, new Color(26, 31, 51, 204));
                Raylib.DrawTextEx(fonts.Large.Font, text, position + new Vector2(8, 8), 24, 0, Color.White);
            }
            Raylib.EndDrawing();
            // Read after EndDrawing, so an interval runs from one frame's end to the next and
            // includes any wait for the display or a frame limit.
            double now = clock.Elapsed.TotalMilliseconds;
            if (frame >= warmUp) frames.Add(now - last);
            last = now;
        }
        // These meshes were uploaded by hand and no using covers them, so they are released here.
        foreach (var mesh in merged) Raylib.UnloadMesh(mesh);
        return FrameStats.Of(frames);
    }
}
