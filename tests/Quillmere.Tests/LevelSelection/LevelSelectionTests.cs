/*
 * Checks the level selection screen through a MenuRun: the page it opens on, its cells and star
 * totals, paging by button and key, and its scroll bar. Tests that need progress store it before
 * calling Open, because the screen takes its page and cells from what is stored. Levels count from
 * 0 in storage and from 1 on screen, 25 to a page, and pages count from 0. Level index 31 is
 * therefore shown as level 32, the seventh cell of page 1.
 */
using Quillmere.Engine.Backends;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.LevelSelection;
using Quillmere.Persistence;
using Quillmere.Shell;
using Quillmere.Tests.Shell;

namespace Quillmere.Tests.LevelSelection;

[Collection(GameCollection.Name)]
public sealed class LevelSelectionTests : IDisposable
{
    readonly MenuRun run = new();

    public void Dispose() => run.Dispose();

    LevelSelectionController Open()
    {
        run.Open(LevelSelectionScene.Name);
        return run.Find<LevelSelectionController>();
    }

    static string Text(TextLabel? label) => label!.Text;

    [Fact]
    public void ItOpensOnThePageOfTheLevelToPlayWithTheLevelsUpToItOpenAndTheRestLocked()
    {
        // Wins indices 0 to 30 with one, two or three stars in turn, which leaves index 31 to
        // play.
        MenuRun.WinLevels(30, level => level % 3 + 1);
        Assert.Equal(31, LevelWonPersistence.LoadLevelToPlay());

        var controller = Open();

        Assert.Equal(1, controller.CurrentPage);
        Assert.Equal("26 - 50", controller.levelsNumber.Text);
        var cells = controller.levelStats;
        for (int k = 0; k < cells.Length; k++)
        {
            // Page 1 starts at level 26, so cells 0 to 6 are open, cell 6 (level 32) is the
            // current one, and the rest are locked.
            int level = 26 + k;
            Assert.Equal(level <= 32, cells[k].unlockedPanel.ActiveSelf);
            Assert.Equal(level > 32, cells[k].lockedPanel.ActiveSelf);
            Assert.Equal(level == 32, cells[k].currentLevelPanel.ActiveSelf);
        }
        Assert.Equal("26", Text(cells[0].levelNumber));
        Assert.Equal("35", Text(cells[0].playerMoves)); // level index 25 won in 10 + 25 moves
        // Level 32 is open but not yet won, so it has no move count to show.
        Assert.Equal(LevelStats.NeverWonMoves, Text(cells[6].playerMoves));
        // Stars of levels 26 to 31 (indices 25 to 30): 2, 3, 1, 2, 3, 1.
        Assert.Equal("12", Text(controller.currentStars));
        // Cell 1 is level index 26, and 26 % 3 + 1 gives three stars, so its third star is lit.
        Assert.True(cells[1].levelSelectionStars.starsPanels[2].ActiveSelf);
    }

