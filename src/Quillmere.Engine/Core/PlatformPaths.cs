namespace Quillmere.Engine.Core;

/// <summary>Where the game keeps its saves and its log on each desktop platform.</summary>
public static class PlatformPaths
{
    const string AppFolder = "quillmere";
    const string AppFolderTitle = "Quillmere";

    /// <summary>Overrides both folders, so tests and tools never touch a player's real files.</summary>
    public static string? RootOverride { get; set; }

    /// <summary>Saves: XDG data home on Linux, AppData on Windows, Application Support on macOS.</summary>
    public static string DataFolder => RootOverride is { } root ? Path.Combine(root, "data") : DefaultDataFolder();

    /// <summary>Logs: XDG state home on Linux, LocalAppData on Windows, Logs on macOS.</summary>
    public static string StateFolder => RootOverride is { } root ? Path.Combine(root, "state") : DefaultStateFolder();

    static string Home => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    static string DefaultDataFolder()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), AppFolderTitle);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(Home, "Library", "Application Support", AppFolderTitle);
        return Path.Combine(XdgFolder("XDG_DATA_HOME", Path.Combine(Home, ".local", "share")), AppFolder);
    }

    static string DefaultStateFolder()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), AppFolderTitle, "Logs");
        if (OperatingSystem.IsMacOS())
            return Path.Combine(Home, "Library", "Logs", AppFolderTitle);
        return Path.Combine(XdgFolder("XDG_STATE_HOME", Path.Combine(Home, ".local", "state")), AppFolder);
    }

    // The XDG rules ignore relative paths, so a stray value cannot point the saves into the working folder.
    static string XdgFolder(string variable, string fallback)
    {
        string? value = Environment.GetEnvironmentVariable(variable);
        return !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) ? value : fallback;
    }
}
