using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.IO.Hashing;
using System.Text;

namespace Keywhistle.Platform;

/// <summary>
/// Text encoding of the settings file:
/// <code>
/// keywhistle-settings 1
/// some.key=42
/// other key=-7
/// crc32=1A2B3C4D
/// </code>
/// ASCII with '\n' line ends. Entries are sorted by key (ordinal). The last line holds the CRC-32 (IEEE) of every
/// byte before it, so a truncated, zero-filled or otherwise damaged file is rejected as a whole.
/// </summary>
internal static class SettingsFormat
{
    public const string Header = "keywhistle-settings 1";
    public const int MaxBytes = 1 << 20;

    const string ChecksumPrefix = "crc32=";
    const int ChecksumLineLength = 14; // "crc32=" + 8 hex digits

    /// <summary>Keys are non-empty printable ASCII (space included) without '='.</summary>
    public static bool IsValidKey(string key)
    {
        if (string.IsNullOrEmpty(key)) return false;
        foreach (char c in key)
            if (c < 0x20 || c > 0x7E || c == '=')
                return false;
        return true;
    }

    public static byte[] Encode(IReadOnlyDictionary<string, int> values)
    {
        var body = new StringBuilder();
        body.Append(Header).Append('\n');
        var keys = values.Keys.ToArray();
        Array.Sort(keys, StringComparer.Ordinal);
        foreach (string key in keys)
            body.Append(key).Append('=').Append(values[key].ToString(CultureInfo.InvariantCulture)).Append('\n');
        return Seal(body.ToString());
    }

    /// <summary>Appends the checksum line to an already formatted body.</summary>
    public static byte[] Seal(string body)
    {
        byte[] bodyBytes = Encoding.ASCII.GetBytes(body);
        string line = ChecksumPrefix + Crc32.HashToUInt32(bodyBytes).ToString("X8", CultureInfo.InvariantCulture) + "\n";
        byte[] result = new byte[bodyBytes.Length + line.Length];
        bodyBytes.CopyTo(result, 0);
        Encoding.ASCII.GetBytes(line, 0, line.Length, result, bodyBytes.Length);
        return result;
    }

    /// <summary>Parses a whole file. On failure <paramref name="problem"/> says why, in a few words.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> data, [NotNullWhen(true)] out Dictionary<string, int>? values, [NotNullWhen(false)] out string? problem)
    {
        values = null;
        if (data.Length == 0) { problem = "is empty"; return false; }
        if (data.Length > MaxBytes) { problem = $"is too large ({data.Length} bytes)"; return false; }

        byte[] header = Encoding.ASCII.GetBytes(Header + "\n");
        if (!data.StartsWith(header)) { problem = "has no settings header"; return false; }
        if (data[^1] != (byte)'\n') { problem = "is truncated"; return false; }

        int bodyLength = data[..^1].LastIndexOf((byte)'\n') + 1;
        ReadOnlySpan<byte> checksumLine = data[bodyLength..^1];
        if (checksumLine.Length != ChecksumLineLength || !checksumLine.StartsWith(Encoding.ASCII.GetBytes(ChecksumPrefix))
            || !uint.TryParse(checksumLine[ChecksumPrefix.Length..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint stored))
        {
            problem = "is truncated";
            return false;
        }
        ReadOnlySpan<byte> body = data[..bodyLength];
        if (Crc32.HashToUInt32(body) != stored) { problem = "fails its checksum"; return false; }

        var parsed = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (byte b in body)
        {
            if (b != (byte)'\n' && (b < 0x20 || b > 0x7E)) { problem = "contains non-text bytes"; return false; }
        }
        // The body ends in '\n', so the last piece of the split is always empty.
        string[] lines = Encoding.ASCII.GetString(body[header.Length..]).Split('\n');
        foreach (string line in lines[..^1])
        {
            int eq = line.IndexOf('=');
            if (eq <= 0) { problem = "has a line without a key"; return false; }
            string key = line[..eq];
            if (!int.TryParse(line.AsSpan(eq + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
            {
                problem = $"has a non-integer value for '{key}'";
                return false;
            }
            if (!parsed.TryAdd(key, value)) { problem = $"repeats the key '{key}'"; return false; }
        }
        values = parsed;
        problem = null;
        return true;
    }
}
