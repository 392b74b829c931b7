#nullable enable
using Keywhistle.Platform;

/// <summary>
/// Where the cross-promotion list comes from. The build's address is <see cref="Default"/>: empty, which keeps cross
/// promotion off (no request goes out, the tiles stay hidden). The host may give another for a run (the desktop's
/// <c>--cross-promo URL</c>); stored "CrossPromo" = 0 switches it off whatever the address.
/// </summary>
public static class CrossPromoAddress
{
    public const string Default = "";
    public const string SwitchKey = "CrossPromo";

    /// <summary>The host's address for this run; null keeps <see cref="Default"/>.</summary>
    public static string? Override { get; set; }

    /// <summary>The address to ask, or empty when cross promotion is off.</summary>
    public static string Current => StoredSettings.GetInt(SwitchKey, 1) == 0 ? "" : Override ?? Default;
}
