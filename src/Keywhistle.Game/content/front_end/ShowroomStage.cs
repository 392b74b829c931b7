/*
 * Builds the showroom's objects and returns them as a stage whose public fields are the handles
 * ShowroomScene passes on. Build creates the studio root, then each instance helper adds its group
 * and fills its own fields, which stay null until that helper has run. The camera stands outside
 * the studio root, while the viewpoints and the light hang under it. Turntable and StudioLight
 * components do the moving afterwards, frame by frame.
 */
#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>
/// The showroom's studio: the floor and walls, the turntable carrying the three vehicles, the padlock shown
/// over a locked vehicle, the camera with its four viewpoints and the light that turns with it.
/// </summary>
public sealed class ShowroomStage
{
    /// <summary>
    /// Common aim point for the camera, the light and, with small offsets, three of the viewpoints.
    /// It lies 1.0 above the turntable's surface, which is at 0.3.
    /// </summary>
    private static readonly Vector3 StageCentre = new(0, 1.3f, 0);
    private static readonly Colour FloorColour = Colour.Hex(0x2A2F45);
    private static readonly Colour WallColour = Colour.Hex(0x3B4466);
    private static readonly Colour StripColour = Colour.Hex(0xEAF2FF);

    // Build wires every field.
    public SceneObject[] Vehicles = null!;
    public SceneObject Padlock = null!;
    public Transform Camera = null!, Pos1 = null!, Pos2 = null!, Pos3 = null!, Pos4 = null!;
    public SceneObject Light = null!;

    public static ShowroomStage Build()
    {
        var stage = new ShowroomStage();
        var studio = new SceneObject("Studio");
        BuildRoom(studio);
        stage.BuildTurntable(studio);
        stage.BuildPadlock(studio);
        stage.BuildCamera(studio);
        return stage;
    }

    private static void BuildRoom(SceneObject studio)
    {
        Props.StaticBox(studio, "Floor", new Vector3(0, -0.05f, 0), new Vector3(60, 0.1f, 60), FloorColour, solid: false);
        Props.StaticBox(studio, "Back wall", new Vector3(0, 5, 12), new Vector3(40, 10, 0.3f), WallColour, solid: false);
        foreach (var x in new[] { -16f, 16f })
            Props.StaticBox(studio, "Side wall", new Vector3(x, 5, 2), new Vector3(0.3f, 10, 24), WallColour.Scaled(0.85f), solid: false);
        // Gives five strips, at x = -10, -5, 0, 5 and 10.
        for (int i = -2; i <= 2; i++)
        {
            var strip = Props.StaticBox(studio, "Light strip", new Vector3(i * 5, 9.2f, 2), new Vector3(0.4f, 0.1f, 16), StripColour, solid: false);
            // Unlit, so the strip keeps its bright colour whichever way the studio light points.
            strip.GetComponent<MeshShape>()!.Lit = false;
        }
        var band = Props.StaticBox(studio, "Wall band", new Vector3(0, 2.2f, 11.8f), new Vector3(40, 0.3f, 0.1f), Palette.Gold, solid: false);
        band.GetComponent<MeshShape>()!.Lit = false;
    }

    private void BuildTurntable(SceneObject studio)
    {
        Props.Shape(studio, "Stage rim", ShapeKind.Cylinder, new Vector3(0, 0.1f, 0), new Vector3(7.6f, 0.2f, 7.6f), Palette.Gold)
            .GetComponent<MeshShape>()!.Static = true;
        // The rim stays under the studio and is marked static, while whatever is parented to this
        // object turns with it, once in about 26 seconds at 14 degrees per second.
        var table = new SceneObject("Turntable", studio);
        table.Transform.LocalPosition = new Vector3(0, 0.2f, 0);
        table.AddComponent<Turntable>().DegreesPerSecond = 14;
        Props.Shape(table, "Turntable top", ShapeKind.Cylinder, new Vector3(0, 0.05f, 0), new Vector3(7.2f, 0.1f, 7.2f), Palette.Metal);
        Vehicles = new SceneObject[ShowroomVehicles.Count];
        for (int i = 0; i < Vehicles.Length; i++)
        {
            Vehicles[i] = ShowroomVehicles.Build(table, i);
            // The vehicle's origin is on its ground plane, so 0.1 sets the wheels on the turntable
            // top: 0.2 + 0.1 = 0.3 in the studio. The vehicles share this one spot and overlap if
            // more than one is active.
            Vehicles[i].Transform.LocalPosition = new Vector3(0, 0.1f, 0);
        }
    }

