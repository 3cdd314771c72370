using Quillmere.Classic;
using Quillmere.Engine.Audio;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.Localization;
using Quillmere.Engine.UI;
using Quillmere.Game.Board;
using Quillmere.Missions;
using Quillmere.Persistence;
using Quillmere.Puzzle;
using Quillmere.Rewards;
using Quillmere.Services;
using Quillmere.Services.Ads;
using Quillmere.Settings;
using Quillmere.Shell;
using Quillmere.Tutorial;

namespace Quillmere.Game;

/// <summary>
/// The classic game screen's flow: picks the numbered level to play from the records, builds it on the board,
/// keeps an unfinished level across visits, scores, stores and pays a win, and leads on from the winning screen.
/// </summary>
public sealed partial class GameBoardClassic : Component, GameWinning, GameRebuildLevel
{
    public const string InterstitialPlacement = "GameClassic";
    /// <summary>After the last tutorial level the player goes back to the home screen instead of on.</summary>
    public static int BackToMenuLevelIndex => TutorialLevels.Count - 1;

    public GameLevels gameLevels = null!;
    public GameBoard gameBoard = null!;
    public WinningCanvas winningCanvas = null!;
    public AudioClip?[] winningSounds = [];
    /// <summary>Blocks all input while shown.</summary>
    public Node gameUiBlock = null!;
    public TextLabel?[] levelText = [];
    public MissionsManager? missionsManager;
    /// <summary>Opens the daily reward pop-up when one is due.</summary>
    public GiftButton? giftButton;
    public CameraTargetGroup? targetGroup;
    public int showBannerAfterLevel = 10;
    public int showInterstitialAfterLevel = 10;
    public float[] virtualCameraTargetGroupRadius = [];
    public float[] virtualCameraTargetGroupWeight = [];
    public int levelIndex;

    /// <summary>Raised with the 1-based number of every level built.</summary>
    public event Action<int>? OnLevelCreated;

    readonly LocalizedString levelNumber = new(LocalizedText.GameTextTable, "level_number");
    bool levelNumberShown;

    /// <summary>The guided levels at the start of the classic sequence: every level index below it is a lesson level.</summary>
    public static int TutorialLength => TutorialLevels.Count;

    /// <summary>Its first levels ask the daily reward pop-up whether it is due.</summary>
    public const int DailyRewardCheckLevels = 10;

    int MaxLevelIndex => gameLevels.maxLevelIndex;

    protected override void Awake()
    {
        if (targetGroup == null)
            return;
        virtualCameraTargetGroupRadius = new float[targetGroup.TargetCount];
        virtualCameraTargetGroupWeight = new float[targetGroup.TargetCount];
        for (int i = 0; i < targetGroup.TargetCount; i++)
        {
            virtualCameraTargetGroupRadius[i] = targetGroup.GetRadius(i);
            virtualCameraTargetGroupWeight[i] = targetGroup.GetWeight(i);
        }
    }

    protected override void Start()
    {
        int levelToPlay = Math.Max(0, LevelWonPersistence.GetLevelToPlay(MaxLevelIndex));
        // A level being resumed is never preceded by an ad.
        ChangeLevel(levelToPlay, !HasThePlayerMoved(levelToPlay));
        ActiveBannerAndInterstitial();
        ActiveInterstitial();
    }

    protected override void OnDestroy()
    {
        levelNumber.StringChanged -= WriteLevelLabels;
        KeepUnfinishedLevel();
    }

