/*
 * Turns taps and power-up requests into changes of the puzzle board, then shows them on the tube
 * views. DoSelect lets the board judge each tap and acts on the command it returns; a move goes on
 * to DoMoveToCommand, which undo also uses with the movement reversed. Board tubes and views share
 * one index, so both sides must be changed together. Undo and the extra tube check their stock
 * first and charge it after the board has changed.
 */
using Quillmere.Economy;
using Quillmere.Missions;
using Quillmere.Persistence;
using Quillmere.Engine.Core;
using Quillmere.Engine.Tweening;
using Quillmere.Puzzle;
using Quillmere.Achievements;

namespace Quillmere.Game.Board;

// Taps, moves and the power-ups.
public sealed partial class GameBoard
{
    /// <summary>A tap on a tube view.</summary>
    public void Select(int boxIndex) => DoSelect(boxIndex);

    /// <summary>Two taps, from one tube to another, when both exist.</summary>
    public void DoMoveFromTo(int fromIndex, int toIndex)
    {
        // Only the upper end is checked, so callers must pass indexes of zero or more. An open
        // selection is not put down first, as PlayStep does.
        if (fromIndex >= boxes.Count || toIndex >= boxes.Count)
            return;
        DoSelect(fromIndex);
        DoSelect(toIndex);
    }

    void DoSelect(int boxIndex)
    {
        // A board must exist by now. A resolved tube only plays its refusal, and an open selection
        // elsewhere stays as it was.
        if (board!.Boxes[boxIndex].Resolved)
        {
            boxes[boxIndex].CantMoveAnimation();
            return;
        }
        // Coins are read afresh on each such tap. An armed wildcard is dropped before the board
        // judges the tap if they fall below the price; coins equal to the price keep it armed.
        CoinPersistence.LoadData();
        if (board.IsWildCardActive && CoinPersistence.data.Coins < wildCardTagPrice)
            DeactivateWildCard();
        // Read before SelectBox, so the charge below depends on the state in which the move was
        // made.
        bool wildCardArmed = board.IsWildCardActive;
        lastCommand = board.SelectBox(boxIndex);
        // A result of any other kind leaves the views alone.
        switch (lastCommand)
        {
            case SelectedCommand:
                boxes[boxIndex].Select(!DontPlaySound);
                break;
            case DeselectedCommand:
                boxes[boxIndex].Deselect(!DontPlaySound, 0);
                break;
            case DeselectedSelectedCommand both:
                boxes[both.boxIndexDeselected].Deselect(!DontPlaySound, 0);
                boxes[both.boxIndexSelected].Select(!DontPlaySound);
                break;
            case MovedToCommand moved:
                // A replayed move also arrives here, and Redo's flag then keeps the remaining
                // undone moves.
                ForgetUndoneUnlessRedoing();
                DoMoveToCommand(moved);
                ChangeMovesCount(movesCount + 1);
                UpdateWildCardStatus();
                // Any move made while armed is charged, even one the type rule alone would allow.
                // Redo disarms the wildcard first, so a replay costs nothing.
                if (wildCardArmed)
                {
                    using (StoreCommit.Action())
                    {
                        PowerUpPersistence.UpdateAndSavePowerUp(PowerUpType.wildCard, -1);
                        AchievementManager.AddWildcardProgress(1);
                    }
                    updateManager?.NotifyWildcardsChange(PowerUpPersistence.data.wildCards);
                }
                break;
        }
        // Tested in the same call that starts the flights, without waiting for them to finish.
        if (board.Resolved)
            gameFlow?.DoWinning();
    }

    /// <summary>Flies the moved pieces together, their sounds a step apart; lifted pieces left behind settle back.</summary>
    void DoMoveToCommand(MovedToCommand mtc)
    {
        var movement = mtc.movement!;
        var from = boxes[movement.From.index];
        var to = boxes[movement.To.index];
        float pace = Motion.Seconds(pieceSpeed);
        // With a pace of 0.2 and three pieces, the steps passed are 0, 0.2 and 0.4, and only the
        // third piece is flagged as the last.
        for (int i = 0; i < movement.Amount; i++)
            to.PushAndMoveTo(from, pace * i, pace, i + 1 == movement.Amount);
        if (!movement.AllSelectedPiecesMoved())
            from.Deselect(false, 0.5f);
        // Raised for an undo as well, with the two tubes swapped.
        OnPieceMoved?.Invoke(movement.From.index, movement.To.index);
    }

    void ChangeMovesCount(int to)
    {
        if (to < 0)
            return;
        movesCount = to;
        // The counter is given one more than the level's minSteps: 13 when that is 12.
        if (movesText != null)
            movesText.Text = MovesCounterText.Of(movesCount, currentLevel!.minSteps + 1);
    }

