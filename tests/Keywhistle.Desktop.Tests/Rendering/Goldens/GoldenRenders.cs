/*
 * Draw opens a hidden window, loads the hotel once and, for each view, poses the main camera,
 * draws one frame and reads it back as a GoldenPicture. The engine is not advanced between views,
 * so they show the same moment. LineUpCast moves the characters for good, so a view drawn after a
 * line-up would show them there too; GoldenViews.All keeps its cast view last.
 */
using System.Numerics;
using Keywhistle.Desktop.Rendering;
using Keywhistle.Platform;
using Raylib_cs;

namespace Keywhistle.Desktop.Tests.Rendering.Goldens;

/// <summary>Loads the hotel in a hidden window and draws it from each golden view.</summary>
internal static class GoldenRenders
{
    /// <summary>The kept pictures, in the source tree so that writing them afresh changes the checked-in files.</summary>
    public static string Folder
    {
        get
        {
            // Climbs from the test binaries to the folder holding the solution. Above the root
            // Parent is null, which ends the loop and leads to the exception below.
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Keywhistle.sln"))) dir = dir.Parent;
            return Path.Combine(dir?.FullName ?? throw new InvalidOperationException("no Keywhistle.sln above the tests"),
                "tests", "Keywhistle.Desktop.Tests", "Rendering", "Goldens", "images");
        }
    }

    public static List<(GoldenView View, GoldenPicture Picture)> Draw(int width, int height, IEnumerable<GoldenView> views) =>
        HiddenWindow.Run(width, height, "goldens", () =>
        {
            var engine = HiddenHotel.Load();
            // Created and disposed inside the window's callback, because its graphics resources
            // need the window's context, which is closed once the callback returns.
            using var renderer = new SceneRenderer();
            var camera = Camera.Main.Transform;
            var pictures = new List<(GoldenView, GoldenPicture)>();
            foreach (var view in views)
            {
                if (view.CastLineUp) LineUpCast(engine, view);
                camera.Position = view.Eye;
                camera.LookAt(view.Target);
                Raylib.BeginDrawing();
                renderer.Draw(engine, 0f);
                // Read before EndDrawing, which swaps the buffers.
                pictures.Add((view, GoldenPicture.FromScreen(HiddenWindow.ReadPixels(), width, height)));
                Raylib.EndDrawing();
            }
            return pictures;
        });

    // Every character of the hotel in one row across the view, facing the camera.
    private static void LineUpCast(Engine engine, GoldenView view)
    {
        var story = engine.FindFirst<LevelManager>().lbehaviours;
        var characters = new[]
        {
            story.m_Manager, engine.FindObject("Bellboy"), engine.FindObject("Housekeeper"), engine.FindObject("Porter"),
            story.m_Receiptionist, story.m_MaleStaff, story.m_RoomService, story.m_Security, story.m_GroceryMan,
            story.m_Chef, story.m_Waitress, story.m_Father, story.m_Mother, story.m_Daughter, story.m_Son,
        };
        const float spacing = 0.68f;
        // Centres the row on the target: 15 characters leave 14 gaps, 9.52 wide, so with the
        // target at X 0 they stand from -4.76 to 4.76.
        float left = view.Target.X - (characters.Length - 1) * spacing / 2;
        for (int i = 0; i < characters.Length; i++)
        {
            // A character that is inactive at this point of the game would otherwise leave a gap
            // in the row.
            characters[i].SetActive(true);
            characters[i].Transform.Position = new Vector3(left + i * spacing, 0, view.Target.Z);
            characters[i].Transform.EulerAngles = new Vector3(0, 180, 0);
        }
    }
}
