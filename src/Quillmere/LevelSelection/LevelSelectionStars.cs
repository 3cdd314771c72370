using Quillmere.Engine.Core;

namespace Quillmere.LevelSelection;

/// <summary>One panel per star count (entry i for i + 1 stars); exactly the one for the amount shows, none for 0.</summary>
public sealed class LevelSelectionStars : Component
{
    public required Node[] starsPanels;

    public void Show(int amount)
    {
        for (int i = 0; i < starsPanels.Length; i++)
            starsPanels[i].SetActive(i == amount - 1);
    }
}