    private void BuildPadlock(SceneObject studio)
    {
        // Parented to the studio rather than the turntable, so its spin of -40 degrees per second
        // is not added to the table's 14.
        Padlock = new SceneObject("Locked marker", studio);
        Padlock.Transform.LocalPosition = new Vector3(0, 2.7f, 0);
        Padlock.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1.1f);
        Padlock.AddComponent<Turntable>().DegreesPerSecond = -40;
        Props.Shape(Padlock, "Lock body", ShapeKind.Box, Vector3.Zero, new Vector3(1.0f, 0.8f, 0.35f), Palette.Gold);
        // The sides run from y = 0.37 to 0.87, so they sink into the body, whose top is at 0.4,
        // and into the bar above, which starts at 0.79. No gap shows.
        foreach (var x in new[] { -0.3f, 0.3f })
            Props.Shape(Padlock, "Shackle side", ShapeKind.Cylinder, new Vector3(x, 0.62f, 0), new Vector3(0.14f, 0.5f, 0.14f), Palette.Metal);
        Props.Shape(Padlock, "Shackle top", ShapeKind.Box, new Vector3(0, 0.86f, 0), new Vector3(0.74f, 0.14f, 0.14f), Palette.Metal);
        // The body's face is at z = -0.175 and the keyhole reaches -0.19, standing slightly proud
        // so the two surfaces do not coincide.
        Props.Shape(Padlock, "Keyhole", ShapeKind.Box, new Vector3(0, -0.05f, -0.18f), new Vector3(0.12f, 0.3f, 0.02f), Palette.Black);
    }

    private void BuildCamera(SceneObject studio)
    {
        var camera = new SceneObject("Showroom camera");
        camera.Transform.Position = new Vector3(0, 9, -24);
        // LookAt works from where the object stands, so the position has to be set first;
        // Viewpoint and the light keep the same order.
        camera.Transform.LookAt(StageCentre);
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 50;
        lens.Background = FrontEndUi.Night;
        Camera = camera.Transform;
        // The viewpoints are empty objects that only lend a position and a direction. The first
        // three look at the vehicle from the front side at low height, the fourth looks down from
        // 11 up.
        Pos1 = Viewpoint(studio, "pos1", new Vector3(4.6f, 2.3f, -6.4f), StageCentre);
        Pos2 = Viewpoint(studio, "pos2", new Vector3(-5.8f, 2.9f, -7.8f), StageCentre + new Vector3(0, 0.2f, 0));
        Pos3 = Viewpoint(studio, "pos3", new Vector3(6.4f, 2.0f, -6.8f), StageCentre - new Vector3(0, 0.1f, 0));
        Pos4 = Viewpoint(studio, "pos4", new Vector3(0, 11, -3), Vector3.Zero);

        Light = new SceneObject("Studio light", studio);
        Light.Transform.Position = new Vector3(0, 8, -8);
        Light.Transform.LookAt(StageCentre);
        // StudioLight copies this object's forward axis to the scene's directional light, so
        // turning the object turns the light. Its position matters only for the LookAt above.
        Light.AddComponent<StudioLight>();
    }

    private static Transform Viewpoint(SceneObject studio, string name, Vector3 at, Vector3 lookAt)
    {
        var point = new SceneObject(name, studio);
        point.Transform.Position = at;
        point.Transform.LookAt(lookAt);
        return point.Transform;
    }
}
