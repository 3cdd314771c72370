using System.Globalization;
using SmartFormat;
using SmartFormat.Core.Formatting;
using SmartFormat.Core.Parsing;
using SmartFormat.Core.Settings;
using SmartFormat.Extensions;

namespace Quillmere.Engine.Localization;

/// <summary>
/// Fills a text's named variables and plurals with SmartFormat in a language's culture:
/// "{goal}", "{count:plural:one coin|{} coins}", "{coins:N0}". The plural rules follow the culture's language.
/// </summary>
public static class TextFormatter
{
    // Named values and plurals are all the texts use; objects' members are never looked up by reflection.
    static readonly SmartFormatter formatter = new SmartFormatter(new SmartSettings
    {
        Parser = new ParserSettings { ErrorAction = ParseErrorAction.ThrowError },
        Formatter = new FormatterSettings { ErrorAction = FormatErrorAction.ThrowError },
    })
        .AddExtensions(new DictionarySource(), new DefaultSource())
        .AddExtensions(new PluralLocalizationFormatter(), new DefaultFormatter());

    /// <summary>
    /// The text with its variables filled in. Variables given as whole-number texts ("3") count as numbers,
    /// so a goal handed over as text still picks the right plural.
    /// Throws <see cref="FormatException"/> when the text is malformed or names a variable not given.
    /// </summary>
    public static string Format(string text, CultureInfo culture, IReadOnlyDictionary<string, object?>? arguments)
    {
        if (text.IndexOf('{') < 0)
            return text;
        var values = new Dictionary<string, object?>(StringComparer.Ordinal);
        if (arguments is not null)
        {
            foreach (var (name, value) in arguments)
                values[name] = AsNumberWhenWhole(value);
        }
        try
        {
            return formatter.Format(culture, text, values);
        }
        catch (Exception e) when (e is FormattingException or ParsingErrors)
        {
            throw new FormatException(e.Message, e);
        }
    }

    static object? AsNumberWhenWhole(object? value) =>
        value is string text && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long number)
            ? number
            : value;
}
