using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Quillmere.Engine.Core;
using Quillmere.Engine.Storage;

namespace Quillmere.Puzzle;

/// <summary>
/// The puzzle board: tubes of one capacity, the history of moves, the selection and the wildcard flag.
/// The board is worked through <see cref="SelectBox"/>, which answers with one of the board's own commands.
/// </summary>
public sealed class SortBoard
{
    List<Box> boxes = [];
    List<Movement> movements = [];
    int selectedToPull;
    public int BoxSize { get; private set; }
    readonly SelectedCommand selectedCommand = new();
    readonly DeselectedCommand deselectedCommand = new();
    string _toString = "";
    public bool IsWildCardActive { get; set; }
    readonly DeselectedSelectedCommand deselectedSelectedCommand = new();
    readonly MovedToCommand movedToCommand = new();
    // The solvers ask the text of every position they reach; one builder per board keeps that cheap.
    StringBuilder? textBuilder;

    public SortBoard(int boxesAmount, int boardBoxSize)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(boxesAmount);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(boxesAmount, BoardLimits.MaxTubes);
        ArgumentOutOfRangeException.ThrowIfLessThan(boardBoxSize, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(boardBoxSize, BoardLimits.MaxTubeCapacity);
        Init(boxesAmount, boardBoxSize);
    }

    /// <summary>Builds a board from level JSON; throws <see cref="InvalidLevelException"/> when it breaks a rule.</summary>
    public SortBoard(string jsonLevel) : this(BoardRules.Parse<BoardModel>(jsonLevel, "level"))
    {
    }

    /// <summary>Builds a board from its stored form; throws <see cref="InvalidLevelException"/> when it breaks a rule.</summary>
    public SortBoard(BoardModel model)
    {
        BoardRules.Check(model);
        Init(model.boxesAmount, model.boxSize);
        InitBoard(model);
    }

    /// <summary>Restores a game in progress without replaying it; throws <see cref="InvalidLevelException"/> when it breaks a rule.</summary>
    public SortBoard(BoardStateModel state)
    {
        BoardRules.Check(state);
        Init(state.board.boxesAmount, state.board.boxSize);
        InitBoard(state.board);
        InitMovements(state.moves);
        selectedToPull = state.selected;
    }

    /// <summary>Restores a game in progress from its JSON; throws <see cref="InvalidLevelException"/> when it breaks a rule.</summary>
    public static SortBoard FromStateJson(string json) => new(BoardRules.Parse<BoardStateModel>(json, "stored game"));

    /// <summary>
    /// Restores a game in progress, or logs why it cannot and gives false, so a damaged save reads as no
    /// stored game.
    /// </summary>
    public static bool TryFromStateJson(string? json, [NotNullWhen(true)] out SortBoard? board)
    {
        board = null;
        if (string.IsNullOrEmpty(json))
            return false;
        try
        {
            board = FromStateJson(json);
            return true;
        }
        catch (InvalidLevelException e)
        {
            Log.Warning($"stored game ignored: {e.Message}");
            return false;
        }
    }

    public IReadOnlyList<Box> Boxes => boxes;

    /// <summary>The tubes as a span, for the solvers' inner loops (no interface call per tube).</summary>
    internal ReadOnlySpan<Box> BoxSpan => CollectionsMarshal.AsSpan(boxes);
    public IReadOnlyList<Movement> Movements => movements;
    public bool IsSelectedToPull => selectedToPull >= 0;
    public int Selected => selectedToPull;
    public bool Resolved => IsResolved();

    public int MovementsCount => movements.Count;
    public int BoxesCount => boxes.Count;
    public Movement? LastMovement => movements.Count == 0 ? null : movements[^1];
    public Movement? FirstMovement => movements.Count == 0 ? null : movements[0];

    public List<(int From, int To)> Moves
    {
        get
        {
            var moves = new List<(int From, int To)>(movements.Count);
            foreach (Movement movement in movements)
                moves.Add((movement.From.index, movement.To.index));
            return moves;
        }
    }

