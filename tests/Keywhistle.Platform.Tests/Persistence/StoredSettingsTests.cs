/*
 * Checks that stored settings survive damaged files, failed writes and reloads, and that the
 * settings folder is chosen by platform rules. The main theory arranges files for a named
 * scenario, opens the store, checks which file supplied the values, then saves and reopens to
 * check the backup rule. StoredSettings is static, so a test starts by calling UseStore with a
 * SettingsFile on its own folder, and the base class detaches it afterwards. The location tests
 * touch no files: they pass an environment lookup to SettingsLocation and compare the path it
 * returns.
 */
using System.Runtime.Versioning;
using System.Text;

namespace Keywhistle.Platform.Tests.Persistence;

public sealed class StoredSettingsTests : SettingsFolderTest
{
    /// <summary>
    /// Names where the loaded values should come from; Defaults means that neither file was usable.
    /// </summary>
    public enum Source { Main, Backup, Defaults }

    string MainPath => Path.Combine(dir, SettingsFile.FileName);
    string BackupPath => Path.Combine(dir, SettingsFile.BackupName);
    string TempPath => Path.Combine(dir, SettingsFile.TempName);

    /// <summary>
    /// The coins differ and only the main file has a level, so these two keys are enough to tell
    /// which file was loaded.
    /// </summary>
    static readonly byte[] GoodMain = SettingsFormat.Encode(new Dictionary<string, int> { ["coins"] = 10, ["level"] = 3 });
    static readonly byte[] GoodBackup = SettingsFormat.Encode(new Dictionary<string, int> { ["coins"] = 20 });

    // A file over the size limit that is otherwise well formed, so only the limit can reject it.
    static byte[] HugeButValid()
    {
        // The text is plain ASCII, so its length in characters equals its size in bytes. The loop
        // stops once the body alone exceeds the limit, and coins=30 would show up if the file were
        // wrongly accepted.
        var body = new StringBuilder(SettingsFormat.Header + "\n");
        for (int i = 0; body.Length <= SettingsFormat.MaxBytes; i++)
            body.Append("filler.").Append(i).Append("=1\n");
        body.Append("coins=30\n");
        return SettingsFormat.Seal(body.ToString());
    }

    /// <summary>
    /// Scenarios in the first switch write their own set of files and return. The others share one
    /// arrangement: a damaged main file beside a good backup, so the backup's 20 coins are
    /// expected.
    /// </summary>
    void ArrangeFiles(string scenario)
    {
        switch (scenario)
        {
            case "missing":
                return;
            case "only backup":
                File.WriteAllBytes(BackupPath, GoodBackup);
                return;
            case "bad main, no backup":
                // Dropping four bytes cuts into the last line, so the file no longer ends in a
                // complete checksum.
                File.WriteAllBytes(MainPath, GoodMain[..^4]);
                return;
            case "both bad":
                File.WriteAllBytes(MainPath, new byte[512]);
                File.WriteAllBytes(BackupPath, GoodBackup[..(GoodBackup.Length / 2)]);
                return;
            case "temporary file left behind":
                File.WriteAllBytes(MainPath, GoodMain);
                File.WriteAllBytes(BackupPath, GoodBackup);
                // Seven bytes are only the start of a file, as an interrupted save would leave.
                // Both real files are good, so the main one must win and the leftover must go.
                File.WriteAllBytes(TempPath, GoodMain[..7]);
                return;
            case "read-only folder":
                File.WriteAllBytes(MainPath, GoodMain);
                return;
        }
        // Contents passed through Seal carry a matching checksum, so only the check named by the
        // scenario can reject them: 3000000000, for example, is above int.MaxValue, 2147483647.
        // The mismatch case does the reverse, changing one digit under the old checksum. An
        // unknown name throws, so a misspelt scenario cannot pass unnoticed.
        byte[] damaged = scenario switch
        {
            "empty" => Array.Empty<byte>(),
            "zero-filled" => new byte[GoodMain.Length],
            "truncated mid-line" => GoodMain[..^4],
            "truncated at a line end" => Encoding.ASCII.GetBytes(SettingsFormat.Header + "\ncoins=10\n"),
            "garbage" => RandomBytes(300),
            "checksum mismatch" => Encoding.ASCII.GetBytes(Encoding.ASCII.GetString(GoodMain).Replace("coins=10", "coins=19")),
            "wrong value type" => SettingsFormat.Seal(SettingsFormat.Header + "\ncoins=ten\n"),
            "value out of range" => SettingsFormat.Seal(SettingsFormat.Header + "\ncoins=3000000000\n"),
            "empty key" => SettingsFormat.Seal(SettingsFormat.Header + "\n=10\n"),
            "control character" => SettingsFormat.Seal(SettingsFormat.Header + "\nbell\a=1\ncoins=10\n"),
            "repeated key" => SettingsFormat.Seal(SettingsFormat.Header + "\ncoins=10\ncoins=11\n"),
            "future version" => SettingsFormat.Seal("keywhistle-settings 2\ncoins=10\n"),
            "huge" => HugeButValid(),
            _ => throw new ArgumentException(scenario),
        };
        File.WriteAllBytes(MainPath, damaged);
        File.WriteAllBytes(BackupPath, GoodBackup);
    }

