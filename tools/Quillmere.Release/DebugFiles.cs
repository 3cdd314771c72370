namespace Quillmere.Release;

/// <summary>
/// The files a player never needs: native symbols, program databases and the reader for them. They leave
/// the release folder for a symbols folder of their own, kept to read a crash report against.
/// </summary>
public static class DebugFiles
{
    static readonly string[] Extensions = [".dbg", ".pdb"];
    const string MacSymbolsExtension = ".dSYM";
    const string SymbolReaderPrefix = "Microsoft.DiaSymReader.Native";

    public static bool IsDebugFile(string name) =>
        Extensions.Any(e => name.EndsWith(e, StringComparison.OrdinalIgnoreCase))
        || name.StartsWith(SymbolReaderPrefix, StringComparison.OrdinalIgnoreCase);

    /// <summary>Moves every debug file and folder at the top of <paramref name="published"/> into <paramref name="symbols"/>; returns how many.</summary>
    public static int MoveOut(string published, string symbols)
    {
        Directory.CreateDirectory(symbols);
        int moved = 0;
        foreach (string file in Directory.EnumerateFiles(published).Where(f => IsDebugFile(Path.GetFileName(f))).ToList())
        {
            File.Move(file, Path.Combine(symbols, Path.GetFileName(file)), overwrite: true);
            moved++;
        }
        foreach (string folder in Directory.EnumerateDirectories(published, "*" + MacSymbolsExtension).ToList())
        {
            Directory.Move(folder, Path.Combine(symbols, Path.GetFileName(folder)));
            moved++;
        }
        return moved;
    }
}
