namespace DeepHook.Platform.Storage;

/// <summary>Where the player's files live: the host's override, then DEEPHOOK_DATA_DIR, then the system's place for user data.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "DEEPHOOK_DATA_DIR";
    public const string FolderName = "deephook";

    /// <summary>The data folder to use, as an absolute path; it is not created here.</summary>
    public static string Resolve(string? overrideDir) =>
        Resolve(overrideDir, Environment.GetEnvironmentVariable, OperatingSystem.IsLinux());

    internal static string Resolve(string? overrideDir, Func<string, string?> environment, bool isLinux)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);
        var fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);
        return Path.Combine(isLinux ? LinuxDataHome(environment) : ApplicationData(), FolderName);
    }

    private static string LinuxDataHome(Func<string, string?> environment)
    {
        // XDG says a relative XDG_DATA_HOME is invalid and must be ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return xdg;
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share");
    }

    private static string ApplicationData()
    {
        // On macOS the local folder is ~/Library/Application Support; the roaming one would be ~/.config.
        var kind = OperatingSystem.IsMacOS() ? Environment.SpecialFolder.LocalApplicationData : Environment.SpecialFolder.ApplicationData;
        var folder = Environment.GetFolderPath(kind, Environment.SpecialFolderOption.DoNotVerify);
        return string.IsNullOrEmpty(folder) ? Directory.GetCurrentDirectory() : folder;
    }
}