    /// <summary>The history as step texts, for example "(0->2),(1->0)".</summary>
    public string MovesAsString
    {
        get
        {
            var text = new StringBuilder();
            foreach (Movement movement in movements)
            {
                if (text.Length > 0)
                    text.Append(',');
                text.Append('(').Append(movement.From.index).Append("->").Append(movement.To.index).Append(')');
            }
            return text.ToString();
        }
    }

    public string StateAsString => BoxesAsString();

    /// <summary>The one play operation: select, deselect, move, or move the selection.</summary>
    /// <exception cref="ArgumentOutOfRangeException">No tube has that index; the board is left as it was.</exception>
    public Command? SelectBox(int boxIndex)
    {
        CheckTube(boxIndex);
        if (selectedToPull < 0)
        {
            Box box = boxes[boxIndex];
            if (box.IsEmpty || box.Resolved)
                return null;
            selectedToPull = boxIndex;
            return selectedCommand.Set(boxIndex);
        }
        if (selectedToPull == boxIndex)
        {
            ResetSelected();
            return deselectedCommand.Set(boxIndex);
        }
        return DoMovement(boxIndex);
    }

    /// <exception cref="ArgumentOutOfRangeException">Either index names no tube; the board is left as it was.</exception>
    public void MoveFromTo(int from, int to)
    {
        CheckTube(from);
        CheckTube(to);
        SelectBox(from);
        SelectBox(to);
    }

    /// <summary>
    /// Takes back the newest move; the wildcard stays as it is, and so does the selection unless the undo
    /// emptied the selected tube (an empty tube is never selected).
    /// </summary>
    public Movement? Undo()
    {
        if (movements.Count == 0)
            return null;
        Movement last = movements[^1];
        TubesChanged();
        last.Undo();
        movements.RemoveAt(movements.Count - 1);
        if (selectedToPull >= 0 && boxes[selectedToPull].IsEmpty)
            ResetSelected();
        return last;
    }

    /// <exception cref="InvalidOperationException">The board already has <see cref="BoardLimits.MaxTubes"/> tubes.</exception>
    public void AddBox()
    {
        if (boxes.Count >= BoardLimits.MaxTubes)
            throw new InvalidOperationException($"a board holds at most {BoardLimits.MaxTubes} tubes");
        TubesChanged();
        boxes.Add(new Box(BoxSize, boxes.Count));
    }

    public void SetBoxPieces(IEnumerable<int> types, int boxIndex)
    {
        TubesChanged();
        boxes[boxIndex].SetBoxPieces(types);
    }

    public int[] BoxTypes(int index) => boxes[index].Types;

    public void SetActiveWildCard(bool active) => IsWildCardActive = active;

    public SortBoard ResetMovements()
    {
        movements = [];
        ResetSelected();
        return this;
    }

    /// <summary>
    /// A copy that shares nothing that changes with this board (pieces never change, so the two hold the same
    /// ones): same tubes and history, no selection, wildcard off.
    /// </summary>
    public SortBoard Clone()
    {
        var copy = new SortBoard(boxes.Count, BoxSize);
        for (int i = 0; i < boxes.Count; i++)
            copy.boxes[i].CopyPieces(boxes[i]);
        copy.movements.Capacity = movements.Count;
        foreach (Movement movement in movements)
            copy.movements.Add(movement.Clone(copy));
        return copy;
    }

    /// <summary>
    /// A solver's answer played on this board, each step as a move of the type rule (no selection or wildcard
    /// involved), so the history ends with the answer.
    /// </summary>
    internal void Play(ReadOnlySpan<SearchBoard.Step> steps)
    {
        TubesChanged();
        movements.Capacity = Math.Max(movements.Capacity, movements.Count + steps.Length);
        foreach (SearchBoard.Step step in steps)
        {
            Box from = boxes[step.From], to = boxes[step.To];
            movements.Add(new Movement(from, to, from.MoveRunTo(to)));
        }
    }

