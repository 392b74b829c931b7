/*
 * Puts something unusable where the settings store expects a file (an exclusively opened file, a
 * folder with content, a named pipe) and checks how loading and saving cope. The tests drive the
 * static StoredSettings through UseStore, SetInt and Save or SaveWhenDue, then look at CannotSave,
 * the collected warnings and the bytes on disk. The folder and the warnings list come from the
 * base class, whose constructor redirects the log before a test and whose Dispose returns the
 * store to memory. Opening a second SettingsFile on the same folder shows what really reached the
 * disk.
 */
using System.Runtime.InteropServices;
using Keywhistle.Platform.Tests.Core;

namespace Keywhistle.Platform.Tests.Persistence;

/// <summary>
/// Settings files that are there but cannot be used: a file that cannot be read, a folder or a named pipe where a
/// file should be. Nothing hangs, unknown progress is never overwritten, failed saves back off and the player is told.
/// </summary>
public sealed class BlockedSettingsTests : SettingsFolderTest
{
    /// <summary>
    /// The two levels differ so that the bytes or the loaded value tell which file was used.
    /// </summary>
    static readonly byte[] Progress4 = SettingsFormat.Encode(new Dictionary<string, int> { ["Level"] = 4 });
    static readonly byte[] Progress3 = SettingsFormat.Encode(new Dictionary<string, int> { ["Level"] = 3 });

    string PathOf(string name) => Path.Combine(dir, name);
    string MainPath => PathOf(SettingsFile.FileName);

    // Runs the step on another thread so that a step blocked on a pipe fails the test instead of hanging it.
    static void WithinSeconds(Action step)
    {
        // Wait returns false after ten seconds, which fails the assertion; an exception inside the
        // step is rethrown by Wait and fails the test too.
        var task = Task.Run(step);
        Assert.True(task.Wait(TimeSpan.FromSeconds(10)), "the settings store hung");
    }