    // ---- Power-ups -----------------------------------------------------------------------------------

    /// <summary>Takes back the newest move, flying its pieces home.</summary>
    public void Undo()
    {
        PowerUpPersistence.LoadData();
        if (PowerUpPersistence.data.undos <= 0 || board == null || board.MovementsCount == 0)
            return;
        // An open selection goes down first, on the board and on screen. The next line then lifts
        // only the view of the tube that received the last move; the board is not told of a
        // selection.
        DeselectSelected();
        boxes[board.LastMovement!.To.index].Select(!DontPlaySound);
        UndoMovement();
        winningContext.AddUsedUndos(1);
    }

    void UndoMovement()
    {
        // Not null here, because Undo has checked that a movement exists. The board is already
        // back in its earlier state when the views start to fly.
        var undone = board!.Undo()!;
        RememberUndone(undone);
        // Three pieces moved from tube 2 to tube 5 are shown as three flying from 5 to 2.
        DoMoveToCommand(undoCommand.Set(new Movement(undone.To, undone.From, undone.Amount)));
        ChangeMovesCount(movesCount - 1);
        // The stock and the achievement in one file write.
        using (StoreCommit.Action())
        {
            PowerUpPersistence.UpdateAndSavePowerUp(PowerUpType.undo, -1);
            AchievementManager.AddUndoProgress(1);
        }
    }

    /// <summary>Adds one empty tube, once per level.</summary>
    public void AddBox(int fixedBoardLines)
    {
        PowerUpPersistence.LoadData();
        // The addedBoxes count, raised at the end of this method, is what limits the tube to one
        // per level.
        if (PowerUpPersistence.data.addTubes <= 0 || winningContext.addedBoxes > 0 || board == null
            || board.BoxesCount >= BoardLimits.MaxTubes)
            return;
        board.AddBox();
        InstantiateAndAddBox();
        // Kept so that Relayout uses the same number of rows after a resize; zero leaves the
        // choice to the camera fit.
        this.fixedBoardLines = fixedBoardLines;
        LayoutBoard(fixedBoardLines);
        using (StoreCommit.Action())
        {
            PowerUpPersistence.UpdateAndSavePowerUp(PowerUpType.addTube, -1);
            AchievementManager.AddAddTubeProgress(1);
        }
        winningContext.AddAddedBoxes(1);
    }

    /// <summary>Arms or disarms the wildcard; its stock is charged only by a move made armed.</summary>
    public void UseWildCard()
    {
        PowerUpPersistence.LoadData();
        if (PowerUpPersistence.data.wildCards <= 0 || board == null)
            return;
        board.IsWildCardActive = !board.IsWildCardActive;
        UpdateWildCardStatus();
        winningContext.AddUsedWildcards(1);
    }

    /// <summary>Puts the selected tube's run back down, on the board and on screen.</summary>
    void DeselectSelected()
    {
        if (!board!.IsSelectedToPull)
            return;
        int selected = board.Selected;
        // Tapping the selected tube again makes the board put it down. The index is read
        // beforehand, and the view is lowered separately because DoSelect is bypassed.
        board.SelectBox(selected);
        boxes[selected].Deselect(!DontPlaySound, 0);
    }

    public bool IsWildCardActive => board != null && board.IsWildCardActive;

    void DeactivateWildCard()
    {
        board!.IsWildCardActive = false;
        UpdateWildCardStatus();
    }

    /// <summary>The wildcard badge pulses while armed; the pulse is made once and restarted or rewound.</summary>
    void UpdateWildCardStatus()
    {
        if (board != null && board.IsWildCardActive)
        {
            if (!wildCardSequence.IsActive && wildCardLabel != null)
            {
                var label = wildCardLabel;
                // Grows the label to double size and back without end. Auto-kill is off so that
                // the same sequence can be rewound and restarted later.
                wildCardSequence = Tweens.Sequence()
                    .Append(Tweens.To(label, static n => n.LocalScale, static (n, v) => n.LocalScale = v,
                        new System.Numerics.Vector3(2, 2, 1), 0.5f))
                    .AsTween().SetLoops(-1, LoopType.Yoyo).SetAutoKill(false);
            }
            else
                wildCardSequence.Restart();
        }
        else if (wildCardSequence.IsActive)
        {
            // Runs the label back to its starting size instead of leaving it at whatever scale the
            // pulse had reached.
            wildCardSequence.Pause();
            wildCardSequence.SmoothRewind();
        }
    }

    /// <summary>
    /// The pulse loops forever and is not killed automatically, so it must be ended along with the
    /// board.
    /// </summary>
    protected override void OnDestroy() => wildCardSequence.Kill();
}
