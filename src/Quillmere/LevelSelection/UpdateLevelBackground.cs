using Quillmere.Engine.Assets;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.LevelSelection;

/// <summary>A cell's picture by its star count (0 to 3).</summary>
public sealed class UpdateLevelBackground : Component
{
    public required Sprite?[] backgrounds;
    public required UIImage image;

    public void UpdateBackground(int amount) =>
        image.Sprite = backgrounds[Math.Clamp(amount, 0, backgrounds.Length - 1)];
}
