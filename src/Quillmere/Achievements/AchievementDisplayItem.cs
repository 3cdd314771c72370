/*
 * Copies one achievement's state into the widgets of its row, which must be assigned first;
 * nothing is watched, so a later change shows only after another Show call.
 */
using Quillmere.Art;
using Quillmere.Engine.Assets;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.UiKit;

namespace Quillmere.Achievements;

/// <summary>One achievement's row: badge, title, description and progress, on the locked or the unlocked plate.</summary>
public sealed class AchievementDisplayItem : Component
{
    public TextLabel title = null!;
    public TextLabel description = null!;
    public UIImage icon = null!;
    public UIImage iconParent = null!;
    public UIImage progressBar = null!;
    public Node unlockedBackground = null!;
    public Node lockedBackground = null!;

    public void Show(Achievement achievement, Sprite? iconBackgroundUnlocked)
    {
        title.Text = achievement.Title;
        description.Text = achievement.Description;
        icon.Sprite = CanvasSprites.AchievementBadge(achievement.Badge, achievement.Unlocked);
        // An unlock by event can leave the count at 0, yet Fraction is then 1 and the bar is full.
        // Only an image of type Filled draws by FillAmount.
        progressBar.FillAmount = achievement.Fraction;
        unlockedBackground.SetActive(achievement.Unlocked);
        lockedBackground.SetActive(!achievement.Unlocked);
        // A locked row stops here, so iconParent keeps the sprite and colour it already has.
        if (!achievement.Unlocked)
            return;
        iconParent.Sprite = iconBackgroundUnlocked;
        iconParent.Color = UiLook.Gold;
    }
}
