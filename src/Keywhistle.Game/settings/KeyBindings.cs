using Keywhistle.Platform;

/// <summary>The keyboard actions the player can rebind.</summary>
public enum BoundAction { Up, Down, Left, Right, PickUp, Run, Camera, Pause }

/// <summary>
/// The key of each action, stored as "Bind.&lt;Action&gt;" holding the host's key code. Binding a key that another
/// action holds swaps the two, so every action always has a key of its own. A stored code that is no key, or one
/// that another action's valid binding already holds, reads as the action's default.
/// </summary>
public static class KeyBindings
{
    public static readonly BoundAction[] Actions = Enum.GetValues<BoundAction>();

    public static string KeyOf(BoundAction action) => "Bind." + action;

    public static int DefaultCode(BoundAction action) => action switch
    {
        BoundAction.Up => KeyCodes.W,
        BoundAction.Down => KeyCodes.S,
        BoundAction.Left => KeyCodes.A,
        BoundAction.Right => KeyCodes.D,
        BoundAction.PickUp => KeyCodes.Space,
        BoundAction.Run => KeyCodes.LeftShift,
        BoundAction.Camera => KeyCodes.C,
        _ => KeyCodes.Escape,
    };

    public static int CodeOf(BoundAction action)
    {
        string key = KeyOf(action);
        if (!StoredSettings.HasKey(key)) return DefaultCode(action);
        int code = StoredSettings.GetInt(key);
        if (!KeyCodes.IsKey(code)) return DefaultCode(action);
        // A hand-edited file may give two actions one key: the earlier action keeps it.
        foreach (var other in Actions)
        {
            if (other == action) break;
            if (CodeOf(other) == code) return DefaultCode(action);
        }
        return code;
    }

    /// <summary>The action bound to the code, or null.</summary>
    public static BoundAction? ActionOf(int code)
    {
        foreach (var action in Actions)
            if (CodeOf(action) == code) return action;
        return null;
    }

    /// <summary>Binds the key to the action; the action that held it takes the action's old key.</summary>
    public static void Bind(BoundAction action, int code)
    {
        if (!KeyCodes.IsKey(code)) return;
        int old = CodeOf(action);
        if (ActionOf(code) is BoundAction holder && holder != action) StoredSettings.SetInt(KeyOf(holder), old);
        StoredSettings.SetInt(KeyOf(action), code);
    }

    public static void RestoreDefaults()
    {
        foreach (var action in Actions) StoredSettings.SetInt(KeyOf(action), DefaultCode(action));
    }

    public static string NameOf(BoundAction action) => action switch
    {
        BoundAction.Up => "Walk forward",
        BoundAction.Down => "Walk back",
        BoundAction.Left => "Turn left",
        BoundAction.Right => "Turn right",
        BoundAction.PickUp => "Pick up / talk",
        BoundAction.Run => "Run",
        BoundAction.Camera => "Camera",
        _ => "Pause",
    };
}
