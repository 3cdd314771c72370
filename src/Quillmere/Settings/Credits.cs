using System.Text;
using Quillmere.Engine.Core;

namespace Quillmere.Settings;

/// <summary>The credits shipped beside the game (CREDITS.md), as plain text for the credits panel.</summary>
public static class Credits
{
    public const string FileName = "CREDITS.md";

    /// <summary>The credits with the heading and code marks taken out; a line saying they are missing when the file is.</summary>
    public static string Read()
    {
        string path = Path.Combine(AppContext.BaseDirectory, FileName);
        try
        {
            return ToPlainText(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Credits '{path}' could not be read: {e.Message}");
            return FileName;
        }
    }

    /// <summary>Headings and bullets start lines; the hard-wrapped lines of a paragraph run on as one, for the label to wrap.</summary>
    internal static string ToPlainText(string markdown)
    {
        var text = new StringBuilder(markdown.Length);
        bool inParagraph = false;
        foreach (string raw in markdown.Split('\n'))
        {
            string line = raw.Trim().Replace("`", "", StringComparison.Ordinal).Replace("**", "", StringComparison.Ordinal);
            if (line.Length == 0)
            {
                if (text.Length > 0)
                    text.Append("\n\n");
                inParagraph = false;
                continue;
            }
            bool heading = line.StartsWith('#');
            bool bullet = line.StartsWith("- ", StringComparison.Ordinal);
            if (heading)
                line = line.TrimStart('#').Trim();
            else if (bullet)
                line = "• " + line[2..];
            if (inParagraph && !heading && !bullet)
                text.Append(' ');
            else if (inParagraph)
                text.Append('\n');
            text.Append(line);
            inParagraph = !heading;
            if (heading)
                text.Append('\n');
        }
        return text.ToString().Trim();
    }
}
