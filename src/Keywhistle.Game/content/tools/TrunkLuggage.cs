#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>
/// Luggage in the manager's car: a pick-up spot over the tail zone whose collider stays off until the lid is open
/// (the tail switches it), and the suitcase it hands over.
/// </summary>
public static class TrunkLuggage
{
    /// <summary>The spot, at the tail zone of the car parked at <see cref="HotelLayout.CarParked"/> facing north.</summary>
    public static pickItem Spot(SceneObject parent, string name, HotelContext ctx)
    {
        var at = HotelLayout.CarParked + TailCar.TailZoneLocal;
        var obj = new SceneObject(name, parent);
        obj.Transform.Position = at;
        Props.TriggerBox(obj, TailCar.TailZoneSize, Layers.PlayerSpots).Enabled = false;
        new SceneObject(name + " place", obj).Transform.Position = at;
        var spot = obj.AddComponent<pickItem>();
        spot.jobtype = pickItem.JOBTYPE.PICKUP_ITEM;
        spot.m_Animation = 2;
        spot.Tags = new[] { CastTags.Manager };
        spot.pickup = ctx.Hud.PickUpButton;
        return spot;
    }

    /// <summary>Puts a suitcase in the boot for the spot at child k of a mission's specifics (it joins their last children).</summary>
    public static void Stow(SceneObject specifics, int k, TailOptions tail)
    {
        var spot = specifics.Transform.GetChild(k).GameObject.GetComponent<pickItem>()!;
        var car = tail.Transform.Parent!;
        spot.item = Suitcase.Lying(specifics, car.TransformPoint(TailCar.LuggageLocal), car.EulerAngles.Y);
    }
}
