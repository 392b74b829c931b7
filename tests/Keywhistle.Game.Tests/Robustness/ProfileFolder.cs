using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Robustness;

/// <summary>
/// A settings folder of its own for one test, written through the real store: <see cref="Old"/> saved first and
/// then <see cref="Current"/>, so the file holds the current values and the backup the old ones.
/// Collects the store's log lines while it lives.
/// </summary>
public sealed class ProfileFolder : IDisposable
{
    public static readonly (string Key, int Value)[] Old = { ("Level", 3), ("SavedQuest", 4), ("TotalScore", 1500), ("PrivacyPolicy", 1) };
    public static readonly (string Key, int Value)[] Current = { ("Level", 4), ("SavedQuest", 5), ("TotalScore", 2000), ("PrivacyPolicy", 1) };

    private readonly Action<string> _previousLog;

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "keywhistle-profile-" + Guid.NewGuid().ToString("N"));
    public List<string> Log { get; } = new();
    public string MainFile => System.IO.Path.Combine(Path, SettingsFile.FileName);
    public string BackupFile => System.IO.Path.Combine(Path, SettingsFile.BackupName);
    public string TempFile => System.IO.Path.Combine(Path, SettingsFile.TempName);

    public ProfileFolder()
    {
        Directory.CreateDirectory(Path);
        _previousLog = StoredSettings.Log;
        StoredSettings.Log = Log.Add;
    }

    /// <summary>Saves the old values, then the current ones, and detaches from the folder.</summary>
    public void WriteSaves(params (string Key, int Value)[][] saves)
    {
        StoredSettings.UseStore(new SettingsFile(Path));
        foreach (var values in saves)
        {
            foreach (var (key, value) in values) StoredSettings.SetInt(key, value);
            StoredSettings.Save();
        }
        StoredSettings.UseMemory();
        Log.Clear();
    }

    public void Dispose()
    {
        StoredSettings.UseMemory();
        StoredSettings.Log = _previousLog;
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
