namespace Quillmere.Engine.Localization;

/// <summary>
/// A reference to one text (table and key) with its named variables, such as a dialog title or a
/// mission description "Win {goal} levels". A label listens to <see cref="StringChanged"/>: it receives
/// the text at once when the languages are loaded, when they finish loading otherwise, and again after
/// every change of language or of the reference.
/// </summary>
public sealed class LocalizedString
{
    Action<string>? stringChanged;

    public LocalizedString(string table, string key)
    {
        Table = table;
        Key = key;
    }

    public string Table { get; private set; }

    public string Key { get; private set; }

    /// <summary>The named variables of the text; call <see cref="RefreshString"/> after changing them.</summary>
    public Dictionary<string, object?> Arguments { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Delivers the text to its listeners. The first listener ties this string to the language events and
    /// the last one to leave unties it, so a string nobody listens to is never kept alive by them.
    /// </summary>
    public event Action<string>? StringChanged
    {
        add
        {
            if (value is null)
                return;
            if (stringChanged is null)
            {
                LocalizationSettings.Initialized += OnTextsChanged;
                LocalizationSettings.SelectedLocaleChanged += OnLocaleChanged;
            }
            stringChanged += value;
            if (LocalizationSettings.IsInitialized)
                value(GetLocalizedString());
        }
        remove
        {
            if (value is null || stringChanged is null)
                return;
            stringChanged -= value;
            if (stringChanged is null)
            {
                LocalizationSettings.Initialized -= OnTextsChanged;
                LocalizationSettings.SelectedLocaleChanged -= OnLocaleChanged;
            }
        }
    }

    /// <summary>The text in the selected language now (the key itself before the languages are loaded).</summary>
    public string GetLocalizedString() =>
        LocalizationSettings.GetText(Table, Key, Arguments.Count > 0 ? Arguments : null);

    /// <summary>Points the string at another text and tells the listeners.</summary>
    public void SetReference(string table, string key)
    {
        Table = table;
        Key = key;
        RefreshString();
    }

    /// <summary>Tells the listeners the text again, for example after its variables changed.</summary>
    public void RefreshString()
    {
        if (LocalizationSettings.IsInitialized)
            stringChanged?.Invoke(GetLocalizedString());
    }

    void OnTextsChanged() => RefreshString();

    void OnLocaleChanged(Locale locale) => RefreshString();
}
