/*
 * Compares pictures of the hotel pixel for pixel, with no tolerance, to check two savings in
 * SceneRenderer: leaving out static meshes beyond the view, and merging statics over several
 * frames. Picture draws and reads one frame. The engine stands still while pictures are compared,
 * so a difference can come only from the renderer.
 */
using System.Numerics;
using Keywhistle.Desktop.Rendering;
using Keywhistle.Desktop.Tests.Process;
using Keywhistle.Platform;
using Raylib_cs;

namespace Keywhistle.Desktop.Tests.Rendering;

/// <summary>Skipping merged statics outside the view must not change a single pixel of the hotel.</summary>
public sealed class HotelCullingPictureTests
{
    private const int Width = 640, Height = 360;

    [DisplayFact]
    public void The_hotel_looks_the_same_with_and_without_skipping_what_is_out_of_view() => HiddenWindow.Run(Width, Height, "culling", () =>
    {
        var engine = HiddenHotel.Load();
        using var renderer = new SceneRenderer();
        var camera = Camera.Main.Transform;
        // Every pose is built from this saved position, so the lifts do not add up from one pose
        // to the next.
        var start = camera.Position;
        int poses = 0, culledPoses = 0;
        // Three heights and pitches by eight headings make 24 poses.
        foreach (var (lift, pitch) in new[] { (0f, 35f), (6f, 60f), (-1f, 5f) })
            for (int yaw = 0; yaw < 360; yaw += 45)
            {
                camera.Position = start + new Vector3(0, lift, 0);
                camera.Rotation = MathX.FromEuler(pitch, yaw, 0);
                renderer.CullStatics = true;
                var culled = Picture(engine, renderer);
                // Counted straight after the culled frame, before the next one is drawn with
                // culling off.
                if (renderer.StaticMeshesDrawn < renderer.StaticMeshCount) culledPoses++;
                renderer.CullStatics = false;
                var all = Picture(engine, renderer);
                int differing = Enumerable.Range(0, all.Length).Count(i => !all[i].Equals(culled[i]));
                Assert.True(differing == 0, $"{differing} pixels differ looking {yaw}° round and {pitch}° down from {camera.Position}");
                poses++;
            }
        // Without this the test would pass even if culling left nothing out. More than half means
        // at least 13 of the 24 poses.
        Assert.True(culledPoses * 2 > poses, $"only {culledPoses} of {poses} views left any mesh out");
    });

    [DisplayFact]
    public void The_first_frame_merges_what_the_camera_sees_and_the_rest_follows_a_few_cells_a_frame() => HiddenWindow.Run(Width, Height, "deferred merge", () =>
    {
        StoredSettings.UseMemory();
        var engine = new Engine();
        GameScenes.Register(engine);
        engine.LoadNow(GameScenes.Hotel);
        engine.Run(30);
        // The reference: with culling off, its first frame gives the full picture and the mesh
        // count the other renderer must reach.
        using var everything = new SceneRenderer { CullStatics = false };
        var whole = Picture(engine, everything);
        // A second renderer, so that its merging starts from nothing.
        using var renderer = new SceneRenderer();
        var first = Picture(engine, renderer);
        int differing = Enumerable.Range(0, whole.Length).Count(i => !whole[i].Equals(first[i]));
        Assert.True(differing == 0, $"{differing} pixels differ in the first frame");
        // At least one mesh but fewer than all shows that work really was put off, though the
        // picture was already whole.
        Assert.InRange(renderer.StaticMeshCount, 1, everything.StaticMeshCount - 1);
        // Merging goes on only as frames are drawn. The limit of 100 makes a stalled merge fail at
        // the assertion below instead of looping for ever.
        for (int frame = 0; frame < 100 && renderer.StaticMeshCount < everything.StaticMeshCount; frame++) Picture(engine, renderer);
        Assert.Equal(everything.StaticMeshCount, renderer.StaticMeshCount);
    });

    private static Color[] Picture(Engine engine, SceneRenderer renderer)
    {
        Raylib.BeginDrawing();
        renderer.Draw(engine, 0f);
        var pixels = HiddenWindow.ReadPixels();
        Raylib.EndDrawing();
        return pixels;
    }
}
