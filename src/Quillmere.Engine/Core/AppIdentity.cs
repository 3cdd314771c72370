namespace Quillmere.Engine.Core;

/// <summary>
/// The names the host gives the game on this machine: its folders, its log file and its window title.
/// The engine keeps none of its own, so one engine can carry any game.
/// </summary>
public sealed record AppIdentity
{
    /// <summary>The name a player reads: the window title, and the folder name on Windows and macOS.</summary>
    public required string Title { get; init; }

    /// <summary>The folder name where folders are lower case by custom (Linux).</summary>
    public required string FolderName { get; init; }

    /// <summary>The log file's name inside the state folder.</summary>
    public required string LogFileName { get; init; }
}
