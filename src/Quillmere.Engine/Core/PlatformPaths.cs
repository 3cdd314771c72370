namespace Quillmere.Engine.Core;

/// <summary>Where the game keeps its saves and its log on each desktop platform.</summary>
public static class PlatformPaths
{
    static AppIdentity? identity;

    /// <summary>The game's names, set by the host before anything reads a folder or writes the log.</summary>
    public static AppIdentity Identity
    {
        get => identity ?? throw new InvalidOperationException("The host has not named the game (PlatformPaths.Identity)");
        set => identity = value;
    }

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
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), Identity.Title);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(Home, "Library", "Application Support", Identity.Title);
        return Path.Combine(XdgFolder("XDG_DATA_HOME", Path.Combine(Home, ".local", "share")), Identity.FolderName);
    }

    static string DefaultStateFolder()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), Identity.Title, "Logs");
        if (OperatingSystem.IsMacOS())
            return Path.Combine(Home, "Library", "Logs", Identity.Title);
        return Path.Combine(XdgFolder("XDG_STATE_HOME", Path.Combine(Home, ".local", "state")), Identity.FolderName);
    }

    // The XDG rules ignore relative paths, so a stray value cannot point the saves into the working folder.
    static string XdgFolder(string variable, string fallback)
    {
        string? value = Environment.GetEnvironmentVariable(variable);
        return !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) ? value : fallback;
    }
}
