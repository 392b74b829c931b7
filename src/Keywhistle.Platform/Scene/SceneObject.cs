namespace Keywhistle.Platform;

/// <summary>
/// A node of the scene: name, tag, layer, an own active flag, a transform with ordered children, and components.
/// Build inactive, add children and components, then activate: callbacks run when the object goes live and active.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public Scene Scene { get; internal set; }
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy { get; internal set; }
    public bool IsDestroyed { get; internal set; }
    /// <summary>True from the moment its removal begins, so hooks that run during it (disable) can tell it from a plain deactivation.</summary>
    public bool IsBeingRemoved { get; internal set; }
    internal bool PendingDestroy;
    /// <summary>Asked to persist while its scene was still being built; moved when the scene goes live.</summary>
    internal bool KeepAcrossScenesRequested;
    internal IReadOnlyList<Component> Components => _components;

    public SceneObject(string name, SceneObject? parent = null, bool active = true)
    {
        Name = name;
        Transform = new Transform(this);
        _activeSelf = active;
        if (parent != null)
        {
            Scene = parent.Scene;
            Transform.AttachTo(parent.Transform);
            ActiveInHierarchy = _activeSelf && parent.ActiveInHierarchy;
        }
        else
        {
            Scene = Scene.Building ?? Engine.Current?.ActiveScene ?? throw new InvalidOperationException("No scene to put the object in");
            Scene.AddRoot(this);
            ActiveInHierarchy = _activeSelf;
        }
    }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        Lifecycle.HierarchyChanged(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T { GameObject = this };
        _components.Add(component);
        if (Scene.IsLive)
        {
            component.OnLive();
            if (component is Behaviour behaviour && ActiveInHierarchy) Scene.Engine.Lifecycle.Activate(behaviour);
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T found && !_components[i].IsDestroyed) return found;
        return null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T found && !_components[i].IsDestroyed) into.Add(found);
    }

    /// <summary>This object first, then its ancestors, nearest first.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>This object first, then its descendants depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var found = GetComponent<T>();
        if (found != null) return found;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(into);
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.CollectInChildren(into, includeInactive);
    }

    /// <summary>Keeps this root object alive across scene loads.</summary>
    public void KeepAcrossScenes()
    {
        if (IsDestroyed) return;
        if (Transform.Parent != null) Transform.SetParent(null);
        Scene.Engine?.MakePersistent(this);
    }

    /// <summary>Destroys the object at the end of the frame.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj == null || obj.IsDestroyed || obj.PendingDestroy) return;
        obj.PendingDestroy = true;
        var engine = obj.Scene?.Engine;
        if (engine != null) engine.Lifecycle.QueueDestroy(obj);
        else Lifecycle.DestroyNow(obj);
    }

    public static void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed) return;
        var engine = component.GameObject.Scene?.Engine;
        if (engine != null) engine.Lifecycle.QueueDestroy(component);
        else Lifecycle.DestroyNow(component);
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>First active object with this name in the live scenes.</summary>
    public static SceneObject? Find(string name) => Engine.Current?.FindObject(name);

    public override string ToString() => Name;
}
