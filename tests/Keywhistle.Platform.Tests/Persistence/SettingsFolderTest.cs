namespace Keywhistle.Platform.Tests.Persistence;

/// <summary>A fresh folder for a settings file, and the store's warnings collected while a test runs.</summary>
public abstract class SettingsFolderTest : IDisposable
{
    protected readonly string dir = Path.Combine(Path.GetTempPath(), "keywhistle-settings-" + Guid.NewGuid().ToString("N"));
    protected readonly List<string> warnings = new();
    private readonly Action<string> previousLog;

    protected SettingsFolderTest()
    {
        Directory.CreateDirectory(dir);
        previousLog = StoredSettings.Log;
        StoredSettings.Log = warnings.Add;
    }

    public void Dispose()
    {
        StoredSettings.UseMemory();
        StoredSettings.Log = previousLog;
        Directory.Delete(dir, recursive: true);
    }
}
