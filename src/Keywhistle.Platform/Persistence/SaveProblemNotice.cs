using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>
/// A strip at the top of the screen, over everything and through to the UI below it, shown while
/// <see cref="StoredSettings.CannotSave"/>: the player learns that progress is not being kept, and where.
/// </summary>
internal static class SaveProblemNotice
{
    public const string Title = "Progress cannot be saved";
    private const int SortOrder = 30030;

    private static SceneObject? _canvas;
    private static TextLabel? _where;

    /// <summary>Shows or hides the strip; the engine calls it at the end of every frame, after saving.</summary>
    public static void Update()
    {
        bool show = StoredSettings.CannotSave;
        if (!show && !IsLive) return;
        if (!IsLive) Build();
        _where.Text = StoredSettings.Current?.Directory ?? "";
        if (_canvas.ActiveSelf != show) _canvas.SetActive(show);
    }

    /// <summary>The strip of the running engine, or null before it was first needed.</summary>
    internal static SceneObject? Canvas => IsLive ? _canvas : null;

    [MemberNotNullWhen(true, nameof(_canvas), nameof(_where))]
    private static bool IsLive => AdOverlayRoot.IsLive(_canvas) && _where != null;

    [MemberNotNull(nameof(_canvas), nameof(_where))]
    private static void Build()
    {
        _canvas = new SceneObject("Save notice", null, active: false);
        _canvas.KeepAcrossScenes();
        _canvas.AddComponent<Canvas>().SortOrder = SortOrder;
        var strip = UiBuilders.Panel(_canvas, "Save notice strip", UiBuilders.Top, new Vector2(0, 37), new Vector2(900, 62),
            Colour.Hex(0x8A1C1C, 0.92f), 12);
        strip.GetComponent<Image>()!.BlocksPointer = false;
        UiBuilders.Label(strip, "Save notice title", Title, UiBuilders.Top, new Vector2(0, 20), new Vector2(880, 32), 24, Colour.White)
            .BlocksPointer = false;
        _where = UiBuilders.Label(strip, "Save notice folder", "", UiBuilders.Bottom, new Vector2(0, -16), new Vector2(880, 24), 16, Colour.White);
        _where.BlocksPointer = false;
    }
}
