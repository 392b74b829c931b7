using System.Collections;
using System.Reflection;

namespace Keywhistle.Platform;

/// <summary>
/// Delivers an animation event: calls the parameterless instance method of that name (public or not) on every
/// created behaviour of the animator's object. A method that returns an iterator is started as a routine of its
/// behaviour. Lookups are cached per type and name.
/// </summary>
internal static class AnimationEventDispatcher
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly Dictionary<(Type, string), MethodInfo?> Methods = new();

    /// <summary>Returns false when no behaviour of the object has the method.</summary>
    public static bool Deliver(SceneObject obj, Lifecycle lifecycle, string methodName)
    {
        bool received = false;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.Created || b.IsDestroyed) continue;
            var method = Find(b.GetType(), methodName);
            if (method == null) continue;
            received = true;
            lifecycle.Guard(b, x => Call(x, method));
        }
        return received;
    }

    private static void Call(Behaviour b, MethodInfo method)
    {
        var result = method.Invoke(b, BindingFlags.DoNotWrapExceptions, binder: null, parameters: null, culture: null);
        if (result is IEnumerator routine) b.StartRoutine(routine);
    }

    private static MethodInfo? Find(Type type, string name)
    {
        if (Methods.TryGetValue((type, name), out var cached)) return cached;
        MethodInfo? found = null;
        for (Type? t = type; found == null && t != null && t != typeof(Behaviour); t = t.BaseType)
            found = t.GetMethod(name, Instance, binder: null, Type.EmptyTypes, modifiers: null);
        Methods[(type, name)] = found;
        return found;
    }
}
