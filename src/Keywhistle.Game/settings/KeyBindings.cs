#nullable enable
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

    // Read every frame by the host, so the key names are made once.
    private static readonly string[] StoredKeys = Actions.Select(action => "Bind." + action).ToArray();

    public static string KeyOf(BoundAction action) => StoredKeys[(int)action];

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

    public static int CodeOf(BoundAction action) => Codes()[(int)action];

    /// <summary>Every action's key, indexed by action.</summary>
    public static int[] Codes()
    {
        var codes = new int[Actions.Length];
        // A hand-edited file may give two actions one key: the earlier action keeps it, the later one its default.
        for (int i = 0; i < codes.Length; i++)
        {
            string key = KeyOf(Actions[i]);
            int code = StoredSettings.HasKey(key) ? StoredSettings.GetInt(key) : 0;
            codes[i] = KeyCodes.IsKey(code) && Array.IndexOf(codes, code, 0, i) < 0 ? code : DefaultCode(Actions[i]);
        }
        return codes;
    }

    /// <summary>Binds the key to the action; the action that held it takes the action's old key.</summary>
    public static void Bind(BoundAction action, int code)
    {
        if (!KeyCodes.IsKey(code)) return;
        var codes = Codes();
        int holder = Array.IndexOf(codes, code);
        if (holder >= 0 && holder != (int)action) StoredSettings.SetInt(KeyOf(Actions[holder]), codes[(int)action]);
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
