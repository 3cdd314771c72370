namespace Quillmere.Game;

/// <summary>How far above a level's fewest moves a win still earns three or two stars.</summary>
public static class GameConstants
{
    public const int ThreeStarsLimitOffset = 1;
    public const int TwoStarsLimitOffset = 3;
}
