/*
 * Fills a fixed set of level cells with one page of the classic catalogue at a time. Awake
 * collects the cells once and HomePage picks the first page; from then on a page change sets
 * currentPage and calls Refresh, which rewrites the same cells, the labels and the page buttons.
 * Progress comes from LevelWonPersistence, and pages and levels count from 0 until they are shown.
 */
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.Puzzle;
using Quillmere.Settings;
using Quillmere.Shell;

namespace Quillmere.LevelSelection;

/// <summary>
/// The classic levels in pages of 25 cells: opens on the page of the level to play, shows each level's best
/// result, the locked levels and the page's stars out of 75, and turns pages with its buttons.
/// </summary>
public sealed class LevelSelectionController : Component
{
    public const int LevelsPerPage = 25;
    public const int MaxStarsPerLevel = 3;

    public required Node levelsContainer;
    public required TextLabel levelsNumber;
    public required GameLevels gameLevels;
    public required SceneStack sceneStack;
    public TextLabel? totalStars;
    public TextLabel? currentStars;
    /// <summary>Page buttons, switched off at the ends.</summary>
    public Button? previousButton;
    public Button? nextButton;

    public LevelStats[] levelStats = [];
    public int currentPage;
    public int lastPage;
    public int currentPageStars;

    public int CurrentPage => currentPage;

    protected override void Awake()
    {
        // The last page counts from 0: a highest index of 99 gives page 3, 100 gives page 4.
        lastPage = Math.Max(0, gameLevels.maxLevelIndex) / LevelsPerPage;
        // Inactive cells are taken too, and their order here decides which level each one shows.
        levelStats = levelsContainer.GetComponentsInChildren<LevelStats>(includeInactive: true).ToArray();
        HomePage();
    }

    public void HomePage()
    {
        int levelToPlay = LevelWonPersistence.GetLevelToPlay(gameLevels.maxLevelIndex);
        // Level index 30 opens page 1; the bounds hold the page at 0 or above.
        currentPage = Math.Max(0, Math.Min(gameLevels.lastIndex, levelToPlay / LevelsPerPage));
        Refresh();
    }

    public void NextPage()
    {
        if (currentPage >= lastPage)
            return;
        currentPage++;
        Refresh();
    }

    public void PreviusPage()
    {
        if (currentPage <= 0)
            return;
        currentPage--;
        Refresh();
    }

    void Refresh()
    {
        // Must run before the labels, which print the star sum gathered here.
        RefreshLevels();
        RefreshLabels();
        previousButton?.Interactable = currentPage > 0;
        nextButton?.Interactable = currentPage < lastPage;
    }

    void RefreshLevels()
    {
        int first = currentPage * LevelsPerPage;
        int lastLevelWon = LevelWonPersistence.GetLastLevelWon();
        int levelToPlay = LevelWonPersistence.GetLevelToPlay(gameLevels.maxLevelIndex);
        int group = gameLevels.GetGroupIndex(first);
        currentPageStars = 0;
        // The loop follows the cells found while pages advance by 25, so the container needs 25
        // cells for no level to be left out.
        for (int k = 0; k < levelStats.Length; k++)
        {
            int index = first + k;
            var cell = levelStats[k];
            // One level past the last win is open: with no win yet (-1) that is index 0 alone. An
            // open index with no level in the catalogue is shown locked as well.
            var level = index > lastLevelWon + 1 ? null : gameLevels.GetLevel(index, group);
            if (level == null)
            {
                cell.ShowLocked();
                continue;
            }
            // A level never won brings 0 stars, so it leaves the page's sum unchanged.
            var best = LevelWonPersistence.LoadData(index);
            currentPageStars += best.Stars;
            cell.Show(index + 1, best.Stars, best.Moves, level.minSteps + 1, index == levelToPlay);
            cell.SetSceneStack(sceneStack);
        }
    }

    void RefreshLabels()
    {
        var culture = GameLanguages.Culture;
        int first = currentPage * LevelsPerPage;
        // Page 1 starts at index 25 and reads "26 - 50".
        levelsNumber.Text = $"{(first + 1).ToString(culture)} - {(first + LevelsPerPage).ToString(culture)}";
        totalStars?.Text = (LevelsPerPage * MaxStarsPerLevel).ToString(culture);
        currentStars?.Text = currentPageStars.ToString(culture);
    }
}
