using System.Globalization;
using System.Text.Json;
using Quillmere.Engine.Core;

namespace Quillmere.Engine.Localization;

/// <summary>
/// Reads the language files of a folder, one "&lt;code&gt;.json" per language holding all its tables:
/// <c>{"code":"es","name":"Español","tables":{"Game Text Table":{"collect":"Recoger",…},…}}</c>.
/// One file per language keeps a translation reviewable in one place and lets a damaged file cost only
/// its own language. Every text is a JSON string in SmartFormat syntax for variables and plurals.
/// </summary>
public static class LocaleFiles
{
    public const string Extension = ".json";

    /// <summary>Every readable language of the folder; a damaged file is logged and left out.</summary>
    public static IReadOnlyList<LocaleTables> ReadFolder(string folder)
    {
        var result = new List<LocaleTables>();
        if (!Directory.Exists(folder))
        {
            Log.Error($"Language folder {folder} not found; texts will show their keys");
            return result;
        }
        foreach (string path in Directory.EnumerateFiles(folder, "*" + Extension).Order(StringComparer.Ordinal))
        {
            try
            {
                result.Add(Read(path));
            }
            catch (InvalidDataException e)
            {
                Log.Error($"{e.Message}; that language is left out and its texts come from English");
            }
        }
        return result;
    }

    /// <summary>Reads one language file; throws <see cref="InvalidDataException"/> naming the file and the fault.</summary>
    public static LocaleTables Read(string path)
    {
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"Language file {path} cannot be read: {e.Message}", e);
        }
        try
        {
            return Parse(json, Path.GetFileNameWithoutExtension(path));
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            throw new InvalidDataException($"Language file {path} is damaged: {e.Message}", e);
        }
    }

    /// <summary>Parses the text of a language file whose name (without extension) is <paramref name="expectedCode"/>.</summary>
    public static LocaleTables Parse(string json, string expectedCode)
    {
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new FormatException("the file is not a JSON object");

        string code = RequiredString(root, "code");
        if (!string.Equals(code, expectedCode, StringComparison.OrdinalIgnoreCase))
            throw new FormatException($"the code \"{code}\" does not match the file name \"{expectedCode}\"");
        string name = RequiredString(root, "name");
        var locale = new Locale(code, name, CultureFor(code));

        if (!root.TryGetProperty("tables", out var tablesElement) || tablesElement.ValueKind != JsonValueKind.Object)
            throw new FormatException("\"tables\" must be an object of tables");
        var tables = new List<StringTable>();
        foreach (var table in tablesElement.EnumerateObject())
            tables.Add(ReadTable(table));
        return new LocaleTables(locale, tables);
    }

    static StringTable ReadTable(JsonProperty table)
    {
        if (table.Value.ValueKind != JsonValueKind.Object)
            throw new FormatException($"table \"{table.Name}\" must be an object of texts");
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in table.Value.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.String)
                throw new FormatException($"entry \"{entry.Name}\" of table \"{table.Name}\" must be a text");
            if (!entries.TryAdd(entry.Name, entry.Value.GetString()!))
                throw new FormatException($"entry \"{entry.Name}\" appears twice in table \"{table.Name}\"");
        }
        return new StringTable(table.Name, entries);
    }

    static string RequiredString(JsonElement root, string property)
    {
        if (root.TryGetProperty(property, out var value) && value.ValueKind == JsonValueKind.String
            && !string.IsNullOrWhiteSpace(value.GetString()))
            return value.GetString()!;
        throw new FormatException($"\"{property}\" must be a non-empty text");
    }

    static CultureInfo CultureFor(string code)
    {
        try
        {
            return CultureInfo.GetCultureInfo(code);
        }
        catch (CultureNotFoundException)
        {
            throw new FormatException($"\"{code}\" is not a culture this system knows");
        }
    }
}
