#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>The three showroom vehicles on one parking place; the one chosen in the showroom is shown.</summary>
public static class ParkedVehicle
{
    /// <summary>Builds the place at a ground position, the vehicles facing along yaw (0 = north).</summary>
    public static inAppPurchaseController Build(SceneObject parent, Vector3 position, float yaw)
    {
        var place = new SceneObject("Parked vehicle", parent);
        place.Transform.LocalPosition = position;
        place.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        var vehicles = new SceneObject[ShowroomVehicles.Count];
        for (int i = 0; i < vehicles.Length; i++)
        {
            vehicles[i] = ShowroomVehicles.Build(place, i);
            vehicles[i].Layer = Layers.Furniture;
            var size = ShowroomVehicles.Footprint(i);
            var body = vehicles[i].AddComponent<BoxCollider>();
            body.Size = size;
            body.Center = new Vector3(0, size.Y / 2, 0);
        }
        var chooser = place.AddComponent<inAppPurchaseController>();
        chooser.FirstChoice = vehicles[0];
        chooser.SecondChoice = vehicles[1];
        chooser.ThirdChoice = vehicles[2];
        return chooser;
    }
}
