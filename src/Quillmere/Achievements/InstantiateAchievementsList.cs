using Quillmere.Engine.Assets;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.Achievements;

/// <summary>Fills the achievements screen: every achievement in list order, each section's title row right before its first.</summary>
public sealed class InstantiateAchievementsList : Component
{
    /// <summary>Descriptions longer than this take two lines, longer than <see cref="ThreeLineLength"/> three.</summary>
    public const int TwoLineLength = 35;
    public const int ThreeLineLength = 60;
    public const float TwoLineHeight = 196f;
    public const float ThreeLineHeight = 238f;

    public Func<Node, AchievementDisplayItem> rowTemplate = null!;
    public Func<Node, CategoryDisplayItem> categoryTemplate = null!;
    public Sprite? iconBackgroundUnlocked;
    public AchievementPageCategory[] categories = [];

    protected override void Awake()
    {
        AchievementsInitialization.LocalizeAchievements();
        var achievements = AchievementLibrary.Achievements;
        for (int i = 0; i < achievements.Count; i++)
        {
            int index = i;
            if (Array.Find(categories, c => c.titlePosition == index) is { } category)
            {
                var (unlocked, amount) = UnlockedInSection(achievements, category);
                categoryTemplate(Node).Show(category.categoryTitleI18nKey, unlocked, amount);
            }
            var row = rowTemplate(Node);
            var rect = RectTransform.Of(row.Node);
            rect.SizeDelta = rect.SizeDelta with { Y = RowHeight(achievements[i].Description, rect.SizeDelta.Y) };
            row.Show(achievements[i], iconBackgroundUnlocked);
        }
    }

    /// <summary>The row's height for a description of that many UTF-16 code units.</summary>
    public static float RowHeight(string description, float laidOut) =>
        description.Length > ThreeLineLength ? ThreeLineHeight
        : description.Length > TwoLineLength ? TwoLineHeight
        : laidOut;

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
