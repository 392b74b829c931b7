#nullable enable
using Keywhistle.Platform;

/// <summary>
/// The layer of the shovel's blade and the ice patches. It meets nothing but itself, so the blade never enters a
/// spot, a story volume or a door, and the ice hears only the blade.
/// </summary>
public static class ToolLayers
{
    public const int Ice = 20;
    private const int LayerCount = 32;

    public static void Apply()
    {
        for (int layer = 0; layer < LayerCount; layer++)
            if (layer != Ice) Physics.IgnoreLayerCollision(Ice, layer);
    }
}
