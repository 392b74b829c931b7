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

    public static string ToJson<T>(T[] array) => ToJson(array, false);

    public static string ToJson<T>(T[] array, bool prettyPrint) =>
        JsonSerializer.Serialize(new Wrapper<T> { Items = array }, prettyPrint ? Indented : Compact);

    [Serializable]
    private sealed class Wrapper<T>
    {
        [JsonRequired] public T[] Items;
    }
}
