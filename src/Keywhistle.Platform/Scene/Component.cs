namespace Keywhistle.Platform;

/// <summary>Anything attached to a scene object. Plain data components derive from this directly.</summary>
public abstract class Component
{
    // Set by AddComponent before the component is handed out.
    public SceneObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public bool IsDestroyed { get; internal set; }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Called once when the component becomes part of a live scene (engine systems register here).</summary>
    internal virtual void OnLive() { }

    /// <summary>Called once when the component or its object is destroyed or its scene unloaded.</summary>
    internal virtual void OnRemoved() { }
}
