using Quillmere.Engine.Core;
using Quillmere.Engine.Localization;
using Quillmere.Engine.UI;

namespace Quillmere.Shell;

/// <summary>
/// Keeps the label on its object showing one text of a table in the selected language: at once when the
/// languages are loaded, as soon as they are otherwise, and again after every change of language.
/// </summary>
public sealed class LocalizedText : Component
{
    public const string GameTextTable = "Game Text Table";

    LocalizedString? text;
    TextLabel? label;

    public string? Key => text?.Key;

    /// <summary>Shows the entry <paramref name="key"/> of <paramref name="table"/>.</summary>
    public void Show(string key, string table = GameTextTable)
    {
        Stop();
        label ??= GetComponent<TextLabel>();
        if (label == null)
        {
            Log.Warning($"'{Node.Name}' has no label to show the text \"{key}\"");
            return;
        }
        text = new LocalizedString(table, key);
        text.StringChanged += OnStringChanged;
    }

    /// <summary>Stops following the text; the label keeps what it shows.</summary>
    public void Stop()
    {
        if (text != null)
            text.StringChanged -= OnStringChanged;
        text = null;
    }

    void OnStringChanged(string value) => label!.Text = value;

    protected override void OnDestroy() => Stop();
}
