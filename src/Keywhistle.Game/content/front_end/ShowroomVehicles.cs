/*
 * Builds each vehicle from plain boxes and cylinders under one root object. Build picks the model
 * by index, and each model method places its own body parts, then calls Bumpers, Lights and Wheels
 * with its measurements. Part, Glow and Wheels hand the actual shapes to Props. Positions are
 * relative to the root, with y = 0 as the ground and +z as the front, so the caller can place a
 * whole vehicle by moving the root.
 */
#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>
/// The three vehicles of the showroom: 0 a hatchback, 1 a pickup, 2 a sports car. Each faces +z (north) with its
/// origin on the ground under its centre; boxes for the body, cylinders for the wheels.
/// </summary>
public static class ShowroomVehicles
{
    /// <summary>
    /// Has to equal the length of Names and be a constant, because ShowroomNameplate uses it in a
    /// pattern. A new vehicle also needs a case in Build and in Footprint.
    /// </summary>
    public const int Count = 3;
    public static readonly string[] Names = { "Hatchback", "Pickup", "Sports car" };

    private static readonly Colour Glass = Colour.Hex(0x2C3E57);
    private static readonly Colour Tyre = Colour.Hex(0x232323);
    private static readonly Colour Trim = Colour.Hex(0x3A3D42);
    private static readonly Colour Headlight = Colour.Hex(0xFFF6C8);
    private static readonly Colour Taillight = Colour.Hex(0xE0302A);

    /// <summary>Width, height and length of each vehicle's outline, for a collider around it.</summary>
    public static Vector3 Footprint(int index) => index switch
    {
        1 => new Vector3(2.0f, 2.0f, 5.1f),
        2 => new Vector3(2.0f, 1.2f, 4.5f),
        _ => new Vector3(1.8f, 1.6f, 3.9f),
    };

    public static SceneObject Build(SceneObject parent, int index)
    {
        var root = new SceneObject(Names[Math.Clamp(index, 0, Count - 1)], parent);
        switch (index)
        {
            case 1: Pickup(root); break;
            case 2: SportsCar(root); break;
            default: Hatchback(root); break;
        }
        // The root is returned at its default position; ShowroomStage then lifts it onto the
        // turntable.
        return root;
    }

    private static void Hatchback(SceneObject car)
    {
        var paint = Colour.Hex(0xF4C430);
        Part(car, "Body", new Vector3(0, 0.62f, 0), new Vector3(1.7f, 0.6f, 3.8f), paint);
        Part(car, "Cabin", new Vector3(0, 1.15f, -0.35f), new Vector3(1.5f, 0.5f, 2.2f), Glass);
        Part(car, "Roof", new Vector3(0, 1.43f, -0.4f), new Vector3(1.54f, 0.08f, 2.0f), paint);
        // Slightly wider than the glass cabin and reaching just behind its rear face (-1.47
        // against -1.45), so the back of the cabin shows paint.
        Part(car, "Pillar", new Vector3(0, 1.15f, -1.42f), new Vector3(1.54f, 0.5f, 0.1f), paint);
        // The length given to Bumpers and Lights has to equal the body's length, here 3.8, or they
        // float off the ends or sink in.
        Bumpers(car, 3.8f, 1.72f, 0.42f);
        Lights(car, 3.8f, 0.6f, 0.72f);
        Wheels(car, 0.82f, 1.22f, 0.64f, 0.26f);
    }

    private static void Pickup(SceneObject truck)
    {
        var paint = Colour.Hex(0x2F7FD8);
        Part(truck, "Chassis", new Vector3(0, 0.78f, 0), new Vector3(1.9f, 0.62f, 5.0f), paint);
        Part(truck, "Cab", new Vector3(0, 1.5f, 0.75f), new Vector3(1.8f, 0.82f, 1.9f), paint);
        // The cab's front is at z = 0.75 + 0.95 = 1.70 and the glass reaches 1.73, so it shows in
        // front of the paint.
        Part(truck, "Windscreen", new Vector3(0, 1.58f, 1.71f), new Vector3(1.6f, 0.5f, 0.04f), Glass);
        // One box right through the cab makes both side windows: at 1.82 wide against 1.8, it
        // shows 0.01 on each side.
        Part(truck, "Side windows", new Vector3(0, 1.6f, 0.75f), new Vector3(1.82f, 0.42f, 1.5f), Glass);
        Part(truck, "Bed floor", new Vector3(0, 1.1f, -1.3f), new Vector3(1.8f, 0.04f, 2.3f), Trim);
        foreach (var x in new[] { -0.9f, 0.9f })
            Part(truck, "Bed side", new Vector3(x, 1.32f, -1.3f), new Vector3(0.1f, 0.44f, 2.4f), paint);
        Part(truck, "Tailgate", new Vector3(0, 1.32f, -2.45f), new Vector3(1.9f, 0.44f, 0.1f), paint);
        Part(truck, "Roof light bar", new Vector3(0, 1.95f, 0.8f), new Vector3(1.2f, 0.08f, 0.16f), Trim);
        Bumpers(truck, 5.0f, 1.94f, 0.5f);
        Lights(truck, 5.0f, 0.7f, 0.86f);
        Wheels(truck, 0.92f, 1.65f, 0.84f, 0.32f);
    }