    [Fact]
    public void APageWonWithThreeStarsEverywhereShowsSeventyFiveOfSeventyFive()
    {
        MenuRun.WinLevels(24, _ => 3);
        // Winning indices 0 to 24 fills page 0 with 25 x 3 = 75 stars but leaves index 25 to play,
        // on page 1. Saving 0 brings the screen back to the full page.
        LevelWonPersistence.SaveLevelToPlay(0);

        var controller = Open();

        Assert.Equal(0, controller.CurrentPage);
        Assert.Equal("75", Text(controller.currentStars));
        Assert.Equal("75", Text(controller.totalStars));
    }

    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(998, 999, 39)]
    public void PageButtonsAtTheEndsDoNothing(int lastLevelWon, int levelToPlay, int endPage)
    {
        // The values go straight into the store, which reaches the far end without winning 999
        // levels. Index 999 lies on page 39, since 999 / 25 rounds down to 39.
        StoredRecord.Store.SetInt(LevelWonPersistence.LastLevelWonKey, lastLevelWon);
        StoredRecord.Store.SetInt(LevelWonPersistence.LevelToPlay, levelToPlay);

        var controller = Open();
        Assert.Equal(endPage, controller.CurrentPage);
        string range = controller.levelsNumber.Text;

        if (endPage == 0)
        {
            // Both ways are tried, the method call and a tap on the disabled button; neither may
            // move the page or change the range shown.
            controller.PreviusPage();
            Assert.False(controller.previousButton!.Interactable);
            run.Host.TapNode(controller.previousButton.Node);
        }
        else
        {
            controller.NextPage();
            Assert.False(controller.nextButton!.Interactable);
            run.Host.TapNode(controller.nextButton.Node);
        }

        Assert.Equal(endPage, controller.CurrentPage);
        Assert.Equal(range, controller.levelsNumber.Text);
    }

    // Paging keys: PageUp / PageDown always; the arrows while the ring is on no cell.
    [Theory]
    [InlineData(new[] { Key.PageDown }, 1)]
    [InlineData(new[] { Key.PageDown, Key.PageDown, Key.PageUp }, 1)]
    [InlineData(new[] { Key.Right, Key.Right }, 2)]
    [InlineData(new[] { Key.Right, Key.Left }, 0)]
    [InlineData(new[] { Key.Tab, Key.Right }, 0)]
    public void ThePagingKeysTurnThePages(Key[] keys, int page)
    {
        // Index 81 is now the one to play, so the screen opens on page 3, and three steps back
        // reach page 0, where each key sequence starts. In the last case Tab puts the ring on a
        // cell, so Right no longer turns the page.
        MenuRun.WinLevels(80, _ => 3);
        var controller = Open();
        controller.PreviusPage();
        controller.PreviusPage();
        controller.PreviusPage();
        foreach (var key in keys)
            run.Host.PressKey(key);
        Assert.Equal(page, controller.CurrentPage);
    }

    [Fact]
    public void TheNextPageButtonTurnsThePageAndHomeComesBack()
    {
        // With no wins stored the screen opens on page 0, and all of page 1 is locked.
        var controller = Open();
        run.Host.TapNode(controller.nextButton!.Node);
        Assert.Equal(1, controller.CurrentPage);
        Assert.All(controller.levelStats, cell => Assert.True(cell.lockedPanel.ActiveSelf));

        run.Tap("Home Page");
        Assert.Equal(0, controller.CurrentPage);
    }

    [Fact]
    public void TappingAnOpenCellSavesItAsTheLevelToPlayAndOpensTheGameWhileALockedCellOnlyShakesItsLock()
    {
        MenuRun.WinLevels(30, _ => 2);
        var controller = Open();

        run.Host.TapNode(controller.levelStats[14].Node); // level 40: locked, its lock shakes
        Assert.True(controller.levelStats[14].Node.GetComponent<LockedCellShake>()!.shake.IsPlaying);
        // A frame passes before the checks, so a scene change set off by the tap would have shown
        // itself.
        run.Host.Step();
        Assert.Equal(LevelSelectionScene.Name, SceneManager.ActiveScene.Name);
        Assert.Equal(31, LevelWonPersistence.LoadLevelToPlay());

        run.Host.TapNode(controller.levelStats[2].Node); // level 28
        run.Host.Step();
        // Level 28 was won already, and tapping it still makes its index, 27, the level to play.
        Assert.Equal(27, LevelWonPersistence.LoadLevelToPlay());
        Assert.Equal(SceneStack.GameScene, SceneManager.ActiveScene.Name);
        // The level selection stays on the stack behind the game.
        Assert.Equal([SceneStack.GameScene, LevelSelectionScene.Name], SceneStack.Scenes);
    }

    [Theory]
    [InlineData(720, 1280, false)] // the page fits: no bar
    [InlineData(1920, 1080, false)]
    [InlineData(800, 600, true)] // the last row runs under the view's foot
    [InlineData(1000, 400, true)]
    public void The_page_shows_its_scroll_bar_only_where_its_cells_run_past_the_view(int width, int height, bool shows)
    {
        // The game's own canvas, which keeps its text legible in a short window.
        GameStart.Prepare();
        // The window is resized before the screen opens, so the page is first laid out at this
        // size.
        run.Host.Resize(width, height);
        var grid = Open().levelsContainer;
        run.Host.Step(2);

        var scroll = grid.Parent!.GetRequiredComponent<ScrollView>();
        var bar = scroll.Node.GetComponentInChildren<ScrollIndicator>()!;
        Assert.Equal(shows, scroll.ScrollRange > 0);
        Assert.Equal(shows, bar.Shows);
        // Looks at the frame as drawn: the bar must appear among the draw commands exactly when it
        // claims to show.
        Assert.Equal(shows, run.Host.LastFrame.AsSpan().ToArray().Any(c => c.Source == bar.Node.Name));
    }
}
