using System.Text.Json;

namespace Quillmere.Assets.Art;

/// <summary>Writes the tool's side files as indented JSON ending in a newline, so their diffs read well.</summary>
static class IndentedJson
{
    static readonly JsonSerializerOptions options = new() { WriteIndented = true };

    public static void Write(string path, object value) => File.WriteAllText(path, JsonSerializer.Serialize(value, options) + "\n");
}
