#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>
/// The manager's hatchback on the parking, with a boot lid that swings up on the tail's animator. Standing behind the
/// car (the tail zone) shows the open or close button; luggage in the boot is picked up from the same place.
/// </summary>
public static class TailCar
{
    /// <summary>The tail zone behind the car, in the car's frame (the car faces +z).</summary>
    public static readonly Vector3 TailZoneLocal = new(0, 0, -2.75f);
    public static readonly Vector3 TailZoneSize = new(2.4f, 2f, 1.5f);
    /// <summary>Where luggage lies in the boot, in the car's frame: on the rear deck, under the lid.</summary>
    public static readonly Vector3 LuggageLocal = new(0, 1.0f, -1.67f);

    private static readonly Vector3 HingeLocal = new(0, 1.22f, -1.44f);
    private static readonly Vector3 LidSize = new(1.6f, 0.3f, 0.46f);
    private static readonly Colour Paint = Colour.Hex(0xF4C430);

    public static TailOptions Build(SceneObject parent, Vector3 at, float yaw, HotelHud hud)
    {
        var car = ShowroomVehicles.Build(parent, 0);
        car.Name = "Manager's car";
        car.Layer = Layers.Furniture;
        car.Transform.Position = at;
        car.Transform.EulerAngles = new Vector3(0, yaw, 0);
        var size = ShowroomVehicles.Footprint(0);
        var body = car.AddComponent<BoxCollider>();
        body.Size = size;
        body.Center = new Vector3(0, size.Y / 2, 0);

        var tail = new SceneObject("Tail", car) { Layer = Layers.StoryVolumes };
        var zone = tail.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = TailZoneSize;
        zone.Center = TailZoneLocal + new Vector3(0, TailZoneSize.Y / 2, 0);
        var ring = new SceneObject("Tail ring", tail);
        ring.Transform.LocalPosition = TailZoneLocal;
        Spots.Ring(ring, Colour.Hex(0x4A9BE8), 1.2f);

        var hinge = new SceneObject("Lid hinge", tail);
        hinge.Transform.LocalPosition = HingeLocal;
        Props.Shape(hinge, "Boot lid", ShapeKind.Box, new Vector3(0, -LidSize.Y / 2, -LidSize.Z / 2), LidSize, Paint);
        Props.Shape(hinge, "Lid handle", ShapeKind.Box, new Vector3(0, -0.2f, -LidSize.Z - 0.01f), new Vector3(0.3f, 0.05f, 0.03f), Palette.DarkMetal);

        var animator = tail.AddComponent<Animator>();
        animator.Controller = TailLidAnimator.Create();
        var swing = tail.AddComponent<TailLidSwing>();
        swing.Animator = animator;
        swing.Hinge = hinge.Transform;
        StateSounds.On(tail, animator)
            .When(TailLidAnimator.Opening, EffectSounds.TailOpen, 0.8f)
            .When(TailLidAnimator.Closed, EffectSounds.TailShut, 0.9f);

        var options = tail.AddComponent<TailOptions>();
        options.m_Animator = animator;
        options.Tags = new[] { CastTags.Manager };
        options.OpenTailButton = hud.TailOpenButton.GameObject;
        options.CloseTailButton = hud.TailCloseButton.GameObject;
        options.PickUpButton = hud.PickUpButton.GameObject;
        hud.TailOpenButton.AddListener(options.OpenTail);
        hud.TailCloseButton.AddListener(options.CloseTail);
        return options;
    }
}
