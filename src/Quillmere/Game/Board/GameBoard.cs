using System.Numerics;
using Quillmere.Custom;
using Quillmere.Economy;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.Tweening;
using Quillmere.Engine.UI;
using Quillmere.Puzzle;
using Quillmere.Services.Analytics;
using Quillmere.Shell;
using PuzzleBox = Quillmere.Puzzle.Box;

namespace Quillmere.Game.Board;

/// <summary>
/// The game screen's controller: builds a level into a board model and tube views, lays them out to fit the
/// camera, turns taps into moves and animates them, applies the power-ups and charges their stock, counts
/// moves and stars, and tells the mode's flow when the board is resolved.
/// </summary>
public sealed partial class GameBoard : Component, IInteractable
{
    public const int MaxBoxesToAdd = 1;
    public const bool DontPlaySound = false;
    public const long TipMillisecondsLimit = 1000;
    public const string AddBoxAction = "add_box";
    public const string NoSolutionKey = "no_solution";

    public GameWinning? gameFlow;
    public Func<GameBox> boxTemplate = GameBoxTemplate.Create;
    public Camera? gameCamera;
    public TextLabel? movesText;
    public Node? wildCardLabel;
    public CanvasGroup? gameCanvasGroup;
    public PiecesCollections? piecesCollections;
    public float pieceSpeed = 0.1f;
    public Func<Node> simpleDialogTemplate = SimpleDialogTemplate.Build;
    public CameraTargetGroup? targetGroup;
    public UpdateManager? updateManager;
    public int wildCardTagPrice;
    /// <summary>Whether the level being played has nothing left to pay (the mode's record says so); "show me" is free then.</summary>
    public Func<bool> levelMastered = static () => false;
    /// <summary>Whether "show me" is offered on this level (the lessons teach by hand instead).</summary>
    public Func<bool> wayOffered = static () => true;

    SortBoard? board;
    readonly List<GameBox> boxes = [];
    int movesCount;
    readonly WinningContext winningContext = new();
    Tween wildCardSequence;
    Level? currentLevel;
    int boxId = 1;
    Vector3 startPosition;
    Command? lastCommand;
    int fixedBoardLines;
    readonly MovedToCommand undoCommand = new();

    /// <summary>Raised with the source and target tube of every move once it is animated.</summary>
    public event Action<int, int>? OnPieceMoved;

    public bool Resolved => board != null && board.Resolved;
    public int MovesCount => movesCount;
    public Level? CurrentLevel => currentLevel;
    public WinningContext WinningContext => winningContext;
    public int BoxSize => board?.BoxSize ?? 0;
    public bool IsSelectedToPull => board != null && board.IsSelectedToPull;
    public SortBoard? Board => board;
    public IReadOnlyList<GameBox> Boxes => boxes;
    public Command? LastCommand => lastCommand;

    /// <summary>The game in progress in its stored form.</summary>
    public string BoardState => JsonRecordText(GetBoardStateModel());

    protected override void Awake()
    {
        CoinPersistence.LoadData();
        Game.CollectedStarPersistence.LoadData();
        if (CustomPersistence.data == null)
            CustomPersistence.LoadData();
        startPosition = Node.Position;
    }

    // ---- Building ------------------------------------------------------------------------------------

    /// <summary>
    /// Builds a level: a fresh start, or a stored game in progress. Refuses, before anything changes, a level
    /// whose piece types the chosen piece set cannot draw.
    /// </summary>
    public void BuildLevel(Level level, BoardStateModel? boardStateModel, int levelId, int fixedBoardLines)
    {
        var built = boardStateModel != null ? new SortBoard(boardStateModel) : new SortBoard(level.jsonLevel);
        var set = GetBoardPiecesSet();
        CheckLooks(built, set, levelId);

        currentLevel = level;
        this.fixedBoardLines = fixedBoardLines;
        if (boardStateModel == null)
            winningContext.Reset();
        board = built;
        undoneMoves.Clear();
        winningContext.SetSortBoard(board);

        boxes.Clear();
        for (int i = 0; i < board.BoxesCount; i++)
            InstantiateAndAddBox();
        BoxesInitialState(set, levelId);
        ChangeMovesCount(board.MovementsCount);
        LayoutBoard(fixedBoardLines);
        UpdateWildCardStatus();
        if (board.IsSelectedToPull)
            boxes[board.Selected].SelectWithNoAnimation();
        for (int i = 0; i < boxes.Count; i++)
            boxes[i].DropPiecesAnimation(1f, i * 0.05f);
        targetGroup?.Snap();
    }

