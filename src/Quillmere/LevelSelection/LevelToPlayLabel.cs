/*
 * Fills a label from a localised string that raises StringChanged, so the text follows the
 * language while the component lives.
 */
using Quillmere.Engine.Core;
using Quillmere.Engine.Localization;
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.Shell;

namespace Quillmere.LevelSelection;

/// <summary>Shows "Level N" for the stored level to play, in the selected language.</summary>
public sealed class LevelToPlayLabel : Component
{
    public const string LevelNumberKey = "level_number";

    public required TextLabel levelLabel;

    LocalizedString? text;

    protected override void Awake()
    {
        text = new LocalizedString(LocalizedText.GameTextTable, LevelNumberKey);
        // The stored level counts from 0 and players count from 1: a stored 11 shows as 12.
        text.Arguments["level"] = LevelWonPersistence.LoadLevelToPlay() + 1;
        text.StringChanged += Show;
    }

    void Show(string value) => levelLabel.Text = value;

    protected override void OnDestroy()
    {
        // Still null if Awake never ran.
        if (text != null)
            text.StringChanged -= Show;
    }
}
