/*
 * Builds a whole scene in one call to Build: camera, floor, walls, props, a walking figure and the
 * HUD with its stick. BuildProps hands back the sparkle emitter, which DemoHud.Build needs, and
 * the stick that call returns is then wired to the walker, so the order of the steps in Build
 * matters. The room's pieces hang under one Room object and are placed through the Shape and Pivot
 * helpers imported from Parts, with positions relative to their parent.
 */
using System.Numerics;
using Keywhistle.Platform;
using static Keywhistle.Desktop.Tests.TestRoom.Parts;

namespace Keywhistle.Desktop.Tests.TestRoom;

/// <summary>
/// A lit room that shows the renderer at work and makes mirroring obvious: the yellow pillar stands at +X and
/// must appear on the right, the green cone at −X on the left; the back wall is at +Z.
/// </summary>
internal static class TestRoomScene
{
    public const string Name = "TestRoom";

    private static readonly Colour TileA = Colour.Hex(0xd9c7a3), TileB = Colour.Hex(0xc4ae86);

    public static void Build(Scene scene)
    {
        var cameraObject = new SceneObject("Main Camera");
        // Stands outside the open front of the room (the floor begins at z = -4) and looks towards
        // +Z, which is what puts +X on the right of the picture.
        cameraObject.Transform.Position = new Vector3(0, 6.2f, -8.6f);
        cameraObject.Transform.LookAt(new Vector3(0, 0.6f, 1.8f));
        cameraObject.AddComponent<Camera>().Background = Colour.Hex(0x9fd3f0);

        var room = new SceneObject("Room");
        BuildFloor(room);
        BuildWalls(room);
        var sparkles = BuildProps(room);
        var walker = WalkerRig.Build(new Vector3(0, 0, 1.5f));
        var stick = DemoHud.Build(sparkles);
        // Both axes push the walker's own transform. The figure gets the same stick below, because
        // it must stop following its circle while the stick moves it; otherwise the two would set
        // the position against each other.
        stick.XAxisTransform = walker.Transform;
        stick.YAxisTransform = walker.Transform;
        walker.GetComponent<WalkingFigure>().Stick = stick;
    }

    private static void BuildFloor(SceneObject room)
    {
        // Tiles are centred on half units, so x from -6 to 5 and z from -4 to 5 cover -6..6 by
        // -4..6, the area inside the walls. A height of 0.1 centred at -0.05 puts the walking
        // surface at y = 0. The parity test also holds for negative sums: -6 + -3 = -9 has its low
        // bit set and gives TileB.
        for (int x = -6; x < 6; x++)
            for (int z = -4; z < 6; z++)
                Shape("Tile", room, ShapeKind.Box, new Vector3(1, 0.1f, 1), new Vector3(x + 0.5f, -0.05f, z + 0.5f),
                    ((x + z) & 1) == 0 ? TileA : TileB, isStatic: true);
    }

    private static void BuildWalls(SceneObject room)
    {
        // Walls are 0.2 thick and centred at 6.1, so their inner faces lie at 6, flush with the
        // edge of the floor. There is no wall at -Z, where the camera looks in.
        Shape("Back wall", room, ShapeKind.Box, new Vector3(12, 3, 0.2f), new Vector3(0, 1.5f, 6.1f), Colour.Hex(0xf1e6cf), true);
        Shape("Left wall", room, ShapeKind.Box, new Vector3(0.2f, 3, 10), new Vector3(-6.1f, 1.5f, 1), Colour.Hex(0xd98c7a), true);
        Shape("Right wall", room, ShapeKind.Box, new Vector3(0.2f, 3, 10), new Vector3(6.1f, 1.5f, 1), Colour.Hex(0x86a9d9), true);
        // Spans z = 5.955 to 6.005: the back sinks just into the wall and the front stands clear
        // of it, so the two faces do not share a plane.
        var sign = Shape("Sign +Z", room, ShapeKind.Box, new Vector3(2.4f, 0.6f, 0.05f), new Vector3(0, 2.2f, 5.98f), Colour.Hex(0xffd24a), true);
        sign.GetComponent<MeshShape>().Lit = false;
    }

