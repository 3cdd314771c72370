using Quillmere.Engine.Core;

namespace Quillmere.LevelSelection;

/// <summary>A row of stars, the first <c>amount</c> lit.</summary>
public sealed class LevelStars : Component
{
    public required LevelStar[] stars;

    public void Show(int amount)
    {
        for (int i = 0; i < stars.Length; i++)
            stars[i].Won(i < amount);
    }
}
