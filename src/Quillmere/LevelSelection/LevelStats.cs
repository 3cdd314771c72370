using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.Settings;
using Quillmere.Shell;

namespace Quillmere.LevelSelection;

/// <summary>One level's cell: its number, best stars and moves against the goal, locked or not, and whether it is the level to play.</summary>
public sealed class LevelStats : Component
{
    public const string NeverWonMoves = "-";

    public required Node lockedPanel;
    public required Node unlockedPanel;
    public required Node currentLevelPanel;
    public required LevelSelectionStars levelSelectionStars;
    public required UpdateLevelBackground updateLevelBackground;
    public TextLabel? levelNumber;
    public TextLabel? playerMoves;
    public TextLabel? goalMoves;
    /// <summary>The cell's own button: locked cells cannot be pressed.</summary>
    public Button? button;
    public string gameSceneName = SceneStack.GameScene;
    public SceneStack? sceneStack;
    public int levelNumberValue;

    protected override void Awake()
    {
        if (button != null)
            button.Clicked += LoadGameLevel;
    }

    public void Show(int level, int stars, int moves, int goalMoves, bool isCurrentLevel)
    {
        levelNumberValue = level;
        unlockedPanel.SetActive(true);
        lockedPanel.SetActive(false);
        levelSelectionStars.Show(stars);
        updateLevelBackground.UpdateBackground(stars);
        var culture = GameLanguages.Culture;
        levelNumber?.Text = level.ToString(culture);
        playerMoves?.Text = moves == int.MaxValue ? NeverWonMoves : moves.ToString(culture);
        this.goalMoves?.Text = goalMoves.ToString(culture);
        currentLevelPanel.SetActive(isCurrentLevel);
        button?.Interactable = true;
    }

    public void ShowLocked()
    {
        unlockedPanel.SetActive(false);
        lockedPanel.SetActive(true);
        currentLevelPanel.SetActive(false);
        updateLevelBackground.UpdateBackground(0);
        button?.Interactable = false;
    }

    public void SetSceneStack(SceneStack stack) => sceneStack = stack;

    /// <summary>Makes this level the one to play and opens the game as a new history, whose back returns here.</summary>
    public void LoadGameLevel()
    {
        LevelWonPersistence.SaveLevelToPlay(levelNumberValue - 1);
        if (sceneStack != null)
            sceneStack.LoadRootSceneBackHere(gameSceneName);
        else
            SceneStack.LoadRootSceneStatic(gameSceneName);
    }
}
