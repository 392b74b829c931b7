#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>
/// A taxi stand on the parking: a guest waits by the sign for a vehicle tagged "PlayerCar" to pick him up; the
/// drop-off under the entrance canopy appears when he is taken. Someone on foot on the on-foot layer is told to
/// come with a vehicle.
/// </summary>
public static class TaxiStand
{
    public static readonly Vector3 Stand = new(-8.5f, 0, -20.5f);
    public static readonly Vector3 DropOff = new(0, 0, -12.6f);
    private static readonly Vector3 PointSize = new(3.2f, 2f, 3.2f);

    public static void Build(SceneObject parent, HotelHud hud)
    {
        var stand = new SceneObject("Taxi stand", parent);
        Props.Shape(stand, "Taxi sign post", ShapeKind.Cylinder, Stand + new Vector3(-1.9f, 1.1f, 1.2f), new Vector3(0.08f, 2.2f, 0.08f), Palette.DarkMetal);
        Props.Shape(stand, "Taxi sign", ShapeKind.Box, Stand + new Vector3(-1.9f, 2.15f, 1.2f), new Vector3(0.7f, 0.35f, 0.06f), Palette.Gold);
        Props.Shape(stand, "Taxi bay", ShapeKind.Box, Stand + new Vector3(0, 0.006f, 0), new Vector3(PointSize.X, 0.01f, PointSize.Z), Palette.Gold.WithAlpha(0.35f));

        var passenger = HumanoidRig.Build("Waiting guest", HotelCast.FatherLook with { Shirt = Colour.Hex(0x8A6BC4) }, RigBody.Figure, HumanoidController.Build());
        passenger.Transform.SetParent(stand.Transform);
        passenger.Transform.Position = Stand + new Vector3(-1.2f, 0, 1.3f);
        passenger.Transform.EulerAngles = new Vector3(0, 160, 0);

        var dropOff = Spots.Marker(stand, "Drop-off", DropOff, active: false);
        Spots.Ring(dropOff, Colour.Hex(0x3DDC6A), 2.4f);

        var canvas = UiBuilders.Canvas(stand, "Taxi message", 12);
        canvas.SetActive(false);
        var text = UiBuilders.Label(canvas, "Taxi message text", "", UiBuilders.Top, new Vector2(0, 170), new Vector2(800, 50), 30, Colour.White, outline: true);

        var point = new SceneObject("Pick-up point", stand);
        point.Transform.Position = Stand;
        Props.TriggerBox(point, PointSize, Layers.StoryVolumes);
        var sparkles = Effects.Sparkles(stand, "Pick-up sparkles", Stand + new Vector3(0, 0.1f, 0));

        var pickUp = point.AddComponent<TakePassenger>();
        pickUp.particles = sparkles;
        pickUp.helpingMale = passenger;
        pickUp.endPosition = dropOff;
        pickUp.startCanvas = canvas;
        pickUp.startText = text;
        pickUp.BlackPanel = hud.BlackScreen.GameObject;
        pickUp.blackScreen = hud.BlackScreen;
    }
}
