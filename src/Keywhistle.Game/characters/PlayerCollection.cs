using Keywhistle.Platform;

/// <summary>Every item a character has picked up or placed, in order, duplicates included. Lives for the process.</summary>
public static class PlayerCollection
{
    public static List<SceneObject> ItemCollected = new();

    internal static void Reset() => ItemCollected = new List<SceneObject>();
}
