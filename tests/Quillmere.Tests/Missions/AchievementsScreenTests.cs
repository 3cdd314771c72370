using Quillmere.Missions;
using Quillmere.Tests.Shell;
using Quillmere.Achievements;

namespace Quillmere.Tests.Missions;

[Collection(GameCollection.Name)]
public sealed class AchievementsScreenTests : IDisposable
{
    const float LaidOut = AchievementsScene.RowHeight;
    readonly MenuRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(35, LaidOut)]
    [InlineData(36, InstantiateAchievementsList.TwoLineHeight)]
    [InlineData(60, InstantiateAchievementsList.TwoLineHeight)]
    [InlineData(61, InstantiateAchievementsList.ThreeLineHeight)]
    public void A_row_grows_with_its_description(int length, float height) =>
        Assert.Equal(height, InstantiateAchievementsList.RowHeight(new string('é', length), LaidOut));

    [Theory]
    [InlineData(0, 3, 2, 3)]
    [InlineData(2, 5, 1, 5)]
    [InlineData(9, 4, 0, 4)]
    [InlineData(-2, 3, 2, 3)]
    public void A_section_counts_only_the_achievements_inside_the_list(int position, int amount, int unlocked, int shownAmount)
    {
        AchievementLibrary.Load(new AchievementCatalogue
        {
            achievements = [Entry("a", 0), Entry("b", 0), Entry("c", 0), Entry("d", 0)],
        });
        AchievementLibrary.Unlock("a");
        AchievementLibrary.Unlock("c");

        var section = new AchievementPageCategory { titlePosition = position, achievementsAmount = amount };

        Assert.Equal((unlocked, shownAmount), InstantiateAchievementsList.UnlockedInSection(AchievementLibrary.Achievements, section));
    }

    [Fact]
    public void A_locked_achievement_with_a_target_of_0_shows_an_empty_bar_and_the_screen_lists_every_row()
    {
        AchievementManager.AddUndoProgress(3);
        run.Open(AchievementsScene.Name);

        var rows = run.Find<InstantiateAchievementsList>().Node.GetComponentsInChildren<AchievementDisplayItem>();
        Assert.Equal(AchievementLibrary.Achievements.Count, rows.Count);
        var help = rows[AchievementLibrary.Achievements.ToList().FindIndex(a => a.Id == "help")];
        Assert.Equal(0f, help.progressBar.FillAmount);
        Assert.Equal(0.6f, rows[AchievementLibrary.Achievements.ToList().FindIndex(a => a.Id == "undo_1")].progressBar.FillAmount, 3);
        Assert.Equal("Curious Mind", help.title.Text);
    }

    static AchievementDefinition Entry(string id, int target) => new() { id = id, target = target, badge = "start" };
}
