using Quillmere.Economy;
using Quillmere.Missions;
using Quillmere.Persistence;
using Quillmere.Engine.Core;
using Quillmere.Puzzle;
using Quillmere.Shell;
using Quillmere.Achievements;

namespace Quillmere.Game.Board;

// The tip: a solution searched for on a worker thread, its first step replayed as two taps.
public sealed partial class GameBoard
{
    bool tipRunning;

    /// <summary>True from the moment a tip is asked for until its answer has been played.</summary>
    public bool IsTipRunning => tipRunning;

    /// <summary>Searches a private copy of the board off the main thread and plays the answer's first step.</summary>
    public void Tip()
    {
        PowerUpPersistence.LoadData();
        if (tipRunning || PowerUpPersistence.data.tips <= 0 || board == null || board.Resolved)
            return;
        tipRunning = true;
        SetControlsInteractable(false);
        SortBoard asked = board;
        var copy = board.Clone().ResetMovements();
        int session = MainThread.Session;
        Task.Run(() =>
        {
            (int From, int To)? answer = null;
            try
            {
                answer = CalculateTipAnswer(copy);
            }
            catch (Exception e)
            {
                Log.Error($"The tip's search failed: {e}");
            }
            MainThread.Post(session, () => ContinueTip(asked, answer));
        });
    }

    static (int From, int To)? CalculateTipAnswer(SortBoard copy) => new SolveSortPuzzle2().FirstStep(copy, TipMillisecondsLimit);

    void ContinueTip(SortBoard asked, (int From, int To)? answer)
    {
        tipRunning = false;
        if (Node.IsDestroyed)
            return;
        // Another level was built while the search ran: its answer is for a board no longer played, so the tip
        // is neither played nor charged.
        if (board != asked)
        {
            SetControlsInteractable(true);
            return;
        }
        try
        {
            if (answer is { } step)
                PlayStep(step.From, step.To);
            else
                ShowNoSolution();
            using (StoreCommit.Action())
            {
                PowerUpPersistence.UpdateAndSavePowerUp(PowerUpType.tip, -1);
                AchievementManager.AddTipProgress(1);
            }
            updateManager?.NotifyTipsChange(PowerUpPersistence.data.tips);
        }
        catch (Exception e)
        {
            Log.Error($"The tip could not be played: {e}");
            SetControlsInteractable(true);
            return;
        }
        SetControlsInteractable(true);
        winningContext.AddUsedTips(1);
    }

    /// <summary>One step of a computed way, played as two taps with any open selection put down first.</summary>
    public void PlayStep(int from, int to)
    {
        DeselectSelected();
        DoSelect(from);
        DoSelect(to);
    }

    void ShowNoSolution() => SimpleDialog.ShowMessage(simpleDialogTemplate, NoSolutionKey, null);

    void SetControlsInteractable(bool interactable)
    {
        if (gameCanvasGroup != null)
            gameCanvasGroup.Interactable = interactable;
    }
}