    static void CheckLooks(SortBoard built, PiecesSet set, int levelId)
    {
        foreach (var box in built.Boxes)
            foreach (var piece in box.Pieces)
                if (piece.type < 0 || piece.type >= set.pieces.Length)
                    throw new InvalidLevelException(
                        $"level {levelId} uses piece type {piece.type}, but piece set \"{set.id}\" has only {set.pieces.Length} looks");
    }

    void InstantiateAndAddBox()
    {
        var view = boxTemplate();
        view.Node.SetParent(Node);
        view.Node.Name += "_" + boxId;
        boxId++;
        view.Init(this);
        view.pieceSpeed = pieceSpeed;
        view.SetBoxIndex(boxes.Count);
        boxes.Add(view);
    }

    void BoxesInitialState(PiecesSet set, int levelId)
    {
        string[] looks = set.Randomize(levelId);
        for (int i = 0; i < board!.BoxesCount; i++)
            foreach (var piece in board.Boxes[i].Pieces)
            {
                var view = BoardPieceTemplate.Create(looks[piece.type], set.MarkOf(looks[piece.type]));
                GameBox.SetGameLayerRecursive(view.Node, Node.Layer);
                boxes[i].Push(view);
            }
    }

    /// <summary>The selected piece set, else "default", else the first; the winning context learns which.</summary>
    PiecesSet GetBoardPiecesSet()
    {
        var data = CustomPersistence.data!;
        data.SelectPiece(data.selectedPiece);
        var sets = (piecesCollections ?? CustomCatalogue.Pieces).collections;
        var set = Array.Find(sets, s => s.id == data.selectedPiece)
                  ?? Array.Find(sets, s => s.id == CustomData.DefaultId)
                  ?? sets[0];
        winningContext.SetPiecesSet(set);
        return set;
    }

    /// <summary>Removes every tube and piece view; the next build replaces the model.</summary>
    public void DestroyLevel()
    {
        var children = new List<Node>(Node.Children);
        targetGroup?.ClearTargets();
        // The old level's moves go with it: an ad card shown before the next build does not show them.
        movesText?.Text = "";
        foreach (var child in children)
        {
            child.SetParent(null);
            child.Destroy();
        }
    }

    // ---- Queries -------------------------------------------------------------------------------------

    public BoardStateModel GetBoardStateModel() => board!.GetBoardStateModel();

    public LevelState GetLevelState() => new()
    {
        boxAdded = winningContext.addedBoxes,
        tipsUsed = winningContext.usedTips,
        wildcardsUsed = winningContext.usedWildcards,
        undosUsed = winningContext.usedUndos,
    };

    public void SetLevelState(LevelState levelState)
    {
        winningContext.Reset();
        winningContext.AddAddedBoxes(levelState.boxAdded);
        winningContext.AddUsedTips(levelState.tipsUsed);
        winningContext.AddUsedUndos(levelState.undosUsed);
        winningContext.AddUsedWildcards(levelState.wildcardsUsed);
    }

    public static int StarsWon(int steps, int minSteps) => WinScoring.StarsWon(steps, minSteps);

    public int GetStarsWon() => currentLevel == null ? 0 : StarsWon(movesCount, currentLevel.minSteps);

    public PuzzleBox GetBox(int index) => board!.Boxes[index];

    public GameBox GetGameBox(int index) => boxes[index];

    public bool IsInteractable(string action) => action switch
    {
        AddBoxAction => winningContext.addedBoxes <= 0,
        RedoAction => CanRedo,
        _ => false,
    };

    public void SetInteractable(bool interactable)
    {
        foreach (var box in boxes)
            box.SetInteractable(interactable);
    }

    // ---- Coins ---------------------------------------------------------------------------------------

    /// <summary>Charges coins (a negative price credits them); too few coins changes nothing.</summary>
    public void PayPrice(string expendedOn, int price, Vector3 origin)
    {
        CoinPersistence.LoadData();
        if (CoinPersistence.data.Coins < price)
            return;
        CoinPersistence.data.Coins -= price;
        CoinPersistence.SaveData();
        PaymentTrail.Record("Board", $"{price} coins, {CoinPersistence.data.Coins} left", expendedOn);
        updateManager?.NotifyChanges(origin);
        GameAnalytics.ReportPrice(expendedOn, price);
    }

    static string JsonRecordText(BoardStateModel model) => Engine.Storage.JsonRecord.ToJson(model);
}
