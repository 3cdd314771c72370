using Quillmere.Engine.Core;

namespace Quillmere.Settings;

/// <summary>
/// Who made the emoji pictures, as the licence notice kept with them names them: its copyright lines. The credits
/// show them so the attribution the licence asks for is in the game itself, not only beside its files.
/// </summary>
public static class EmojiAuthors
{
    /// <summary>The notice, under the assets folder.</summary>
    public const string NoticePath = "sprites/EMOJI-LICENSE.txt";

    /// <summary>The notice's copyright lines, in its order; none when it is missing or unreadable (said in the log).</summary>
    public static IReadOnlyList<string> Read(string path)
    {
        try
        {
            return [.. File.ReadAllLines(path).Select(l => l.Trim()).Where(l => l.StartsWith("Copyright", StringComparison.Ordinal))];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Emoji licence notice unreadable, the credits cannot name the pictures' authors: {e.Message}");
            return [];
        }
    }
}
