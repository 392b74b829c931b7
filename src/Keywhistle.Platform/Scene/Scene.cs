namespace Keywhistle.Platform;

/// <summary>A loaded (or loading) set of root objects.</summary>
public sealed class Scene
{
    /// <summary>The scene a builder is filling right now; new root objects go here.</summary>
    [ThreadStatic] internal static Scene? Building;

    internal readonly List<SceneObject> Roots = new();

    public string Name { get; }
    public int BuildIndex { get; }
    public Engine Engine { get; }
    /// <summary>False while a builder is still filling the scene: no callbacks run until it goes live.</summary>
    public bool IsLive { get; internal set; }
    public IReadOnlyList<SceneObject> RootObjects => Roots;

    internal Scene(Engine engine, string name, int buildIndex)
    {
        Engine = engine;
        Name = name;
        BuildIndex = buildIndex;
    }

    internal void AddRoot(SceneObject obj) => Roots.Add(obj);
    internal void RemoveRoot(SceneObject obj) => Roots.Remove(obj);

    public SceneObject? FindObject(string name)
    {
        for (int i = 0; i < Roots.Count; i++)
        {
            var found = FindIn(Roots[i], name);
            if (found != null) return found;
        }
        return null;
    }

    private static SceneObject? FindIn(SceneObject obj, string name)
    {
        if (!obj.ActiveInHierarchy) return null;
        if (obj.Name == name) return obj;
        for (int i = 0; i < obj.Transform.ChildCount; i++)
        {
            var found = FindIn(obj.Transform.GetChild(i).GameObject, name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component of type T in the scene, in hierarchy order.</summary>
    public void Collect<T>(List<T> into, bool includeInactive = false) where T : class
    {
        for (int i = 0; i < Roots.Count; i++)
            foreach (var c in Roots[i].GetComponentsInChildren<T>(includeInactive)) into.Add(c);
    }
}
