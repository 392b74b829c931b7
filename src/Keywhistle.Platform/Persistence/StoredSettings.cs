namespace Keywhistle.Platform;

/// <summary>
/// Integer values kept between runs. Changes stay in memory until <see cref="SaveWhenDue"/>, which the engine calls at
/// the end of every frame, or <see cref="Save"/>, which the host calls on quit; both write only when something changed. Starts on an in-memory store that never
/// touches disk until <see cref="UseStore"/> picks a file.
/// </summary>
public static class StoredSettings
{
    static readonly object Gate = new();
    static Dictionary<string, int> values = new(StringComparer.Ordinal);
    static SettingsFile? current;
    static bool dirty;
    static bool saveFailing;
    static int retryGap, savesToSkip;

    /// <summary>After a failed save, frame saves wait this many calls before trying again; each failure doubles it.</summary>
    public const int FirstRetryGap = 60;
    public const int MaxRetryGap = 3600;

    /// <summary>Receives one line per recovered load or failed save; the debug log unless set. Null silences it.</summary>
    public static Action<string>? Log { get; set; } = DebugLog.Log;

    /// <summary>The backing file, or null while on the in-memory store.</summary>
    public static SettingsFile? Current
    {
        get { lock (Gate) return current; }
    }

    /// <summary>
    /// True while changes are pending that the last save could not write, or while the store is locked (its file could
    /// not be read at start): the player's progress is not being kept.
    /// </summary>
    public static bool CannotSave
    {
        get { lock (Gate) return saveFailing || current is { Locked: true }; }
    }

    /// <summary>True when there are changes that <see cref="Save"/> has not yet written.</summary>
    internal static bool IsDirty
    {
        get { lock (Gate) return dirty; }
    }

    public static int GetInt(string key, int defaultValue = 0)
    {
        if (key == null) return defaultValue;
        lock (Gate) return values.TryGetValue(key, out int value) ? value : defaultValue;
    }

    /// <summary>
    /// Stores <paramref name="value"/> in memory. Keys are non-empty printable ASCII without '='; any other key
    /// throws, since it could not be written back.
    /// </summary>
    public static void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!SettingsFormat.IsValidKey(key))
            throw new ArgumentException($"Settings key \"{key}\" must be non-empty printable ASCII without '='.", nameof(key));
        lock (Gate)
        {
            // Re-setting the same value is common in per-frame code and is not worth a write.
            if (values.TryGetValue(key, out int old) && old == value) return;
            values[key] = value;
            dirty = true;
        }
    }

    public static bool HasKey(string key)
    {
        if (key == null) return false;
        lock (Gate) return values.ContainsKey(key);
    }

    public static void DeleteKey(string key)
    {
        if (key == null) return;
        lock (Gate)
        {
            if (values.Remove(key)) dirty = true;
        }
    }

    public static void DeleteAll()
    {
        lock (Gate)
        {
            values.Clear();
            dirty = true;
        }
    }

    /// <summary>
    /// Writes pending changes. A failed write leaves the file on disk as it was and keeps the changes pending, so the
    /// next call retries; a run of failures (a folder that cannot be written, saved every frame) is logged once.
    /// </summary>
    public static void Save()
    {
        lock (Gate)
        {
            if (!dirty) return;
            if (current == null || current.Write(values, saveFailing ? IgnoreWarning : Warn))
            {
                dirty = saveFailing = false;
                retryGap = savesToSkip = 0;
            }
            else
            {
                saveFailing = true;
                retryGap = Math.Clamp(retryGap * 2, FirstRetryGap, MaxRetryGap);
                savesToSkip = retryGap;
            }
        }
    }

    /// <summary>
    /// <see cref="Save"/>, except that after a failed save the next <see cref="FirstRetryGap"/> calls (then twice as
    /// many after each further failure, up to <see cref="MaxRetryGap"/>) skip it, so a blocked folder is not written
    /// to on every frame.
    /// </summary>
    public static void SaveWhenDue()
    {
        lock (Gate)
        {
            if (!dirty) return;
            if (savesToSkip > 0)
            {
                savesToSkip--;
                return;
            }
        }
        Save();
    }

    /// <summary>Switches to <paramref name="store"/> and loads it. Unsaved changes to the previous store are dropped.</summary>
    public static void UseStore(SettingsFile store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var loaded = store.Load(Warn);
        lock (Gate)
        {
            current = store;
            values = loaded;
            dirty = saveFailing = false;
            retryGap = savesToSkip = 0;
        }
    }

    /// <summary>Switches to an empty in-memory store. Unsaved changes to the previous store are dropped.</summary>
    public static void UseMemory()
    {
        lock (Gate)
        {
            current = null;
            values = new Dictionary<string, int>(StringComparer.Ordinal);
            dirty = saveFailing = false;
            retryGap = savesToSkip = 0;
        }
    }

    static void Warn(string line) => Log?.Invoke("settings: " + line);

    static void IgnoreWarning(string line) { }
}
