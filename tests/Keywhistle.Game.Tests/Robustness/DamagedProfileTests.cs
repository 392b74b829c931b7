using Keywhistle.Platform;
using Utiltiy;

namespace Keywhistle.Game.Tests.Robustness;

/// <summary>
/// The game started on a damaged or odd settings folder: the front end and a mission run without a fault, on the
/// old values (from the backup) or on defaults; a good backup is never replaced by defaults; each recovery says
/// what happened in one log line. The file-level cases are in the platform's StoredSettingsTests.
/// </summary>
public class DamagedProfileTests
{
    public enum Values { Current, Old, Defaults }

    private static void Damage(ProfileFolder profile, string scenario)
    {
        byte[] good = File.ReadAllBytes(profile.MainFile);
        switch (scenario)
        {
            case "missing": File.Delete(profile.MainFile); File.Delete(profile.BackupFile); break;
            case "empty": File.WriteAllBytes(profile.MainFile, Array.Empty<byte>()); break;
            case "zero-filled": File.WriteAllBytes(profile.MainFile, new byte[good.Length]); break;
            case "truncated": File.WriteAllBytes(profile.MainFile, good[..(good.Length / 2)]); break;
            case "garbage": File.WriteAllBytes(profile.MainFile, RandomBytes(good.Length)); break;
            case "file and backup bad":
                File.WriteAllBytes(profile.MainFile, RandomBytes(good.Length));
                File.WriteAllBytes(profile.BackupFile, new byte[40]);
                break;
            // A crash after the temporary file was written, before the rename: the current file is still whole.
            case "crash before the rename": File.WriteAllBytes(profile.TempFile, good[..^3]); break;
        }
    }

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        new Random(7).NextBytes(bytes);
        return bytes;
    }

    /// <summary>What the host does at start-up, then a while in the front end and a while in a mission.</summary>
    private static Engine StartAndPlay(string folder)
    {
        var engine = GameStart.NewEngine();
        StoredSettings.UseStore(new SettingsFile(folder));
        engine.LoadNow(GameScenes.FrontEnd);
        Clicks.Run(engine, 5);
        engine.LoadNow(GameScenes.HotelName);
        Clicks.Run(engine, 5);
        Assert.Equal(0, engine.ExceptionCount);
        return engine;
    }

    private static void AssertValues(Values expected)
    {
        var values = expected switch { Values.Current => ProfileFolder.Current, Values.Old => ProfileFolder.Old, _ => null };
        Assert.Equal(values?.First(v => v.Key == "SavedQuest").Value ?? 0, StoredSettings.GetInt("SavedQuest"));
        Assert.Equal(values?.First(v => v.Key == "TotalScore").Value ?? 0, StoredSettings.GetInt("TotalScore"));
    }

    [Theory]
    [InlineData("missing", Values.Defaults, 0)]
    [InlineData("empty", Values.Old, 1)]
    [InlineData("zero-filled", Values.Old, 1)]
    [InlineData("truncated", Values.Old, 1)]
    [InlineData("garbage", Values.Old, 1)]
    [InlineData("file and backup bad", Values.Defaults, 1)]
    [InlineData("crash before the rename", Values.Current, 1)]
    public void The_game_starts_on_a_damaged_profile_with_the_old_values_or_defaults(string scenario, Values expected, int logLines)
    {
        using var profile = new ProfileFolder();
        profile.WriteSaves(ProfileFolder.Old, ProfileFolder.Current);
        Damage(profile, scenario);
        byte[] backupBefore = File.Exists(profile.BackupFile) ? File.ReadAllBytes(profile.BackupFile) : null;

        StartAndPlay(profile.Path);

        AssertValues(expected);
        Assert.Equal(logLines, profile.Log.Count);
        Assert.False(File.Exists(profile.TempFile));
        // Saved while playing: what the next start reads is still the old values (or the defaults it began on).
        StoredSettings.UseStore(new SettingsFile(profile.Path));
        AssertValues(expected);
        if (expected == Values.Old)
        {
            // The good backup was rotated only behind a good file holding its values, never behind defaults.
            StoredSettings.UseStore(new SettingsFile(profile.Path));
            File.Delete(profile.MainFile);
            StoredSettings.UseStore(new SettingsFile(profile.Path));
            AssertValues(Values.Old);
            Assert.NotNull(backupBefore);
        }
    }

    [Fact]
    public void A_folder_that_cannot_be_written_keeps_the_game_running_on_its_values_with_one_log_line()
    {
        using var profile = new ProfileFolder();
        profile.WriteSaves(ProfileFolder.Old, ProfileFolder.Current);
        byte[] mainBefore = File.ReadAllBytes(profile.MainFile);
        // A folder in the backup's place makes every save fail, for root too.
        File.Delete(profile.BackupFile);
        Directory.CreateDirectory(Path.Combine(profile.BackupFile, "blocker"));

        var engine = StartAndPlay(profile.Path);
        StoredSettings.SetInt("TotalScore", 2500);
        Clicks.Run(engine, 2);

        Assert.Equal(2500, StoredSettings.GetInt("TotalScore"));
        Assert.Equal(mainBefore, File.ReadAllBytes(profile.MainFile));
        Assert.Single(profile.Log);
        Assert.False(File.Exists(profile.TempFile));
    }
}
