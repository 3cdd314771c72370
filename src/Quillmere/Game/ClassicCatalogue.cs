using Quillmere.Engine.Storage;
using Quillmere.Puzzle;

namespace Quillmere.Game;

/// <summary>
/// The classic levels, read once from the shipped catalogue for every screen; an unreadable file leaves an
/// empty catalogue and a log line, and the screens show no level rather than stop.
/// </summary>
public static class ClassicCatalogue
{
    public const string File = "levels/classic.json";

    static readonly ShippedRecord<GameLevels> levels = new(File, "Classic levels unreadable, no level can be played", () => new GameLevels());

    public static GameLevels Levels => levels.Value;

    /// <summary>How many levels the catalogue really holds.</summary>
    public static int Count => Levels.LevelGroups.Sum(g => g.Levels.Length);
}
