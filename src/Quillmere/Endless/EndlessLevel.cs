using Quillmere.Puzzle;

namespace Quillmere.Endless;

/// <summary>The board a level code makes, as a level: its JSON, a shortest way and the proven fewest moves.</summary>
public sealed record EndlessLevel(LevelCode Code, Level Level);
