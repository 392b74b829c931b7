using System.Globalization;

namespace Keywhistle.Platform;

/// <summary>
/// Opens web links through the operating system. Store links ("market://details?id=…", "market://search?q=…")
/// map to the store's web pages; otherwise only absolute http and https addresses go out, and none with control,
/// invisible formatting or white-space characters, none with user info before the host, or longer than <see cref="MaxLength"/>.
/// </summary>
public static class Links
{
    public const int MaxLength = 2048;
    private const string StoreDetails = "https://play.google.com/store/apps/details?id=";
    private const string StoreSearch = "https://play.google.com/store/search?q=";
    private const string StoreDetailsLink = "market://details?id=";
    private const string StoreSearchLink = "market://search?q=";

    private static readonly List<string> OpenedLinks = new();

    /// <summary>Set by the host: hands an address to the operating system as one argument.</summary>
    public static Action<string>? Opener { get; set; }
    public static IReadOnlyList<string> Opened => OpenedLinks;

    /// <summary>Opens the link if it is safe. Returns the address opened, or null when refused.</summary>
    public static string? Open(string? url)
    {
        var address = Resolve(url);
        if (address == null)
        {
            DebugLog.Log($"link refused: {Describe(url)}");
            return null;
        }
        OpenedLinks.Add(address);
        Opener?.Invoke(address);
        return address;
    }

    /// <summary>The http(s) address a link stands for, or null when it is not safe to open.</summary>
    public static string? Resolve(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Length > MaxLength) return null;
        foreach (char c in url) if (char.IsControl(c) || IsInvisible(c)) return null;
        if (url.StartsWith(StoreDetailsLink, StringComparison.OrdinalIgnoreCase))
        {
            var id = url[StoreDetailsLink.Length..];
            return IsPackageId(id) ? StoreDetails + id : null;
        }
        if (url.StartsWith(StoreSearchLink, StringComparison.OrdinalIgnoreCase))
        {
            // A search text, not an address: it may hold spaces ("pub: Some Publisher") and goes out percent-encoded.
            var query = url[StoreSearchLink.Length..].Trim();
            return query.Length > 0 ? StoreSearch + Uri.EscapeDataString(query) : null;
        }
        foreach (char c in url) if (char.IsWhiteSpace(c)) return null;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return null;
        if (string.IsNullOrEmpty(uri.Host) || HasUserInfo(url)) return null;
        return uri.AbsoluteUri;
    }

    // "https://trusted.example@other.example/" goes to other.example: any '@' before the path is refused.
    private static bool HasUserInfo(string url)
    {
        int start = url.IndexOf("://", StringComparison.Ordinal) + 3;
        int end = url.IndexOfAny(['/', '?', '#'], start);
        return url.AsSpan(start, (end < 0 ? url.Length : end) - start).Contains('@');
    }

    // Bidirectional overrides, zero-width marks and line separators can make an address read as another.
    private static bool IsInvisible(char c) => CharUnicodeInfo.GetUnicodeCategory(c)
        is UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    private static bool IsPackageId(string id) =>
        id.Length is > 0 and <= 255 && id.Contains('.') && id.All(ch => char.IsAsciiLetterOrDigit(ch) || ch is '.' or '_')
        && !id.StartsWith('.') && !id.EndsWith('.') && !id.Contains("..");

    private static string Describe(string? url)
    {
        if (url == null) return "(none)";
        var shown = new string(url.Take(80).Select(c => char.IsControl(c) || IsInvisible(c) ? '?' : c).ToArray());
        return url.Length > 80 ? shown + "…" : shown;
    }

    internal static void Reset() => OpenedLinks.Clear();
}