    // A desktop window can be closed without its screen being taken down: keep the level when it goes to the background.
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
            return;
        KeepUnfinishedLevel();
        StoreCommit.Commit();
    }

    void KeepUnfinishedLevel()
    {
        if (gameBoard.Board == null)
            return;
        if (gameBoard.Resolved)
            ChangeLastState("", -1);
        else
            ChangeLastState(gameBoard.BoardState, levelIndex);
    }

    static bool HasThePlayerMoved(int index) => UnfinishedClassicLevel.IsKeptFor(index);

    /// <summary>
    /// Builds the level to play again, to show a new look. While a win waits for its continuation (next,
    /// replay, leave) nothing is built: the continuation builds its own level, with the look chosen by then.
    /// </summary>
    public void RebuildCurrentLevel()
    {
        if (ContinuationPending)
            return;
        ChangeLevel(Math.Max(0, LevelWonPersistence.GetLevelToPlay(MaxLevelIndex)), false);
    }

    public void ChangeLevel(int toIndex, bool withAds)
    {
        if (toIndex < 0 || toIndex > MaxLevelIndex || !LevelWonPersistence.IsLevelIndexUnlocked(toIndex))
            return;
        levelIndex = toIndex;
        ShowLevelNumber(toIndex + 1);
        gameBoard.DestroyLevel();
        if (withAds)
            BuildLevelWithAds();
        else
            BuildCurrentLevel();
    }

    void BuildLevelWithAds()
    {
        SetTargetGroupRadius(virtualCameraTargetGroupRadius);
        SetTargetGroupWeight(virtualCameraTargetGroupWeight);
        var interstitial = InterstitialAd.Instance;
        var step = BetweenLevels.Classic(LevelWonPersistence.LoadLastLevelWon(), levelIndex, TutorialLength,
            static () => AskUserReview.WillAskUserForReviewClassic(TutorialLength), interstitial != null, PlayOptions.CalmPlay,
            ModalLayer.AnyOpen);
        switch (step)
        {
            case BetweenLevelsStep.ReviewPrompt:
                if (AskUserReview.Controller == null)
                    new Node("Review Prompt").AddComponent(new AskUserReview { reviewType = ReviewType.classic });
                AskUserReview.ShowAskForReview();
                break;
            case BetweenLevelsStep.Advert:
                interstitial!.ShowAd(BuildCurrentLevelWhileOpen, InterstitialPlacement);
                return;
        }
        BuildCurrentLevel();
    }

    // The ad may close after the player has left the screen.
    void BuildCurrentLevelWhileOpen()
    {
        if (!IsDestroyed)
            BuildCurrentLevel();
    }

    void BuildCurrentLevel()
    {
        int fixedBoardLines = 0;
        if (levelIndex < TutorialLength)
        {
            ResetLastState();
            fixedBoardLines = 1;
        }
        if (gameLevels.GetLevel(levelIndex, 0) is not { } level)
        {
            Log.Error($"The classic catalogue has no level {levelIndex + 1}; the board stays as it is");
            return;
        }
        EndWinning();
        BuildOnBoard(level, fixedBoardLines);
        OnLevelCreated?.Invoke(levelIndex + 1);
        if (levelIndex < DailyRewardCheckLevels)
            giftButton?.CheckDailyRewards();
    }

    void BuildOnBoard(Level level, int fixedBoardLines)
    {
        var saved = getLevelState();
        try
        {
            gameBoard.BuildLevel(level, saved, levelIndex, fixedBoardLines);
            return;
        }
        catch (InvalidLevelException e) when (saved != null)
        {
            Log.Warning($"The unfinished level {levelIndex + 1} cannot be resumed ({e.Message}); it starts afresh");
            ChangeLastState("", -1);
            gameBoard.DestroyLevel();
        }
        catch (InvalidLevelException e)
        {
            Log.Error($"Classic level {levelIndex + 1} cannot be played: {e.Message}");
            return;
        }
        try
        {
            gameBoard.BuildLevel(level, null, levelIndex, fixedBoardLines);
        }
        catch (InvalidLevelException e)
        {
            Log.Error($"Classic level {levelIndex + 1} cannot be played: {e.Message}");
        }
    }

    /// <summary>The stored board of the level on screen when the player had moved on it, its power-ups put back first.</summary>
    BoardStateModel? getLevelState()
    {
        var board = UnfinishedClassicLevel.Resume(levelIndex, out var used);
        if (used != null)
            gameBoard.SetLevelState(used);
        return board;
    }

    /// <summary>Keeps (or, with an empty state and level -1, clears) the unfinished level: its three values always together.</summary>
    public void ChangeLastState(string lastState, int lastLevel)
    {
        if (lastLevel < 0)
            UnfinishedClassicLevel.Clear();
        else
            UnfinishedClassicLevel.Keep(lastState, lastLevel, gameBoard.GetLevelState());
    }

    public void ResetLastState() => UnfinishedClassicLevel.Clear();

    public void SetTargetGroupRadius(float[] radius)
    {
        if (targetGroup == null || radius.Length == 0 || radius.Length != targetGroup.TargetCount)
            return;
        for (int i = 0; i < radius.Length; i++)
            targetGroup.SetRadius(i, radius[i]);
    }

    public void SetTargetGroupWeight(float[] weight)
    {
        if (targetGroup == null || weight.Length == 0 || weight.Length != targetGroup.TargetCount)
            return;
        for (int i = 0; i < weight.Length; i++)
            targetGroup.SetWeight(i, weight[i]);
    }

    void ShowLevelNumber(int number)
    {
        levelNumber.Arguments["level"] = number;
        // The first listener is told at once, so it joins once the number is known.
        if (levelNumberShown)
            levelNumber.RefreshString();
        else
            levelNumber.StringChanged += WriteLevelLabels;
        levelNumberShown = true;
    }

    void WriteLevelLabels(string text)
    {
        foreach (var label in levelText)
            if (label != null)
                label.Text = text;
    }

    void ActiveBannerAndInterstitial()
    {
        if (LevelWonPersistence.GetLastLevelWon() + 1 >= showBannerAfterLevel)
            AdsConfiguration.Instance.AllowBanner = true;
    }

    void ActiveInterstitial()
    {
        if (LevelWonPersistence.GetLastLevelWon() + 1 >= showInterstitialAfterLevel)
            AdsConfiguration.Instance.AllowInterstitial = true;
    }
}
