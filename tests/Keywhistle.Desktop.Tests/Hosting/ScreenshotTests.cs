/*
 * Checks that Screenshot.Save writes the whole image and returns true, or returns false and passes
 * one line with the reason to its log callback. The tests hand it _log.Add and then look at the
 * list.
 */
using Keywhistle.Desktop.Hosting;

namespace Keywhistle.Desktop.Tests.Hosting;

public sealed class ScreenshotTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the list starts empty, as Assert.Single and
    /// Assert.Empty need.
    /// </summary>
    private readonly List<string> _log = new();

    [Fact]
    public void Saving_writes_every_byte()
    {
        string path = Path.Combine(Path.GetTempPath(), "keywhistle-shot-" + Guid.NewGuid().ToString("N") + ".png");
        // The cast wraps at 256, so the bytes run 0 to 255 over and over.
        var png = Enumerable.Range(0, 200_000).Select(i => (byte)i).ToArray();
        try
        {
            Assert.True(Screenshot.Save(path, png, _log.Add));
            Assert.Equal(png, File.ReadAllBytes(path));
            Assert.Empty(_log);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [LinuxFact]
    public void A_full_disk_is_a_failure_with_its_reason()
    {
        // Every write to /dev/full fails with "no space left on device".
        Assert.False(Screenshot.Save("/dev/full", new byte[200_000], _log.Add));
        Assert.StartsWith("screenshot: could not write /dev/full: ", Assert.Single(_log));
    }

    [Fact]
    public void A_folder_in_the_way_is_a_failure_with_its_reason()
    {
        string folder = Directory.CreateTempSubdirectory("keywhistle-shot-").FullName;
        try
        {
            Assert.False(Screenshot.Save(folder, new byte[10], _log.Add));
            Assert.StartsWith($"screenshot: could not write {folder}: ", Assert.Single(_log));
        }
        finally
        {
            Directory.Delete(folder);
        }
    }
}

/// <summary>A test of a Linux device (/dev/full).</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        // A set Skip makes xUnit report the test as skipped instead of running it.
        if (!OperatingSystem.IsLinux()) Skip = "needs Linux's /dev/full";
    }
}
