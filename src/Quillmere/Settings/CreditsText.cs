using System.Text;
using Quillmere.Engine.Core;
using Quillmere.Engine.Localization;
using Quillmere.Engine.UI;
using Quillmere.Shell;

namespace Quillmere.Settings;

/// <summary>
/// The credits as a player reads them, in the selected language: who made the pictures and sounds, and the
/// fonts and open pictures with their licences in plain words, and the open pictures' authors as their licence
/// notice names them. Written again whenever the language changes.
/// </summary>
public sealed class CreditsText : Component
{
    /// <summary>Each section's heading key; its text is under the same key with "_text" in place of "_title".</summary>
    public static readonly string[] Sections = ["credits_game_title", "credits_emoji_title", "credits_fonts_title", "credits_sounds_title"];

    public required TextLabel label;
    public Color headingColor = Color.White;
    /// <summary>The emoji pictures' authors, from their licence notice; none when it could not be read.</summary>
    public IReadOnlyList<string> emojiAuthors = [];

    protected override void Awake()
    {
        LocalizationSettings.Initialized += Write;
        LocalizationSettings.SelectedLocaleChanged += OnLocaleChanged;
        Write();
    }

    protected override void OnDestroy()
    {
        LocalizationSettings.Initialized -= Write;
        LocalizationSettings.SelectedLocaleChanged -= OnLocaleChanged;
    }

    void OnLocaleChanged(Locale _) => Write();

    void Write()
    {
        if (!LocalizationSettings.IsInitialized)
            return;
        var text = new StringBuilder();
        string heading = Hex(headingColor);
        foreach (string title in Sections)
        {
            if (text.Length > 0)
                text.Append("\n\n");
            text.Append("<color=").Append(heading).Append('>')
                .Append(LocalizationSettings.GetText(LocalizedText.GameTextTable, title)).Append("</color>\n")
                .Append(LocalizationSettings.GetText(LocalizedText.GameTextTable, title.Replace("_title", "_text", StringComparison.Ordinal)));
            if (title == EmojiSection)
                EmojiAuthorsLines(text);
        }
        text.Append("\n\n").Append(GameVersion.TitleLine);
        label.Text = text.ToString();
    }

    const string EmojiSection = "credits_emoji_title";

    void EmojiAuthorsLines(StringBuilder text)
    {
        text.Append('\n');
        if (emojiAuthors.Count == 0)
        {
            text.Append(LocalizationSettings.GetText(LocalizedText.GameTextTable, "credits_emoji_authors_missing"));
            return;
        }
        text.Append(LocalizationSettings.GetText(LocalizedText.GameTextTable, "credits_emoji_authors"));
        foreach (string line in emojiAuthors)
            text.Append('\n').Append(line);
    }

    static string Hex(Color c) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"#{Channel(c.R):X2}{Channel(c.G):X2}{Channel(c.B):X2}");

    static int Channel(float value) => (int)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
