using Quillmere.Achievements;
using Quillmere.Economy;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Game.Board;
using Quillmere.Persistence;
using Quillmere.Puzzle;
using Quillmere.Shell;

namespace Quillmere.Game.Way;

/// <summary>
/// "Show me": finds the way from the position on the board off the main thread and plays it move by move
/// through the same taps as the player's, with pause, one step, faster and "let me take over". While it
/// plays the tubes take no taps and the power-up row makes room for its controls.
/// Its price: <see cref="TipsPrice"/> tips, charged once when the way is found, or nothing on a level that has
/// nothing left to pay (<see cref="GameBoard.levelMastered"/>).
/// </summary>
public sealed class WayShow : Component, IInteractable
{
    public const string ShowAction = "show_way";
    public const int TipsPrice = 3;
    public const float SecondsPerMove = 0.9f;
    public const string ShortestKey = "way_shortest";
    public const string NotShortestKey = "way_not_shortest";
    public const string SearchingKey = "way_searching";
    public const string PriceKey = "way_price";
    public const string FreeKey = "way_free";
    static readonly int[] Speeds = [1, 2, 4];

    public required GameBoard board;
    /// <summary>The controls shown while the way plays.</summary>
    public required Node panel;
    /// <summary>Hidden while the way plays: the power-ups would change the board under it.</summary>
    public Node? powerUpRow;
    public LocalizedText? note;
    public TextLabel? speedText;
    public Node? pauseIcon;
    public Node? playIcon;
    public LocalizedText? price;
    /// <summary>The button and its price, shown only where the way is offered.</summary>
    public Node? offer;
    public Func<Node> simpleDialogTemplate = SimpleDialogTemplate.Build;

    Puzzle.Way? way;
    int next;
    bool searching;
    bool paused;
    int speed;
    float untilNextMove;
    // Each request is numbered; an answer that comes back after the player took over is dropped.
    int asked;
    SortBoard? shownOn;
    bool? priceShownFree;

    public bool IsShowing => searching || way != null;
    public bool IsPaused => paused;
    public int Speed => Speeds[speed];
    public Puzzle.Way? ShownWay => way;

    public bool IsFree => board.levelMastered();

    /// <summary>The player may ask: a board to solve, nothing else running, and the price at hand.</summary>
    public bool CanShow
    {
        get
        {
            PowerUpPersistence.LoadData();
            return !IsShowing && board.wayOffered() && board.Board is { Resolved: false } && !board.IsTipRunning
                && (IsFree || PowerUpPersistence.data.tips >= TipsPrice);
        }
    }

    protected override void Awake() => panel.SetActive(false);

    public void Show()
    {
        if (!CanShow)
            return;
        searching = true;
        paused = false;
        int ticket = ++asked;
        shownOn = board.Board;
        ShowControls(true);
        note?.Show(SearchingKey);
        var copy = board.Board!.Clone();
        Task.Run(() =>
        {
            Puzzle.Way? found = null;
            try
            {
                found = WayFinder.Find(copy, WayFinder.ExactTime, GameBoard.TipMillisecondsLimit);
            }
            catch (Exception e)
            {
                Log.Error($"The search for the way failed: {e}");
            }
            MainThread.Post(() => Arrive(found, ticket));
        });
    }

    void Arrive(Puzzle.Way? found, int ticket)
    {
        if (Node.IsDestroyed || ticket != asked)
            return;
        searching = false;
        if (found == null || found.Moves.Count == 0 || board.Board != shownOn || shownOn is not { Resolved: false })
        {
            TakeOver();
            if (found == null)
                SimpleDialog.ShowMessage(simpleDialogTemplate, GameBoard.NoSolutionKey, null);
            return;
        }
        // Paid the moment the way is decided, before a single move of it plays.
        if (!IsFree)
        {
            using (StoreCommit.Action())
            {
                PowerUpPersistence.UpdateAndSavePowerUp(PowerUpType.tip, -TipsPrice);
                AchievementManager.AddTipProgress(TipsPrice);
            }
            board.updateManager?.NotifyTipsChange(PowerUpPersistence.data.tips);
            board.WinningContext.AddUsedTips(TipsPrice);
        }
        way = found;
        next = 0;
        untilNextMove = SecondsPerMove / Speed;
        note?.Show(found.IsShortest ? ShortestKey : NotShortestKey, "moves", found.Moves.Count);
    }

    public bool IsInteractable(string action) => action == ShowAction && CanShow;

    protected override void Update()
    {
        bool offered = board.wayOffered();
        if (offer != null && offer.ActiveSelf != offered)
            offer.SetActive(offered);
        ShowPrice();
        // A level rebuilt under the way (a replay, the next level) ends it.
        if (IsShowing && board.Board != shownOn)
            TakeOver();
        if (way == null || paused)
            return;
        untilNextMove -= Time.DeltaTime;
        if (untilNextMove <= 0)
            PlayNext();
    }

    /// <summary>Pauses the way, or plays on from where it stands.</summary>
    public void TogglePause()
    {
        if (!IsShowing)
            return;
        paused = !paused;
        untilNextMove = SecondsPerMove / Speed;
        ShowPauseState();
    }

    /// <summary>One move of the way, then it waits paused.</summary>
    public void Step()
    {
        if (way == null)
            return;
        paused = true;
        ShowPauseState();
        PlayNext();
    }

    /// <summary>Twice as fast, up to four times, then back to the start.</summary>
    public void Faster()
    {
        speed = (speed + 1) % Speeds.Length;
        untilNextMove = Math.Min(untilNextMove, SecondsPerMove / Speed);
        if (speedText != null)
            speedText.Text = UiKit.UiLook.Times + Speed;
    }

    /// <summary>Stops the way where it stands; the board is the player's again.</summary>
    public void TakeOver()
    {
        asked++;
        searching = false;
        way = null;
        paused = false;
        ShowControls(false);
    }

    void PlayNext()
    {
        var (from, to) = way!.Moves[next++];
        untilNextMove = SecondsPerMove / Speed;
        board.PlayStep(from, to);
        if (next >= way.Moves.Count || board.Resolved)
            TakeOver();
    }

    void ShowControls(bool shown)
    {
        panel.SetActive(shown);
        powerUpRow?.SetActive(!shown);
        board.SetInteractable(!shown);
        ShowPauseState();
    }

    void ShowPrice()
    {
        bool free = IsFree;
        if (price == null || priceShownFree == free)
            return;
        priceShownFree = free;
        if (free)
            price.Show(FreeKey);
        else
            price.Show(PriceKey, "tips", TipsPrice);
    }

    void ShowPauseState()
    {
        pauseIcon?.SetActive(!paused);
        playIcon?.SetActive(paused);
    }
}
