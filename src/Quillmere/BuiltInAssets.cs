using System.Text;
using Quillmere.Engine.Storage;

namespace Quillmere;

/// <summary>
/// Copies of a few shipped files compiled into the game, read when the file beside it is missing or damaged:
/// the settings hold the key the saves are enciphered with, the paying tables must never fall to nothing,
/// and English is the language every other one takes its missing texts from.
/// </summary>
static class BuiltInAssets
{
    /// <summary>The built-in copy of the record at <paramref name="relativePath"/> (a path under the assets folder).</summary>
    public static T Read<T>(string relativePath) where T : new() => JsonRecord.FromJson<T>(Bytes(relativePath));

    /// <summary>The built-in copy of the text file at <paramref name="relativePath"/>.</summary>
    public static string Text(string relativePath) => Encoding.UTF8.GetString(Bytes(relativePath));

    static byte[] Bytes(string relativePath)
    {
        using var stream = typeof(BuiltInAssets).Assembly.GetManifestResourceStream(relativePath)
            ?? throw new InvalidOperationException($"No built-in copy of {relativePath}");
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
