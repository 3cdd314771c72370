/*
 * Checks the achievements screen from its arithmetic up to its finished layout. The first tests
 * call the row height and section count directly with small inputs, the later ones open the scene
 * on a MenuRun and read the rows and cards it built. Rows are matched to achievements by position,
 * so the screen must list them in the order of AchievementLibrary.Achievements. Tests that load
 * their own catalogue replace the static library.
 */
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Missions;
using Quillmere.Tests.Shell;
using Quillmere.Achievements;

namespace Quillmere.Tests.Missions;

/// <summary>
/// Shares the game collection because the library, the scenes and the stored records are static;
/// its tests therefore do not run side by side.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class AchievementsScreenTests : IDisposable
{
    readonly MenuRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The limits sit after 35 and after 60 characters. The accented letter counts as one, so
    /// length is measured in characters and not in encoded bytes.
    /// </summary>
    [Theory]
    [InlineData(35, 1)]
    [InlineData(36, 2)]
    [InlineData(60, 2)]
    [InlineData(61, 3)]
    public void A_row_grows_with_its_description(int length, int lines)
    {
        var layout = AchievementsLayout.Default;
        float[] heights = [layout.RowHeight, layout.TwoLineHeight, layout.ThreeLineHeight];
        Assert.Equal(heights[lines - 1], layout.RowHeightFor(new string('é', length)));
    }

    /// <summary>
    /// With a and c unlocked out of a to d: position 2 with amount 5 reaches only c and d, so it
    /// counts 1 but still shows 5. Position 9 lies past the end and counts 0. Position -2 starts at
    /// the first entry and counts a and c, giving 2 of 3.
    /// </summary>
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

    /// <summary>
    /// The help achievement has a target of 0, so its bar must be a plain 0 and not the result of a
    /// division by zero. Three undos out of five give undo_1 its 0.6.
    /// </summary>
    [Fact]
    public void A_locked_achievement_with_a_target_of_0_shows_an_empty_bar_and_the_screen_lists_every_row()
    {
        AchievementManager.AddUndoProgress(3);
        run.Open(AchievementsScene.Name);

        var rows = run.Find<InstantiateAchievementsList>().Node.GetComponentsInChildren<AchievementDisplayItem>();
        Assert.Equal(AchievementLibrary.Achievements.Count, rows.Count);
        // The index in the library is used as the index of the row, which holds only while both
        // keep the same order.
        var help = rows[AchievementLibrary.Achievements.ToList().FindIndex(a => a.Id == "help")];
        Assert.Equal(0f, help.progressBar.FillAmount);
        Assert.Equal(0.6f, rows[AchievementLibrary.Achievements.ToList().FindIndex(a => a.Id == "undo_1")].progressBar.FillAmount, 3);
        Assert.Equal("Curious Mind", help.title.Text);
    }

    [Theory]
    [InlineData(720, 1280, 1)]
    [InlineData(800, 600, 2)]
    [InlineData(2520, 1080, 3)]
    public void Each_section_is_a_card_and_the_cards_take_as_many_columns_as_the_window_holds(int width, int height, int columns)
    {
        // The game's own canvas, which keeps its text legible in a short window.
        Quillmere.Game.GameStart.Prepare();
        // The window gets its size before the scene opens, and the two steps afterwards let the
        // cards be laid out.
        run.Host.Resize(width, height);
        run.Open(AchievementsScene.Name);
        run.Host.Step(2);

        var cards = run.Find<InstantiateAchievementsList>().Node.Children;
        var sections = AchievementCatalogue.Shipped.categories;
        Assert.Equal(sections.Length, cards.Count);
        for (int i = 0; i < sections.Length; i++)
        {
            // The section's title row first, then exactly its achievements.
            var rows = cards[i].Children.Where(c => c.GetComponent<AchievementDisplayItem>() != null || c.GetComponent<CategoryDisplayItem>() != null).ToList();
            Assert.NotNull(rows[0].GetComponent<CategoryDisplayItem>());
            var shown = rows.Skip(1).Select(r => r.GetRequiredComponent<AchievementDisplayItem>().title.Text);
            // A section is a slice of the library's list: titlePosition entries are skipped and
            // the next achievementsAmount taken.
            var expected = AchievementLibrary.Achievements.Skip(sections[i].titlePosition).Take(sections[i].achievementsAmount).Select(a => a.Title);
            Assert.Equal(expected, shown);
        }
        var bounds = cards.Select(c => RectTransform.Of(c).ScreenBounds).ToList();
        // Cards of one column share their left edge, so the distinct edges, rounded to hide
        // fractions of a pixel, count the columns.
        Assert.Equal(columns, bounds.Select(b => MathF.Round(b.X)).Distinct().Count());
        Assert.All(bounds, b => Assert.True(b.X >= 0 && b.XMax <= width, $"a card {b} runs past the sides of a {width}-pixel window"));
        // In reading order: down the first column, then on into the next.
        for (int i = 1; i < bounds.Count; i++)
            Assert.True(bounds[i].X > bounds[i - 1].X + 1 || bounds[i].Y > bounds[i - 1].Y, $"card {i} is not after card {i - 1}");
    }

    static AchievementDefinition Entry(string id, int target) => new() { id = id, target = target, badge = "start" };
}
