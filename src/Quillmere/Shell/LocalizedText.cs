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
    public void Show(string key, string table = GameTextTable) => Follow(new LocalizedString(table, key));

    /// <summary>Shows the entry <paramref name="key"/> with its variable <paramref name="argument"/> set to <paramref name="value"/>.</summary>
    public void Show(string key, string argument, object? value, string table = GameTextTable)
    {
        var withValue = new LocalizedString(table, key);
        withValue.Arguments[argument] = value;
        Follow(withValue);
    }

    /// <summary>Shows the entry <paramref name="key"/> with several variables set.</summary>
    public void Show(string key, params (string name, object? value)[] arguments)
    {
        var withValues = new LocalizedString(GameTextTable, key);
        foreach (var (name, value) in arguments)
            withValues.Arguments[name] = value;
        Follow(withValues);
    }

    void Follow(LocalizedString shown)
    {
        Stop();
        label ??= GetComponent<TextLabel>();
        if (label == null)
        {
            Log.Warning($"'{Node.Name}' has no label to show the text \"{shown.Key}\"");
            return;
        }
        text = shown;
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
