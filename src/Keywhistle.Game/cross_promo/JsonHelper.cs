using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>Reads and writes arrays in the wrapper form <c>{ "Items": [ … ] }</c>; member names match exactly.</summary>
public static class JsonHelper
{
    private static readonly JsonSerializerOptions Compact = new() { IncludeFields = true };
    private static readonly JsonSerializerOptions Indented = new() { IncludeFields = true, WriteIndented = true };

    /// <summary>The "Items" array of the document; throws <see cref="JsonException"/> when the text is not that form.</summary>
    public static T[] FromJson<T>(string json)
    {
        var wrapper = JsonSerializer.Deserialize<Wrapper<T>>(json, Compact)
            ?? throw new JsonException("the document is null");
        return wrapper.Items ?? throw new JsonException("\"Items\" is null");
    }

    /// <summary>
    /// The "Items" array read entry by entry: an entry that does not read as a T (a required member missing, a
    /// member of the wrong type, null) is left out and counted in skipped. Throws <see cref="JsonException"/> when the
    /// text is not the wrapper form.
    /// </summary>
    public static T[] FromJsonEach<T>(string json, out int skipped)
    {
        using var document = JsonDocument.Parse(json ?? throw new ArgumentNullException(nameof(json)));
        if (document.RootElement.ValueKind != JsonValueKind.Object || !document.RootElement.TryGetProperty("Items", out var items))
            throw new JsonException("the document has no \"Items\"");
        if (items.ValueKind != JsonValueKind.Array) throw new JsonException("\"Items\" is not an array");
        var read = new List<T>();
        skipped = 0;
        foreach (var item in items.EnumerateArray())
        {
            T entry = default;
            try
            {
                if (item.ValueKind == JsonValueKind.Object) entry = item.Deserialize<T>(Compact);
            }
            catch (JsonException)
            {
            }
            if (entry == null) skipped++;
            else read.Add(entry);
        }
        return read.ToArray();
    }

    public static string ToJson<T>(T[] array) => ToJson(array, false);

    public static string ToJson<T>(T[] array, bool prettyPrint) =>
        JsonSerializer.Serialize(new Wrapper<T> { Items = array }, prettyPrint ? Indented : Compact);

    [Serializable]
    private sealed class Wrapper<T>
    {
        [JsonRequired] public T[] Items;
    }
}
