using System.Security;

namespace Keywhistle.Platform;

/// <summary>
/// The settings file in one folder, with its backup and the temporary file used while saving.
/// Saving writes the temporary file, flushes it to disk, keeps the current file as the backup if it is valid, then
/// renames the temporary file over the current one, so a crash at any point leaves either the whole old file or the
/// whole new one. Loading falls back to the backup when the current file is damaged and never throws. Only regular
/// files are opened: a folder, pipe or device where a file should be is never read from or written into. A current
/// file that exists but cannot be read is never replaced: the store is then <see cref="Locked"/> for this run.
/// </summary>
public sealed class SettingsFile
{
    public const string FileName = "settings.txt";
    public const string BackupName = "settings.bak";
    public const string TempName = "settings.tmp";

    public SettingsFile(string directory)
    {
        if (string.IsNullOrWhiteSpace(directory))
            throw new ArgumentException("Settings folder must be a non-empty path.", nameof(directory));
        Directory = Path.GetFullPath(directory);
        FilePath = Path.Combine(Directory, FileName);
        BackupPath = Path.Combine(Directory, BackupName);
        TempPath = Path.Combine(Directory, TempName);
    }

    public string Directory { get; }
    public string FilePath { get; }
    public string BackupPath { get; }
    public string TempPath { get; }
    /// <summary>True once loading found a current file it could not read: saving would replace unknown progress.</summary>
    public bool Locked { get; private set; }

    public override string ToString() => FilePath;

    /// <summary>
    /// Reads the stored values. Every recovery (leftover temporary file, damaged file, damaged backup) reports exactly
    /// one line to <paramref name="warn"/>. Damaged files are left on disk untouched.
    /// </summary>
    internal Dictionary<string, int> Load(Action<string> warn)
    {
        DiscardLeftoverTemp(warn);

        var main = Read(FilePath);
        if (main.Values != null) return main.Values;

        var backup = Read(BackupPath);
        if (main.Unreadable)
        {
            Locked = true;
            warn($"{FilePath} {main.Problem}; it is left as it is and nothing is saved over it in this run" +
                 (backup.Values != null ? $"; playing on the backup {BackupName}" : "; starting from defaults"));
            return backup.Values ?? Empty();
        }
        if (main.Missing && backup.Missing) return Empty();
        if (backup.Values != null)
        {
            warn($"{FilePath} {main.Problem}; using the backup {BackupName}");
            return backup.Values;
        }
        warn($"{FilePath} {main.Problem} and the backup {BackupName} {backup.Problem}; starting from defaults");
        return Empty();
    }

    /// <summary>
    /// Replaces the file with <paramref name="values"/>. Returns false, after one line to <paramref name="warn"/>,
    /// when the write fails; the files already on disk are then left as they were.
    /// </summary>
    internal bool Write(IReadOnlyDictionary<string, int> values, Action<string> warn)
    {
        byte[] data = SettingsFormat.Encode(values);
        if (data.Length > SettingsFormat.MaxBytes)
        {
            warn($"could not save {FilePath}: {data.Length} bytes is over the {SettingsFormat.MaxBytes}-byte limit");
            return false;
        }
        if (Locked)
        {
            warn($"could not save {FilePath}: it could not be read when the game started, so it is not replaced");
            return false;
        }
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            // Whatever is at the temporary name goes first; a new file only is created, never a pipe opened.
            File.Delete(TempPath);
            using (var stream = new FileStream(TempPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(data);
                stream.Flush(flushToDisk: true);
            }
            var current = Read(FilePath);
            if (current.Unreadable)
                throw new IOException($"{FileName} {current.Problem}; it is not replaced");
            // Only a good file becomes the backup; a damaged current file is simply replaced so the backup survives.
            if (current.Values != null)
                File.Replace(TempPath, FilePath, BackupPath, ignoreMetadataErrors: true);
            else
                File.Move(TempPath, FilePath, overwrite: true);
            return true;
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            warn($"could not save {FilePath}: {OneLine(e.Message)}");
            TryDelete(TempPath);
            return false;
        }
    }

    // A temporary file only survives a crash before the rename; the current file is still the last complete save.
    void DiscardLeftoverTemp(Action<string> warn)
    {
        bool exists;
        try { exists = File.Exists(TempPath); }
        catch (Exception e) when (IsFileSystemError(e)) { exists = false; }
        if (!exists) return;
        warn($"discarding {TempPath} left by an interrupted save");
        TryDelete(TempPath);
    }

    readonly struct ReadResult
    {
        public Dictionary<string, int> Values { get; init; }
        public bool Missing { get; init; }
        /// <summary>It is there but could not be read, so nothing is known of its content.</summary>
        public bool Unreadable { get; init; }
        public string Problem { get; init; }
    }

    static ReadResult Read(string path)
    {
        try
        {
            if (System.IO.Directory.Exists(path)) return new ReadResult { Unreadable = true, Problem = "is a folder, not a file" };
            var info = new FileInfo(path);
            if (!info.Exists) return new ReadResult { Missing = true, Problem = "is missing" };
            // Pipes and devices report no size: an empty entry is damaged and is never opened (a pipe would block).
            if (info.Length == 0) return new ReadResult { Problem = "is empty" };
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            long length = stream.Length;
            if (length > SettingsFormat.MaxBytes)
                return new ReadResult { Problem = $"is too large ({length} bytes)" };
            byte[] data = new byte[length];
            stream.ReadExactly(data);
            return SettingsFormat.TryDecode(data, out var values, out string? problem)
                ? new ReadResult { Values = values }
                : new ReadResult { Problem = problem };
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            return new ReadResult { Unreadable = true, Problem = "could not be read (" + OneLine(e.Message) + ")" };
        }
    }

    static Dictionary<string, int> Empty() => new(StringComparer.Ordinal);

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (IsFileSystemError(e)) { }
    }

    static bool IsFileSystemError(Exception e) =>
        e is IOException or UnauthorizedAccessException or SecurityException or NotSupportedException or ArgumentException;

    static string OneLine(string text) => text.ReplaceLineEndings(" ");
}
