/*
 * Renders the test room for a fixed number of frames and judges the result by its pixels. Draw
 * sets up the engine, scene, renderer and interface inside HiddenWindow.Run and returns the last
 * frame with the path of its picture. The test then counts colours in chosen regions to check left
 * and right, the shading and the interface. Pixels lie row by row, so a point is at y * Width + x,
 * and failure messages name the picture file.
 */
using System.Numerics;
using Keywhistle.Desktop.Rendering;
using Keywhistle.Desktop.Tests.Process;
using Keywhistle.Desktop.Tests.TestRoom;
using Keywhistle.Desktop.Ui;
using Keywhistle.Platform;
using Raylib_cs;

namespace Keywhistle.Desktop.Tests.Rendering;

/// <summary>Draws the test room in a hidden window and reads the picture back.</summary>
public sealed class TestRoomPictureTests
{
    private const int Width = 1280, Height = 720;

    [DisplayFact]
    public void The_room_is_not_mirrored_is_shaded_and_carries_its_interface()
    {
        var (pixels, file) = Draw(frames: 90);
        string where = $" (picture: {file})";

        // A band across the room's middle: the yellow pillar stands at +X, the green cone at −X.
        int Count(Func<Color, bool> test, int x0, int x1) =>
            Enumerable.Range(300, 60).Sum(y => Enumerable.Range(x0, x1 - x0).Count(x => test(pixels[y * Width + x])));
        // Comparing channels with each other tolerates some shading: (200, 180, 60) counts as
        // yellow, while (100, 90, 60) fails because red is only 40 above blue.
        static bool Yellow(Color c) => c.B < 80 && c.R > c.B + 70 && c.G > c.B + 50;
        static bool Green(Color c) => c.G > 100 && c.G > c.R + 40 && c.G > c.B + 20;
        int yellowRight = Count(Yellow, Width / 2, Width), yellowLeft = Count(Yellow, 0, Width / 2);
        int greenLeft = Count(Green, 0, Width / 2), greenRight = Count(Green, Width / 2, Width);
        // Each colour needs over 300 pixels on its own half and less than a tenth as many on the
        // other. A mirrored picture would swap the halves and fail both checks.
        Assert.True(yellowRight > 300 && yellowLeft * 10 < yellowRight, $"yellow left {yellowLeft}, right {yellowRight}{where}");
        Assert.True(greenLeft > 300 && greenRight * 10 < greenLeft, $"green left {greenLeft}, right {greenRight}{where}");

        // The light travels toward −X, so the round pillar is bright on its +X side (the right) and dark on the left.
        foreach (int y in new[] { 310, 330, 350 })
        {
            var row = Enumerable.Range(Width / 2, Width / 2).Select(x => pixels[y * Width + x]).Where(Yellow).ToList();
            Assert.True(row.Count > 10, $"no pillar on row {y}{where}");
            // The second pixel from each end is used, since the outermost ones may mix with the
            // background.
            Assert.True(row[^2].R - row[1].R > 40, $"row {y} of the pillar runs {row[1]} to {row[^2]}{where}");
        }

        // Interface: the dark panel, its white title, the orange button.
        var panel = pixels[280 * Width + 40];
        // The sample points below follow the layout in DemoHud, so moving the panel, its title or
        // the button there means moving them here.
        Assert.True(panel.R < 90 && panel.G < 90 && panel.B < 120, $"panel pixel {panel}{where}");
        int title = Enumerable.Range(40, 30).Sum(y => Enumerable.Range(46, 280).Count(x => pixels[y * Width + x] is { R: > 220, G: > 220, B: > 220 }));
        Assert.True(title > 100, $"{title} white title pixels{where}");
        var button = pixels[590 * Width + 1100];
        Assert.True(button.R > 200 && button.G is > 90 and < 180 && button.B < 90, $"button pixel {button}{where}");
    }

    private static (Color[] Pixels, string File) Draw(int frames) => HiddenWindow.Run(Width, Height, "test room", () =>
    {
        StoredSettings.UseMemory();
        var engine = new Engine();
        engine.Scenes.Register(0, TestRoomScene.Name, TestRoomScene.Build);
        engine.LoadNow(0);
        var input = new InputSnapshot { WindowSize = new Vector2(Width, Height) };
        // The callback throws, so a problem line reported by the font set ends the test.
        using var fonts = new FontSet(FontSet.DefaultPath, line => throw new InvalidOperationException(line));
        using var renderer = new SceneRenderer();
        using var ui = new UiPainter(fonts);
        Assert.True(renderer.ShadersValid);
        // The only way out is the return in the last frame, so frames must be at least 1.
        for (int i = 0; ; i++)
        {
            // The engine advances before drawing, and the interface is painted after the scene so
            // that it lies on top. Ninety frames make 1.5 seconds of game time.
            engine.Frame(1f / 60f, input);
            Raylib.BeginDrawing();
            renderer.Draw(engine, engine.Clock.DeltaTime);
            ui.Draw(engine);
            if (i == frames - 1)
            {
                // The process id keeps test runs going on at the same time from overwriting each
                // other's picture.
                string file = Path.Combine(Path.GetTempPath(), $"keywhistle-test-room-{Environment.ProcessId}.png");
                // The pixels are read before EndDrawing, which swaps the buffers and would leave
                // the finished frame out of reach. EndDrawing is still called afterwards to close
                // the frame.
                var pixels = HiddenWindow.ReadPixels(file);
                Raylib.EndDrawing();
                return (pixels, file);
            }
            Raylib.EndDrawing();
        }
    });
}
