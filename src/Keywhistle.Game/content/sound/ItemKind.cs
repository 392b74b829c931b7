#nullable enable
/// <summary>What a carried thing sounds like when picked up, carried and put down.</summary>
public enum ItemKind { Soft, Paper, Metal, Glass, Wood, Keys }

public static class ItemKinds
{
    /// <summary>The kind of a hand item by its name (world items and in-hand copies share names).</summary>
    public static ItemKind Of(string itemName) => itemName switch
    {
        HandItems.BagName or HandItems.TeddyName => ItemKind.Soft,
        HandItems.ReportName or HandItems.GroceryListName or HandItems.ClipboardName or HandItems.KeyCardName => ItemKind.Paper,
        HandItems.ExtinguisherName or HandItems.ShovelName => ItemKind.Metal,
        HandItems.TrayName or HandItems.VaseName => ItemKind.Glass,
        HandItems.ChairName => ItemKind.Wood,
        HandItems.KeysName => ItemKind.Keys,
        _ => ItemKind.Soft,
    };
}
