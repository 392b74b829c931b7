#nullable enable
using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;

/// <summary>
/// The kitchen's west door to the lawn: "EnterLawn" just inside the kitchen lands the manager on the path stones
/// outside, "EnterHouse" just outside lands him inside. Each landing lies well clear of the other volume, so nobody
/// is sent straight back. The volumes sit beside the two areas they switch, so hiding an area never hides them.
/// </summary>
public static class LawnPassage
{
    private static readonly float DoorZ = (KitchenToLawn.From + KitchenToLawn.To) / 2;
    // Wider than the door, so a character coming at a slant cannot slip past the first volume into the second.
    private const float Width = 3.2f;

    public static readonly Vector3 ToLawnVolume = new(West + 0.9f, 0, DoorZ);
    public static readonly Vector3 ToLawnSize = new(1.2f, 2f, Width);
    public static readonly Vector3 LawnLanding = new(West - 3.2f, 0, DoorZ);
    public static readonly Vector3 ToHouseVolume = new(West - 0.9f, 0, DoorZ);
    public static readonly Vector3 ToHouseSize = new(1.0f, 2f, Width);
    public static readonly Vector3 KitchenLanding = new(West + 2.8f, 0, DoorZ);

    public static void Build(HotelContext ctx)
    {
        var passage = new SceneObject("Lawn door", ctx.Root);
        Volume(passage, EnterLawn.ToLawnName, ToLawnVolume, ToLawnSize, LawnLanding, -90, ctx);
        Volume(passage, EnterLawn.ToHouseName, ToHouseVolume, ToHouseSize, KitchenLanding, 90, ctx);
    }

    private static void Volume(SceneObject parent, string name, Vector3 at, Vector3 size, Vector3 landing, float landingYaw, HotelContext ctx)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.Position = at;
        Props.TriggerBox(obj, size, Layers.StoryVolumes);
        Props.Marker(obj, name + " landing", landing, landingYaw);
        var passage = obj.AddComponent<EnterLawn>();
        passage.blackScreen = ctx.Hud.BlackScreen;
        passage.kitchen = ctx.Kitchen;
        passage.lawn = ctx.Lawn;
        passage.Tags = new[] { CastTags.Manager };
    }
}
