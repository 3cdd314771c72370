namespace Quillmere.Game;

/// <summary>Stars collected towards the next star gift.</summary>
public struct CollectedStarData
{
    public int CollectedStars;
}
