using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Shell;

namespace Quillmere.Achievements;

/// <summary>A section title row of the achievements screen: its title and how many of its achievements are unlocked.</summary>
public sealed class CategoryDisplayItem : Component
{
    public LocalizedText categoryTitle = null!;
    public TextLabel achievementProgressText = null!;
    public UIImage achievementProgressImage = null!;

    public void Show(string titleKey, int unlocked, int amount)
    {
        categoryTitle.Show(titleKey, AchievementsInitialization.AchievementsTable);
        achievementProgressText.Text = $"{unlocked}/{amount}";
        achievementProgressImage.FillAmount = amount > 0 ? (float)unlocked / amount : 0f;
    }
}
