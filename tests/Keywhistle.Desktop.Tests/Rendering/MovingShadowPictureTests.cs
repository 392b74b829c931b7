using System.Numerics;
using Keywhistle.Desktop.Rendering;
using Keywhistle.Desktop.Tests.Process;
using Keywhistle.Platform;
using Raylib_cs;
using static Keywhistle.Desktop.Tests.TestRoom.Parts;

namespace Keywhistle.Desktop.Tests.Rendering;

/// <summary>
/// The sun's shadow map keeps the statics' depth and redraws only the tiles moving shapes cover: a box walked across
/// the floor must leave no trail of old shadows behind, so its last picture matches one drawn fresh where it stops.
/// </summary>
public sealed class MovingShadowPictureTests
{
    private const int Width = 640, Height = 360;
    private static readonly Vector3 Start = new(-3, 0.9f, -1), Stop = new(3, 0.9f, 1.5f);

    [DisplayFact]
    public void A_walking_box_leaves_no_shadow_behind() => AssertSamePictures(walked: Draw(steps: 40, "walked"));

    // Low lets High's shadow map and shaders go; coming back to High makes them anew, and nothing of the old ones
    // (a texture name deleted twice, say, and reused) may spoil the new.
    [DisplayFact]
    public void Shadows_come_back_whole_after_a_spell_at_Low() =>
        AssertSamePictures(walked: Draw(steps: 40, "switched", lowFrom: 10, lowUntil: 25));

    private static void AssertSamePictures(Func<Color[]> walked)
    {
        var (walkedPicture, fresh) = HiddenWindow.Run(Width, Height, "moving shadow", () =>
        {
            StoredSettings.UseMemory();
            return (walked(), Draw(steps: 0, "fresh")());
        });
        int differing = 0;
        for (int i = 0; i < walkedPicture.Length; i++)
            if (Math.Abs(walkedPicture[i].R - fresh[i].R) > 8 || Math.Abs(walkedPicture[i].G - fresh[i].G) > 8 || Math.Abs(walkedPicture[i].B - fresh[i].B) > 8)
                differing++;
        Assert.True(differing == 0, $"{differing} pixels differ (pictures in {Path.GetTempPath()}, keywhistle-moving-shadow-*-{Environment.ProcessId}.png)");
    }

    // Walks the box from Start to Stop in the given steps (none: it stands at Stop from the first frame), drawing
    // frames lowFrom to lowUntil without shadows, then draws a few frames more and reads the last.
    private static Func<Color[]> Draw(int steps, string name, int lowFrom = -1, int lowUntil = -1) => () =>
    {
        var engine = new Engine();
        SceneObject box = null;
        engine.Scenes.Register(0, "Shadow yard", scene =>
        {
            var camera = new SceneObject("Main Camera");
            camera.Transform.Position = new Vector3(0, 9, -9);
            camera.Transform.LookAt(Vector3.Zero);
            camera.AddComponent<Camera>().Background = Colour.Hex(0x9fd3f0);
            var yard = new SceneObject("Yard");
            Shape("Floor", yard, ShapeKind.Box, new Vector3(20, 0.1f, 20), new Vector3(0, -0.05f, 0), Colour.Hex(0xd9c7a3), isStatic: true);
            Shape("Post", yard, ShapeKind.Box, new Vector3(0.4f, 2, 0.4f), new Vector3(0, 1, 3), Colour.Hex(0x86a9d9), isStatic: true);
            box = Shape("Walker", yard, ShapeKind.Box, new Vector3(0.6f, 1.8f, 0.6f), steps == 0 ? Stop : Start, Colour.Hex(0xb06ad9), isStatic: false);
        });
        engine.LoadNow(0);
        var input = new InputSnapshot { WindowSize = new Vector2(Width, Height) };
        using var renderer = new SceneRenderer();
        for (int i = 0; i < steps + 3; i++)
        {
            renderer.Shadows = i < lowFrom || i >= lowUntil;
            if (steps > 0) box.Transform.Position = Vector3.Lerp(Start, Stop, Math.Min(i, steps) / (float)steps);
            engine.Frame(1f / 60f, input);
            Raylib.BeginDrawing();
            renderer.Draw(engine, engine.Clock.DeltaTime);
            Raylib.EndDrawing();
        }
        engine.Frame(1f / 60f, input);
        Raylib.BeginDrawing();
        renderer.Draw(engine, engine.Clock.DeltaTime);
        var pixels = HiddenWindow.ReadPixels(Path.Combine(Path.GetTempPath(), $"keywhistle-moving-shadow-{name}-{Environment.ProcessId}.png"));
        Raylib.EndDrawing();
        return pixels;
    };
}
