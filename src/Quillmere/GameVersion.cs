using System.Reflection;

namespace Quillmere;

/// <summary>
/// The game's version as the build stamped it, the same text the packages carry: shown in settings and
/// credits, printed by --version and written first in the log, so a player's report says what they ran.
/// </summary>
public static class GameVersion
{
    public static readonly string Text =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(GameVersion).Assembly.GetName().Version?.ToString(3)
        ?? "0.0.0";

    /// <summary>The name and version as one line: "Quillmere 1.0.0".</summary>
    public static string TitleLine => GameIdentity.Title + " " + Text;
}