    static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(1234).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Null stands for an absent file, so comparing before and after also catches a file that
    /// appeared or vanished. A folder of that name gives null as well, because File.Exists is false
    /// for it.
    /// </summary>
    static byte[] ReadOrNull(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;

    /// <summary>
    /// Goes through load, a save without changes, a save with a change and a reload. The last
    /// number is how many warnings the load alone should log, which is why the list is cleared
    /// before the changed save.
    /// </summary>
    [Theory]
    [InlineData("missing", Source.Defaults, 0)]
    [InlineData("only backup", Source.Backup, 1)]
    [InlineData("empty", Source.Backup, 1)]
    [InlineData("zero-filled", Source.Backup, 1)]
    [InlineData("truncated mid-line", Source.Backup, 1)]
    [InlineData("truncated at a line end", Source.Backup, 1)]
    [InlineData("garbage", Source.Backup, 1)]
    [InlineData("checksum mismatch", Source.Backup, 1)]
    [InlineData("wrong value type", Source.Backup, 1)]
    [InlineData("value out of range", Source.Backup, 1)]
    [InlineData("empty key", Source.Backup, 1)]
    [InlineData("repeated key", Source.Backup, 1)]
    [InlineData("control character", Source.Backup, 1)]
    [InlineData("future version", Source.Backup, 1)]
    [InlineData("huge", Source.Backup, 1)]
    [InlineData("bad main, no backup", Source.Defaults, 1)]
    [InlineData("both bad", Source.Defaults, 1)]
    [InlineData("temporary file left behind", Source.Main, 1)]
    [InlineData("read-only folder", Source.Main, 0)]
    public void Load_RecoversFromDamage_AndLaterSavesKeepTheBackupRule(string scenario, Source source, int loadWarnings)
    {
        ArrangeFiles(scenario);
        // Both snapshots must be taken before the store opens, or a change made by loading would
        // go unseen.
        byte[] mainBefore = ReadOrNull(MainPath);
        byte[] backupBefore = ReadOrNull(BackupPath);

        StoredSettings.UseStore(new SettingsFile(dir));

        // No file holds -1 coins, so getting the caller's default back proves that nothing was
        // loaded.
        int expectedCoins = source switch { Source.Main => 10, Source.Backup => 20, _ => -1 };
        Assert.Equal(expectedCoins, StoredSettings.GetInt("coins", -1));
        Assert.Equal(source == Source.Main, StoredSettings.HasKey("level"));
        Assert.Equal(loadWarnings, warnings.Count);
        Assert.False(File.Exists(TempPath));

        // Loading, and saving with nothing changed, must leave damaged files exactly as found.
        StoredSettings.Save();
        Assert.Equal(mainBefore, ReadOrNull(MainPath));
        Assert.Equal(backupBefore, ReadOrNull(BackupPath));
        warnings.Clear();

        StoredSettings.SetInt("coins", 99);
        if (scenario == "read-only folder")
        {
            // Writes are blocked only after loading, so this scenario loads normally and just the
            // save fails.
            using (BlockWrites(dir))
            {
                StoredSettings.Save();
                Assert.Single(warnings);
                Assert.Equal(mainBefore, ReadOrNull(MainPath));
                // This holds for both ways of blocking: either no backup could be made, or a
                // folder has its name and ReadOrNull gives null.
                Assert.Null(ReadOrNull(BackupPath));
                Assert.False(File.Exists(TempPath));
                // A failed write must not cost the player the value held in memory.
                Assert.Equal(99, StoredSettings.GetInt("coins"));
            }
            warnings.Clear();
        }

        // The retry after a failed write still has the change pending.
        StoredSettings.Save();
        Assert.Empty(warnings);
        Assert.False(File.Exists(TempPath));
        // Only a valid file is rotated into the backup; otherwise the backup is left as it was.
        Assert.Equal(source == Source.Main ? mainBefore : backupBefore, ReadOrNull(BackupPath));

        // A fresh store reads the file just written; the absence of warnings shows that it was
        // accepted without the backup.
        StoredSettings.UseStore(new SettingsFile(dir));
        Assert.Equal(99, StoredSettings.GetInt("coins"));
        Assert.Empty(warnings);
    }

    // Makes saving into dir fail. Where permissions do not bind (root), a non-empty folder takes the backup's name,
    // so the save gets as far as a written temporary file and then fails to rotate the current file away.
    static IDisposable BlockWrites(string dir)
    {
        // A null result means the permission change did not stop writes, so the folder method
        // below is used instead.
        if (!OperatingSystem.IsWindows() && TryMakeReadOnly(dir) is { } undo)
            return undo;
        string blocker = Path.Combine(dir, SettingsFile.BackupName);
        Directory.CreateDirectory(blocker);
        File.WriteAllText(Path.Combine(blocker, "keep"), "");
        // The folder must be gone before the retry, which needs the backup's name for rotating the
        // main file.
        return new Undo(() => Directory.Delete(blocker, recursive: true));
    }

    /// <summary>
    /// Returns an object that restores the folder's mode, or null, with the mode already restored,
    /// when the process can write regardless.
    /// </summary>
    [UnsupportedOSPlatform("windows")]
    static IDisposable TryMakeReadOnly(string dir)
    {
        UnixFileMode mode = File.GetUnixFileMode(dir);
        // Read and execute still let files in the folder be listed and opened, but creating,
        // renaming or deleting entries needs the write bit.
        File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        if (!CanCreateFileIn(dir))
            return new Undo(() => File.SetUnixFileMode(dir, mode));
        File.SetUnixFileMode(dir, mode);
        return null;
    }

    /// <summary>
    /// Tries a real write, because the mode bits alone do not tell whether they bind this user.
    /// Only a refused permission counts as "no"; other errors propagate and fail the test.
    /// </summary>
    static bool CanCreateFileIn(string dir)
    {
        string probe = Path.Combine(dir, "probe");
        try
        {
            File.WriteAllText(probe, "");
            // The probe is removed so that it does not stay behind among the settings files.
            File.Delete(probe);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Lets a using block reverse a change even when an assertion inside it throws. The action runs
    /// once per Dispose call, with no guard against a second one.
    /// </summary>
    sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    [Fact]
    public void RoundTrip_ValuesKeysAndDeletesSurviveReload()
    {
        StoredSettings.UseStore(new SettingsFile(dir));
        StoredSettings.SetInt("coins", 5);
        StoredSettings.SetInt("best time", int.MinValue);
        // The key holds a space and all ASCII punctuation except '=', which separates key and
        // value in the file.
        StoredSettings.SetInt("odd !\"#$%&'()*+,-./:;<>?@[\\]^_`{|}~ key", int.MaxValue);
        // This key has the same name as the file's checksum line, and must come back as an
        // ordinary value.
        StoredSettings.SetInt("crc32", -1);
        // Setting values changes memory only; the file appears with Save.
        Assert.False(File.Exists(MainPath));

        StoredSettings.Save();
        StoredSettings.UseStore(new SettingsFile(dir));
        Assert.Equal(5, StoredSettings.GetInt("coins"));
        Assert.Equal(int.MinValue, StoredSettings.GetInt("best time"));
        Assert.Equal(int.MaxValue, StoredSettings.GetInt("odd !\"#$%&'()*+,-./:;<>?@[\\]^_`{|}~ key"));
        Assert.Equal(-1, StoredSettings.GetInt("crc32"));
        // Keys are case-sensitive: "Coins" is not "coins", so the default 7 is returned.
        Assert.False(StoredSettings.HasKey("Coins"));
        Assert.Equal(7, StoredSettings.GetInt("Coins", 7));

        StoredSettings.DeleteKey("coins");
        StoredSettings.Save();
        StoredSettings.UseStore(new SettingsFile(dir));
        Assert.False(StoredSettings.HasKey("coins"));
        Assert.True(StoredSettings.HasKey("best time"));

        StoredSettings.DeleteAll();
        Assert.False(StoredSettings.HasKey("best time"));
        // An empty set must be saved as such. If the reload fell back to the backup, the deleted
        // keys would return.
        StoredSettings.Save();
        StoredSettings.UseStore(new SettingsFile(dir));
        Assert.False(StoredSettings.HasKey("best time"));
        Assert.False(StoredSettings.HasKey("crc32"));
        Assert.Empty(warnings);
    }

    [Fact]
    public void Save_WritesOnlyWhenSomethingChanged()
    {
        StoredSettings.UseStore(new SettingsFile(dir));
        StoredSettings.SetInt("coins", 5);
        StoredSettings.Save();
        // With the file gone, any write shows itself by creating it again.
        File.Delete(MainPath);

        StoredSettings.Save();
        // Setting the value a key already has does not count as a change, so the next Save has
        // nothing to write.
        StoredSettings.SetInt("coins", 5);
        StoredSettings.Save();
        Assert.False(File.Exists(MainPath));

        StoredSettings.SetInt("coins", 6);
        StoredSettings.Save();
        Assert.True(File.Exists(MainPath));
    }

    [Fact]
    public void UseMemory_DetachesFromTheFile()
    {
        StoredSettings.UseStore(new SettingsFile(dir));
        StoredSettings.SetInt("coins", 5);
        StoredSettings.Save();
        byte[] saved = File.ReadAllBytes(MainPath);

        StoredSettings.UseMemory();
        Assert.Null(StoredSettings.Current);
        Assert.False(StoredSettings.HasKey("coins"));
        // Values still work in memory, but Save has no file behind it and leaves the earlier bytes
        // alone.
        StoredSettings.SetInt("coins", 8);
        StoredSettings.Save();
        Assert.Equal(8, StoredSettings.GetInt("coins"));
        Assert.Equal(saved, File.ReadAllBytes(MainPath));
    }

    /// <summary>
    /// These keys are empty, contain the separator or a control character, or go beyond ASCII. A
    /// rejected key must leave neither a value nor a pending change, so the later Save creates no
    /// file.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("a=b")]
    [InlineData("line\nbreak")]
    [InlineData("tab\tkey")]
    [InlineData("café")]
    public void SetInt_RejectsKeysTheFileCannotHold(string key)
    {
        StoredSettings.UseStore(new SettingsFile(dir));
        Assert.Throws<ArgumentException>(() => StoredSettings.SetInt(key, 1));
        Assert.False(StoredSettings.HasKey(key));
        StoredSettings.Save();
        Assert.False(File.Exists(MainPath));
    }

    /// <summary>
    /// Builds the lookup that SettingsLocation uses to read variables, so the machine's real
    /// environment has no influence. Other names give null, like an unset variable.
    /// </summary>
    static Func<string, string> Env(string xdg, string home, string appData, string user = "tester") =>
        name => name switch
        {
            "XDG_CONFIG_HOME" => xdg,
            "HOME" => home,
            "APPDATA" => appData,
            "USER" => user,
            _ => null,
        };

    /// <summary>
    /// On Linux an absolute XDG_CONFIG_HOME wins; an empty or relative one, including "~/.config",
    /// is ignored in favour of .config under HOME. MacOS uses HOME and Windows uses APPDATA, even
    /// when the other variables are set. A trailing separator must not be doubled: "/cfg/" gives
    /// "/cfg/keywhistle".
    /// </summary>
    [Theory]
    [InlineData(SettingsPlatform.Linux, "/cfg", "/home/u", null, "/cfg/keywhistle")]
    [InlineData(SettingsPlatform.Linux, "/cfg/", "/home/u", null, "/cfg/keywhistle")]
    [InlineData(SettingsPlatform.Linux, null, "/home/u", null, "/home/u/.config/keywhistle")]
    [InlineData(SettingsPlatform.Linux, "", "/home/u", null, "/home/u/.config/keywhistle")]
    [InlineData(SettingsPlatform.Linux, "cfg", "/home/u", null, "/home/u/.config/keywhistle")]
    [InlineData(SettingsPlatform.Linux, "~/.config", "/home/u/", null, "/home/u/.config/keywhistle")]
    [InlineData(SettingsPlatform.Linux, null, "/", null, "/.config/keywhistle")]
    [InlineData(SettingsPlatform.MacOS, "/cfg", "/Users/u", null, "/Users/u/Library/Application Support/Keywhistle")]
    [InlineData(SettingsPlatform.Windows, "/cfg", "/home/u", @"C:\Users\u\AppData\Roaming", @"C:\Users\u\AppData\Roaming\Keywhistle")]
    [InlineData(SettingsPlatform.Windows, null, null, @"\\server\profiles\u\", @"\\server\profiles\u\Keywhistle")]
    public void Location_FollowsPlatformRules(SettingsPlatform platform, string xdg, string home, string appData, string expected)
    {
        Assert.Equal(expected, SettingsLocation.DefaultDirectory(platform, Env(xdg, home, appData)));
    }

    /// <summary>
    /// Variables that are missing, empty or relative leave only the temporary folder, with the
    /// user's name in the folder name. Slashes in that name become underscores, so "../../etc"
    /// stays a single folder, and ".." is replaced by "user".
    /// </summary>
    [Theory]
    [InlineData(SettingsPlatform.Linux, null, null, null, "tester", "keywhistle-tester")]
    [InlineData(SettingsPlatform.Linux, "", "", null, "tester", "keywhistle-tester")]
    [InlineData(SettingsPlatform.Linux, "cfg", "home/u", null, "tester", "keywhistle-tester")]
    [InlineData(SettingsPlatform.MacOS, "/cfg", "Users/u", null, "tester", "keywhistle-tester")]
    [InlineData(SettingsPlatform.Windows, null, "/home/u", @"AppData\Roaming", "tester", "keywhistle-tester")]
    [InlineData(SettingsPlatform.Linux, null, null, null, "../../etc", "keywhistle-.._.._etc")]
    [InlineData(SettingsPlatform.Linux, null, null, null, "..", "keywhistle-user")]
    public void Location_WithoutUsableVariables_FallsBackUnderTemp(
        SettingsPlatform platform, string xdg, string home, string appData, string user, string folder)
    {
        string result = SettingsLocation.DefaultDirectory(platform, Env(xdg, home, appData, user));

        Assert.True(Path.IsPathRooted(result), result);
        Assert.Equal(folder, Path.GetFileName(result));
        // GetTempPath ends in a separator and GetDirectoryName does not, so it is trimmed before
        // comparing. Equality proves that the folder sits directly under the temporary one.
        Assert.Equal(Path.TrimEndingDirectorySeparator(Path.GetTempPath()), Path.GetDirectoryName(result));
    }
}