    private static void SportsCar(SceneObject car)
    {
        var paint = Colour.Hex(0xE5402F);
        var stripe = Colour.Hex(0xFFFFFF);
        Part(car, "Body", new Vector3(0, 0.45f, 0), new Vector3(1.9f, 0.42f, 4.4f), paint);
        Part(car, "Hood", new Vector3(0, 0.7f, 1.1f), new Vector3(1.7f, 0.1f, 1.8f), paint, new Vector3(-6, 0, 0));
        // Shares the hood's z, length and tilt of -6 degrees, so it lies flat along the hood.
        // Change them together.
        Part(car, "Stripe", new Vector3(0, 0.76f, 1.1f), new Vector3(0.3f, 0.02f, 1.8f), stripe, new Vector3(-6, 0, 0));
        Part(car, "Cabin", new Vector3(0, 0.85f, -0.3f), new Vector3(1.5f, 0.36f, 1.6f), Glass);
        Part(car, "Roof", new Vector3(0, 1.05f, -0.4f), new Vector3(1.4f, 0.06f, 1.1f), paint);
        Part(car, "Wing", new Vector3(0, 1.02f, -2.05f), new Vector3(1.8f, 0.06f, 0.36f), Trim);
        // The posts run from y = 0.64 to 1.00, into the body below (top at 0.66) and the wing
        // above (underside at 0.99).
        foreach (var x in new[] { -0.6f, 0.6f })
            Part(car, "Wing post", new Vector3(x, 0.82f, -2.05f), new Vector3(0.08f, 0.36f, 0.12f), Trim);
        Bumpers(car, 4.4f, 1.92f, 0.3f);
        Lights(car, 4.4f, 0.5f, 0.8f);
        Wheels(car, 0.88f, 1.38f, 0.68f, 0.34f);
    }

    private static void Bumpers(SceneObject vehicle, float length, float width, float height)
    {
        // Each bumper sinks 0.03 into the body and stands out 0.11, since its centre is 0.04 past
        // the end and its depth is 0.14.
        Part(vehicle, "Front bumper", new Vector3(0, height, length / 2 + 0.04f), new Vector3(width, 0.18f, 0.14f), Trim);
        Part(vehicle, "Rear bumper", new Vector3(0, height, -length / 2 - 0.04f), new Vector3(width, 0.18f, 0.14f), Trim);
    }

    private static void Lights(SceneObject vehicle, float length, float height, float spread)
    {
        // Lamp centres lie 0.2 outside half the spread: 0.72 gives x = -0.56 and 0.56.
        foreach (var x in new[] { -spread / 2 - 0.2f, spread / 2 + 0.2f })
        {
            Glow(vehicle, "Headlight", new Vector3(x, height + 0.1f, length / 2 + 0.01f), new Vector3(0.34f, 0.14f, 0.04f), Headlight);
            Glow(vehicle, "Tail light", new Vector3(x, height + 0.1f, -length / 2 - 0.01f), new Vector3(0.3f, 0.12f, 0.04f), Taillight);
        }
    }

    private static void Wheels(SceneObject vehicle, float halfTrack, float halfBase, float diameter, float width)
    {
        foreach (var (sx, sz) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
        {
            // Half the diameter as height makes the tyre touch the ground, for example 0.32 for a
            // wheel of 0.64.
            var at = new Vector3(sx * halfTrack, diameter / 2, sz * halfBase);
            // A cylinder's axis is its y, so the quarter turn about z lays it across the vehicle
            // and the middle size becomes the tyre's width.
            var wheel = Props.Shape(vehicle, "Wheel", ShapeKind.Cylinder, at, new Vector3(diameter, width, diameter), Tyre, new Vector3(0, 0, 90));
            // The hub is placed in the wheel's turned frame, where local +y points to the
            // vehicle's -x. The minus sign therefore moves it outwards on both sides, to 0.05 of
            // the width beyond the tyre's face.
            Props.Shape(wheel, "Hub", ShapeKind.Cylinder, new Vector3(0, sx * -width * 0.3f, 0), new Vector3(diameter * 0.55f, width * 0.5f, diameter * 0.55f), Palette.Metal);
        }
    }

    private static void Part(SceneObject vehicle, string name, Vector3 at, Vector3 size, Colour colour, Vector3? euler = null) =>
        Props.Shape(vehicle, name, ShapeKind.Box, at, size, colour, euler);

    /// <summary>
    /// Unlit, so lamps keep their full colour on the side turned away from the light.
    /// </summary>
    private static void Glow(SceneObject vehicle, string name, Vector3 at, Vector3 size, Colour colour) =>
        Props.Shape(vehicle, name, ShapeKind.Box, at, size, colour).GetComponent<MeshShape>()!.Lit = false;
}
