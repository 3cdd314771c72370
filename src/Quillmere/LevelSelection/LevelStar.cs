using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.LevelSelection;

/// <summary>One star of a row: its lit picture shows only when the star was won.</summary>
public sealed class LevelStar : Component
{
    public required UIImage starImage;

    public void Won(bool hasWon) => starImage.Node.SetActive(hasWon);
}
