#nullable enable
using Keywhistle.Platform;
using static HotelLayout;

/// <summary>
/// Puts the tools in the hotel: the manager's car with its boot lid on the parking (and the suitcase that missions 1
/// and 4 keep in it), ice on the service path for the shovel of mission 6, the passage between the kitchen and the
/// lawn, and a taxi stand. Runs after the missions are built, before the navigation mesh is baked.
/// </summary>
public static class ToolsPlacement
{
    public static void Build(HotelContext ctx)
    {
        ToolLayers.Apply();
        var tail = TailCar.Build(ctx.Parking, CarParked, 0, ctx.Hud);
        StowLuggage(ctx, tail);
        IcePatches.Build(ctx.ServicePath);
        if (ctx.Mission == 6) ShovelTool.Equip(ctx.Cast.ManagerHand[0]);
        LawnPassage.Build(ctx);
        TaxiStand.Build(ctx.Parking, ctx.Hud);
    }

    /// <summary>Suitcases in the boot for missions 1 and 4, and the manager's in-hand copy when one of them is loaded.</summary>
    private static void StowLuggage(HotelContext ctx, TailOptions tail)
    {
        TrunkLuggage.Stow(ctx.LevelManager.m_l1Specifics, Mission01.SuitcaseInBoot, tail);
        TrunkLuggage.Stow(ctx.LevelManager.m_l4Specifics, Mission04.SuitcaseInBoot, tail);
        if (ctx.Mission is not (1 or 4)) return;
        ctx.Cast.ManagerHand.Add(Suitcase.InHand(HumanoidRig.HandOf(ctx.Cast.Manager)));
        ctx.Cast.Manager.GetComponent<PlayerController>()!.m_InHandItems = ctx.Cast.ManagerHand.ToArray();
    }
}
