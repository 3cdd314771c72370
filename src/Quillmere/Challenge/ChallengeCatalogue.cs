using Quillmere.Engine.Storage;
using Quillmere.Puzzle;

namespace Quillmere.Challenge;

/// <summary>
/// The daily challenge levels, read once from the shipped catalogue; an unreadable file leaves an empty
/// catalogue and a log line, and every day then has no level.
/// </summary>
public static class ChallengeCatalogue
{
    public const string File = "levels/challenge.json";

    static readonly ShippedRecord<ChallengeLevels> levels = new(File, "Challenge levels unreadable, no challenge can be played", () => new ChallengeLevels());

    public static ChallengeLevels Levels => levels.Value;
}