    /// <summary>The level form: only tubes with pieces are listed.</summary>
    public string ToJson() => JsonRecord.ToJson(ToBoardModel(false));

    public BoardStateModel GetBoardStateModel()
    {
        var moves = new MovementModel[movements.Count];
        for (int i = 0; i < moves.Length; i++)
            moves[i] = movements[i].ToMovementModel();
        return new BoardStateModel { board = ToBoardModel(true), moves = moves, selected = selectedToPull };
    }

    public string ToStateJson() => JsonRecord.ToJson(GetBoardStateModel());

    public override string ToString() => BoxesAsString();

    void Init(int boxesAmount, int boardBoxSize)
    {
        boxes = new List<Box>(boxesAmount + 1);
        for (int i = 0; i < boxesAmount; i++)
            boxes.Add(new Box(boardBoxSize, i));
        BoxSize = boardBoxSize;
        selectedToPull = -1;
        IsWildCardActive = false;
        movements = [];
        _toString = "";
    }

    void InitBoard(BoardModel model)
    {
        for (int i = 0; i < model.boxes.Length; i++)
            SetBoxPieces(model.boxes[i].types, i);
    }

    void InitMovements(MovementModel[] moves)
    {
        foreach (MovementModel move in moves)
            movements.Add(new Movement(boxes[move.f], boxes[move.t], move.a));
    }

    Command DoMovement(int boxIndex)
    {
        Box from = boxes[selectedToPull];
        Box to = boxes[boxIndex];
        if (CanMove(from, to))
        {
            TubesChanged();
            movements.Add(new Movement(from, to, from.MoveRunTo(to)));
            ResetSelected();
            UpdateWildCard();
            return movedToCommand.Set(movements[^1]);
        }
        int formerlySelected = selectedToPull;
        selectedToPull = boxIndex;
        return deselectedSelectedCommand.Set(formerlySelected, boxIndex);
    }

    void TubesChanged() => _toString = "";

    bool CanMove(Box boxFrom, Box boxTo)
    {
        if (!IsWildCardActive)
            return boxFrom.CanMove(boxTo);
        return boxFrom != boxTo && !boxFrom.IsEmpty && !boxTo.IsFull;
    }

    bool IsResolved()
    {
        foreach (Box box in boxes)
            if (!box.IsEmpty && !box.Resolved)
                return false;
        return true;
    }

    void ResetSelected() => selectedToPull = -1;

    void CheckTube(int boxIndex, [CallerArgumentExpression(nameof(boxIndex))] string? name = null)
    {
        if ((uint)boxIndex >= (uint)boxes.Count)
            throw new ArgumentOutOfRangeException(name, boxIndex, $"the board has tubes 0 to {boxes.Count - 1}");
    }

    void UpdateWildCard()
    {
        if (IsWildCardActive)
            IsWildCardActive = false;
    }

    BoxModel[] ToBoxesModel(bool convertEmpty)
    {
        var models = new List<BoxModel>(boxes.Count);
        foreach (Box box in boxes)
            if (convertEmpty || box.Count > 0)
                models.Add(new BoxModel { types = box.Types });
        return [.. models];
    }

    BoardModel ToBoardModel(bool convertEmptyBoxes) =>
        new() { boxSize = BoxSize, boxesAmount = boxes.Count, boxes = ToBoxesModel(convertEmptyBoxes) };

    string BoxesAsString()
    {
        if (_toString.Length == 0)
        {
            textBuilder ??= new StringBuilder(boxes.Count * (BoxSize * 2 + 2));
            textBuilder.Clear();
            foreach (Box box in boxes)
                box.AppendOn(textBuilder);
            _toString = textBuilder.ToString();
        }
        return _toString;
    }
}
