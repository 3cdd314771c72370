using Quillmere.Engine.Assets;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.Achievements;

/// <summary>
/// Fills the achievements screen: a card for each section, its title row first, then its achievements in list
/// order; achievements before the first section still get a card of their own.
/// </summary>
public sealed class InstantiateAchievementsList : Component
{
    public Func<Node, Node> sectionTemplate = null!;
    public Func<Node, AchievementDisplayItem> rowTemplate = null!;
    public Func<Node, CategoryDisplayItem> categoryTemplate = null!;
    /// <summary>A row's height for its description.</summary>
    public Func<string, float> rowHeight = null!;
    public Sprite? iconBackgroundUnlocked;
    public AchievementPageCategory[] categories = [];

    protected override void Awake()
    {
        AchievementsInitialization.LocalizeAchievements();
        var achievements = AchievementLibrary.Achievements;
        Node? card = null;
        for (int i = 0; i < achievements.Count; i++)
        {
            int index = i;
            if (Array.Find(categories, c => c.titlePosition == index) is { } category)
            {
                card = sectionTemplate(Node);
                var (unlocked, amount) = UnlockedInSection(achievements, category);
                categoryTemplate(card).Show(category.categoryTitleI18nKey, unlocked, amount);
            }
            card ??= sectionTemplate(Node);
            var row = rowTemplate(card);
            var rect = RectTransform.Of(row.Node);
            rect.SizeDelta = rect.SizeDelta with { Y = rowHeight(achievements[i].Description) };
            row.Show(achievements[i], iconBackgroundUnlocked);
        }
    }

    /// <summary>Unlocked achievements of a section, over its size; a section running past the list counts only what is there.</summary>
    public static (int unlocked, int amount) UnlockedInSection(IReadOnlyList<Achievement> achievements, AchievementPageCategory category)
    {
        int amount = Math.Max(0, category.achievementsAmount);
        int start = Math.Clamp(category.titlePosition, 0, achievements.Count);
        int end = Math.Min(achievements.Count, start + amount);
        int unlocked = 0;
        for (int i = start; i < end; i++)
            if (achievements[i].Unlocked)
                unlocked++;
        return (unlocked, amount);
    }
}
