namespace Quillmere.Game;

/// <summary>What comes before the next level is built.</summary>
public enum BetweenLevelsStep
{
    /// <summary>The level is built at once.</summary>
    BuildNow,
    /// <summary>The review prompt opens and the level is built under it.</summary>
    ReviewPrompt,
    /// <summary>An advert plays and the level is built when it closes.</summary>
    Advert,
}
