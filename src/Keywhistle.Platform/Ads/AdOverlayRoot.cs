using System.Diagnostics.CodeAnalysis;

namespace Keywhistle.Platform;

/// <summary>
/// The persistent object that holds the ad overlays of the running engine: plain UI (canvases high in the sort
/// order), so any UI painter draws them. Made on first use; a new engine gets a new one.
/// </summary>
internal static class AdOverlayRoot
{
    private static SceneObject? _root;

    public static SceneObject Current
    {
        get
        {
            var engine = Engine.Current;
            if (_root == null || _root.IsDestroyed || _root.Scene?.Engine != engine)
            {
                _root = new SceneObject("Ad overlays");
                _root.KeepAcrossScenes();
            }
            return _root;
        }
    }

    /// <summary>Whether obj still belongs to the running engine's overlays.</summary>
    public static bool IsLive([NotNullWhen(true)] SceneObject? obj) =>
        obj != null && !obj.IsDestroyed && obj.Scene != null && obj.Scene.Engine == Engine.Current;

    public static SceneObject NewCanvas(string name, int sortOrder)
    {
        var obj = new SceneObject(name, Current, active: false);
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        return obj;
    }
}
