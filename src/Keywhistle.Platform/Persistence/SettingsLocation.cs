namespace Keywhistle.Platform;

/// <summary>Operating-system families that differ in where per-user configuration lives.</summary>
public enum SettingsPlatform
{
    Linux,
    Windows,
    MacOS,
}

/// <summary>Picks the per-user folder that holds the settings file.</summary>
public static class SettingsLocation
{
    /// <summary>Folder for the current user on the running OS. Always absolute.</summary>
    public static string DefaultDirectory() => DefaultDirectory(RunningPlatform(), Environment.GetEnvironmentVariable);

    /// <summary>
    /// Folder for <paramref name="platform"/>, reading environment variables through <paramref name="environment"/>
    /// (returns null for unset). Unset, empty or relative variables are skipped; the last resort is a per-user folder
    /// under the system temp directory, so the result is never relative.
    /// </summary>
    public static string DefaultDirectory(SettingsPlatform platform, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        switch (platform)
        {
            case SettingsPlatform.Windows:
                if (environment("APPDATA") is { } appData && IsAbsolute(platform, appData))
                    return Join(platform, appData, "Keywhistle");
                break;
            case SettingsPlatform.MacOS:
                if (environment("HOME") is { } macHome && IsAbsolute(platform, macHome))
                    return Join(platform, macHome, "Library", "Application Support", "Keywhistle");
                break;
            default:
                if (environment("XDG_CONFIG_HOME") is { } configHome && IsAbsolute(platform, configHome))
                    return Join(platform, configHome, "keywhistle");
                if (environment("HOME") is { } home && IsAbsolute(platform, home))
                    return Join(platform, home, ".config", "keywhistle");
                break;
        }
        return TempFallback(environment);
    }

    static SettingsPlatform RunningPlatform()
    {
        if (OperatingSystem.IsWindows()) return SettingsPlatform.Windows;
        if (OperatingSystem.IsMacOS()) return SettingsPlatform.MacOS;
        return SettingsPlatform.Linux;
    }

    // Judged by the target platform's rules rather than the host's, so every platform's paths can be checked anywhere.
    static bool IsAbsolute(SettingsPlatform platform, string path)
    {
        if (string.IsNullOrEmpty(path)) return false;
        if (platform != SettingsPlatform.Windows) return path[0] == '/';
        bool drive = path.Length >= 3 && char.IsAsciiLetter(path[0]) && path[1] == ':' && (path[2] == '\\' || path[2] == '/');
        bool unc = path.StartsWith(@"\\", StringComparison.Ordinal);
        return drive || unc;
    }

    static string Join(SettingsPlatform platform, string root, params string[] parts)
    {
        char separator = platform == SettingsPlatform.Windows ? '\\' : '/';
        string trimmed = root.TrimEnd('/', '\\');
        // A root such as "/" or "C:\" trims to "" or "C:"; the separator below puts it back.
        return trimmed + separator + string.Join(separator, parts);
    }

    static string TempFallback(Func<string, string?> environment)
    {
        string temp = Path.GetTempPath();
        if (!Path.IsPathRooted(temp))
            temp = OperatingSystem.IsWindows() ? @"C:\Windows\Temp" : "/tmp";
        return Path.Combine(temp, "keywhistle-" + SafeUserName(environment));
    }

    static string SafeUserName(Func<string, string?> environment)
    {
        string? user = environment("USER");
        if (string.IsNullOrEmpty(user)) user = environment("USERNAME");
        if (string.IsNullOrEmpty(user))
        {
            try { user = Environment.UserName; }
            catch (Exception e) when (e is InvalidOperationException or PlatformNotSupportedException) { user = null; }
        }
        if (string.IsNullOrEmpty(user)) return "user";
        var chars = user.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
            if (!char.IsAsciiLetterOrDigit(chars[i]) && chars[i] != '-' && chars[i] != '_' && chars[i] != '.')
                chars[i] = '_';
        string safe = new(chars);
        // "." and ".." would name the temp folder itself or its parent.
        return safe.Trim('.').Length == 0 ? "user" : safe;
    }
}
