using Quillmere.Engine.Storage;
using Quillmere.Puzzle;

namespace Quillmere.Levels.Catalogues;

/// <summary>
/// Where the catalogues live and how they are read and written: the game's records as the game reads them,
/// and beside each a ".proof.json" sidecar that the game never opens.
/// </summary>
sealed class CatalogueFiles(string folder)
{
    public const string Classic = "classic";
    public const string Challenge = "challenge";

    public string Folder { get; } = folder;

    public string CataloguePath(string name) => Path.Combine(Folder, name + ".json");

    public string ProofPath(string name) => Path.Combine(Folder, name + ".proof.json");

    /// <summary>The given folder, else the game's asset folder of the checkout the tool runs in.</summary>
    public static CatalogueFiles Locate(string? folder)
    {
        if (!string.IsNullOrEmpty(folder))
            return new CatalogueFiles(Path.GetFullPath(folder));
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Quillmere.slnx")))
                return new CatalogueFiles(Path.Combine(dir.FullName, "src", "Quillmere", "assets", "levels"));
        }
        return new CatalogueFiles(Path.Combine(AppContext.BaseDirectory, "assets", "levels"));
    }

    public GameLevels ReadClassic() => Read<GameLevels>(CataloguePath(Classic));

    public ChallengeLevels ReadChallenge() => Read<ChallengeLevels>(CataloguePath(Challenge));

    /// <summary>The sidecar, or null when the catalogue has none.</summary>
    public CatalogueProof? ReadProof(string name) =>
        File.Exists(ProofPath(name)) ? Read<CatalogueProof>(ProofPath(name)) : null;

    public void Write(string name, object catalogue, CatalogueProof proof)
    {
        Directory.CreateDirectory(Folder);
        WriteText(CataloguePath(name), JsonRecord.ToJson(catalogue));
        WriteText(ProofPath(name), JsonRecord.ToJson(proof));
    }

    static T Read<T>(string path) where T : new()
    {
        if (!File.Exists(path))
            throw new FileNotFoundException($"No catalogue file at {path}.", path);
        try
        {
            return JsonRecord.FromJson<T>(File.ReadAllText(path));
        }
        catch (System.Text.Json.JsonException e)
        {
            throw new InvalidDataException($"{path} is not a {typeof(T).Name} record: {e.Message}", e);
        }
    }

    static void WriteText(string path, string text)
    {
        string temp = path + ".tmp";
        File.WriteAllText(temp, text + "\n");
        File.Move(temp, path, overwrite: true);
    }
}
