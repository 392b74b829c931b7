using Keywhistle.Platform;

/// <summary>
/// Every item a character has picked up or placed, in order, duplicates included. Lives for the process, but lets
/// go of items whose scene is gone (<see cref="ForgetGoneItems"/>, at each level start), so finished missions' scenes
/// are not kept alive through it.
/// </summary>
public static class PlayerCollection
{
    public static List<SceneObject> ItemCollected = new();

    public static void ForgetGoneItems() => ItemCollected.RemoveAll(item => item == null || item.IsDestroyed);

    internal static void Reset() => ItemCollected = new List<SceneObject>();
}