    // Returns the sparkle emitter the panel's button fires.
    private static ParticleEmitter BuildProps(SceneObject room)
    {
        // Heights are centred on the position, so 2.6 at y = 1.3 stands on the floor. The cap, 0.4
        // in radius at 2.9, reaches down to 2.5 and overlaps the pillar's top.
        Shape("Pillar +X", room, ShapeKind.Cylinder, new Vector3(0.6f, 2.6f, 0.6f), new Vector3(4.2f, 1.3f, 3.2f), Colour.Hex(0xf2c230), true);
        Shape("Pillar cap", room, ShapeKind.Sphere, new Vector3(0.8f, 0.8f, 0.8f), new Vector3(4.2f, 2.9f, 3.2f), Colour.Hex(0xf29f30), true);
        Shape("Cone -X", room, ShapeKind.Cone, new Vector3(1.2f, 1.6f, 1.2f), new Vector3(-4.2f, 0.8f, 3.2f), Colour.Hex(0x4fb36b), true);

        // The pivot is at floor level and the parts stack up from it: legs 0 to 0.72, top 0.72 to
        // 0.80, glass 0.80 to 1.20. Changing one height means moving the parts above it.
        var table = Pivot("Table", room, new Vector3(2.4f, 0, -1.2f));
        Shape("Top", table, ShapeKind.Box, new Vector3(1.6f, 0.08f, 1), new Vector3(0, 0.76f, 0), Colour.Hex(0x9a6a43), true);
        foreach (var (x, z) in new[] { (-0.7f, -0.4f), (0.7f, -0.4f), (-0.7f, 0.4f), (0.7f, 0.4f) })
            Shape("Leg", table, ShapeKind.Cylinder, new Vector3(0.08f, 0.72f, 0.08f), new Vector3(x, 0.36f, z), Colour.Hex(0x7b5234), true);
        Shape("Glass", table, ShapeKind.Box, new Vector3(0.5f, 0.4f, 0.04f), new Vector3(0, 1.0f, 0), Colour.Hex(0xa8e0ff, 0.45f), true);
        Shape("Capsule", table, ShapeKind.Capsule, new Vector3(0.3f, 0.9f, 0.3f), new Vector3(-0.4f, 1.25f, 0.1f), Colour.Hex(0xb06ad9), true)
            .Transform.LocalEulerAngles = new Vector3(0, 0, 70);
        // Lifted 0.01 above the floor's surface, since two faces at the same depth would flicker.
        Shape("Rug", room, ShapeKind.Plane, new Vector3(3, 0, 2), new Vector3(-2.2f, 0.01f, -1.4f), Colour.Hex(0x5a7fb8), true);

        var fireplace = Pivot("Fireplace", room, new Vector3(-2.2f, 0, 5.4f));
        Shape("Hearth", fireplace, ShapeKind.Box, new Vector3(1.6f, 0.3f, 0.9f), new Vector3(0, 0.15f, 0), Colour.Hex(0x8b8b8b), true);
        Shape("Back", fireplace, ShapeKind.Box, new Vector3(1.6f, 1.4f, 0.2f), new Vector3(0, 0.7f, 0.4f), Colour.Hex(0x6f6f6f), true);
        var fireObject = Pivot("Fire", fireplace, new Vector3(0, 0.35f, 0));
        var crackle = fireObject.AddComponent<AudioSource>();
        crackle.Clip = DemoSounds.Crackle();
        crackle.Loop = true;
        crackle.Volume = 0.25f;
        crackle.PlayWhenCreated = true;
        // Gravity points up here, so the flames speed up as they rise, while the end colour's zero
        // alpha fades them out. At 45 a second living 0.9 s, about 40 are alive at once.
        var fire = fireObject.AddComponent<ParticleEmitter>();
        fire.Rate = 45;
        fire.Lifetime = 0.9f;
        fire.Speed = 1.1f;
        fire.Spread = 0.35f;
        fire.Gravity = new Vector3(0, 0.6f, 0);
        fire.StartColour = new Colour(1f, 0.8f, 0.25f);
        fire.EndColour = new Colour(0.9f, 0.2f, 0.1f, 0f);
        fire.StartSize = 0.22f;
        fire.EndSize = 0.06f;

        var sparkles = Pivot("Sparkles", room, new Vector3(0, 2.2f, 5.6f)).AddComponent<ParticleEmitter>();
        // Stays idle until fired, and with Loop off one firing gives a single burst.
        sparkles.Loop = false;
        sparkles.Playing = false;
        sparkles.Burst = 60;
        sparkles.Lifetime = 1.4f;
        sparkles.Speed = 2.5f;
        sparkles.Spread = 1.2f;
        sparkles.Gravity = new Vector3(0, -3f, 0);
        sparkles.StartColour = new Colour(1f, 1f, 0.7f);
        sparkles.EndColour = new Colour(1f, 0.5f, 0.9f, 0f);
        sparkles.StartSize = 0.12f;
        sparkles.EndSize = 0.04f;
        return sparkles;
    }
}