    [Fact]
    public void A_current_file_that_cannot_be_read_is_never_replaced_from_the_backup()
    {
        File.WriteAllBytes(MainPath, Progress4);
        File.WriteAllBytes(PathOf(SettingsFile.BackupName), Progress3);
        // Another holder's exclusive open makes the file unreadable here, whatever the user's permissions.
        using (new FileStream(MainPath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            // The store has to open while the lock is held, since it is this failed load that
            // marks saving as impossible.
            StoredSettings.UseStore(new SettingsFile(dir));
            Assert.Single(warnings);
            Assert.True(StoredSettings.CannotSave);

            StoredSettings.SetInt("Level", 5);
            StoredSettings.Save();
        }
        // The lock is released by now, yet level 5 must still not be written: the store never
        // learned that the file holds level 4.
        StoredSettings.Save();

        Assert.Equal(Progress4, File.ReadAllBytes(MainPath));
        Assert.Equal(Progress3, File.ReadAllBytes(PathOf(SettingsFile.BackupName)));
        Assert.True(StoredSettings.CannotSave);
    }

    [Theory]
    [InlineData(SettingsFile.TempName)]
    [InlineData(SettingsFile.BackupName)]
    public void A_folder_in_the_way_backs_saves_off_until_it_is_gone(string blocked)
    {
        File.WriteAllBytes(MainPath, Progress3);
        string blocker = PathOf(blocked);
        Directory.CreateDirectory(blocker);
        // A file inside keeps the folder from being removed by a plain, non-recursive delete.
        File.WriteAllText(Path.Combine(blocker, "keep"), "");
        StoredSettings.UseStore(new SettingsFile(dir));

        StoredSettings.SetInt("Level", 4);
        StoredSettings.SaveWhenDue();
        Assert.True(StoredSettings.CannotSave);
        Assert.Single(warnings);

        Directory.Delete(blocker, recursive: true);
        // The gap is counted in calls, not in time: with a gap of 3, three calls would do nothing
        // although the blocker is gone, and the fourth would write.
        for (int i = 0; i < StoredSettings.FirstRetryGap; i++) StoredSettings.SaveWhenDue();
        Assert.Equal(Progress3, File.ReadAllBytes(MainPath));
        Assert.True(StoredSettings.CannotSave);

        StoredSettings.SaveWhenDue();
        Assert.False(StoredSettings.CannotSave);
        StoredSettings.UseStore(new SettingsFile(dir));
        Assert.Equal(4, StoredSettings.GetInt("Level"));
    }

    [Fact]
    public void A_folder_in_place_of_the_settings_file_is_reported_and_left_alone()
    {
        Directory.CreateDirectory(MainPath);
        File.WriteAllBytes(PathOf(SettingsFile.BackupName), Progress3);

        StoredSettings.UseStore(new SettingsFile(dir));
        // Reading still works from the backup, so the player sees level 3 even though nothing can
        // be saved.
        Assert.Equal(3, StoredSettings.GetInt("Level"));
        StoredSettings.SetInt("Level", 4);
        StoredSettings.Save();

        Assert.True(Directory.Exists(MainPath));
        Assert.Equal(Progress3, File.ReadAllBytes(PathOf(SettingsFile.BackupName)));
        Assert.True(StoredSettings.CannotSave);
    }

    [Theory]
    [InlineData(SettingsFile.FileName)]
    [InlineData(SettingsFile.BackupName)]
    [InlineData(SettingsFile.TempName)]
    public void A_named_pipe_in_place_of_a_settings_file_neither_hangs_loading_nor_saving(string piped)
    {
        if (OperatingSystem.IsWindows()) return;
        // When the pipe takes another name, a valid main file with level 3 is there to be loaded
        // and later replaced.
        if (piped != SettingsFile.FileName) File.WriteAllBytes(MainPath, Progress3);
        // 0x1B6 is octal 666, read and write for everyone before the umask applies; C# has no
        // octal literals. A result of 0 means the pipe exists.
        Assert.Equal(0, mkfifo(PathOf(piped), 0x1B6));

        WithinSeconds(() =>
        {
            StoredSettings.UseStore(new SettingsFile(dir));
            StoredSettings.SetInt("Level", 4);
            StoredSettings.Save();
            // Reopening discards the values in memory, so the level 4 checked below must have come
            // from the folder.
            StoredSettings.UseStore(new SettingsFile(dir));
        });

        Assert.Equal(4, StoredSettings.GetInt("Level"));
        Assert.False(StoredSettings.CannotSave);
    }

    [Fact]
    public void The_player_is_told_on_screen_while_progress_cannot_be_saved()
    {
        var engine = TestEngine.Start();
        File.WriteAllBytes(MainPath, Progress3);
        string blocker = PathOf(SettingsFile.TempName);
        Directory.CreateDirectory(blocker);
        File.WriteAllText(Path.Combine(blocker, "keep"), "");
        StoredSettings.UseStore(new SettingsFile(dir));
        // With no change pending there is no save to fail, so the blocked name alone must not
        // raise the notice.
        engine.Run(2);
        Assert.Null(SaveProblemNotice.Canvas);

        StoredSettings.SetInt("Level", 4);
        engine.Run(1);
        var notice = SaveProblemNotice.Canvas;
        Assert.True(notice is { ActiveInHierarchy: true });
        Assert.Contains(notice.GetComponentsInChildren<TextLabel>(), label => label.Text == SaveProblemNotice.Title);

        Directory.Delete(blocker, recursive: true);
        // The gap's frames are skipped and the one extra frame makes the retry, which succeeds and
        // hides the same notice object.
        engine.Run(StoredSettings.FirstRetryGap + 1);
        Assert.False(notice.ActiveInHierarchy);
    }

    [DllImport("libc", SetLastError = true)]
    static extern int mkfifo(string path, uint mode);
}
