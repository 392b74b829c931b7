using System.Text;

namespace Keywhistle.Platform.Tests;

/// <summary>A settings file saved by an earlier build must load, and saving it again must write the same bytes.</summary>
public sealed class SettingsFileBytesTests : IDisposable
{
    // Written by the build that still computed the checksum with its own CRC-32 table.
    const string SavedEarlier =
        "keywhistle-settings 1\n" +
        "Coins=2147483647\n" +
        "Level=7\n" +
        "RemoveAds=1\n" +
        "audio.music=65\n" +
        "key run=-3\n" +
        "crc32=F12535D2\n";

    readonly string dir = Path.Combine(Path.GetTempPath(), "keywhistle-bytes-" + Guid.NewGuid().ToString("N"));

    public SettingsFileBytesTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void An_earlier_file_loads_and_a_resave_writes_it_byte_for_byte()
    {
        byte[] earlier = Encoding.ASCII.GetBytes(SavedEarlier);
        var store = new SettingsFile(dir);
        File.WriteAllBytes(store.FilePath, earlier);
        var warnings = new List<string>();

        var values = store.Load(warnings.Add);
        Assert.True(store.Write(values, warnings.Add));

        Assert.Empty(warnings);
        Assert.Equal(new Dictionary<string, int> { ["Coins"] = int.MaxValue, ["Level"] = 7, ["RemoveAds"] = 1, ["audio.music"] = 65, ["key run"] = -3 }, values);
        Assert.Equal(earlier, File.ReadAllBytes(store.FilePath));
    }
}
