using Quillmere.Custom;
using Quillmere.Puzzle;

namespace Quillmere.Game;

/// <summary>
/// The account of the level being played: the looks in use, the stars, the power-ups spent and the board.
/// One lives with each game board and is reset for every fresh level built on it.
/// </summary>
public sealed class WinningContext
{
    CustomItem? box;
    PiecesSet? piecesSet;
    int starsBeforeWin;
    int newStars;
    int usedUndos;
    int usedWildcards;
    int usedTips;
    int addedBoxes;
    SortBoard? sortBoard;
    GameType gameType;

    public CustomItem? Avatar { get; set; }
    public CustomItem? Box => box;
    public CustomItem? Background { get; set; }
    public PiecesSet? PiecesSet => piecesSet;
    public int StarsBeforeWin => starsBeforeWin;
    public int NewStars => newStars;
    public int UsedUndos => usedUndos;
    public int UsedWildcards => usedWildcards;
    public int UsedTips => usedTips;
    public int AddedBoxes => addedBoxes;
    public SortBoard? SortBoard => sortBoard;
    public GameType GameType => gameType;

    /// <summary>Clears the counts of a level; the looks, the stars before the win, the board and the mode stay.</summary>
    public void Reset()
    {
        usedWildcards = 0;
        usedTips = 0;
        newStars = 0;
        usedUndos = 0;
        addedBoxes = 0;
    }

    public void SetAvatar(CustomItem item) => Avatar = item;
    public void SetBox(CustomItem item) => box = item;
    public void SetBackgroud(CustomItem item) => Background = item;
    public void SetPiecesSet(PiecesSet set) => piecesSet = set;
    public void SetSortBoard(SortBoard board) => sortBoard = board;
    public void SetGameType(GameType type) => gameType = type;
    public void SetStarsBeforeWin(int stars) => starsBeforeWin = stars;

    /// <summary>The daily challenge has no stars of its own: a first win counts as none before, a repeat as three.</summary>
    public void SetFirstVictoryAtThisLevel(bool firstTime) => starsBeforeWin = firstTime ? 0 : 3;

    public void AddNewStars(int n) => newStars += n;
    public void AddUsedUndos(int n) => usedUndos += n;
    public void AddUsedWildcards(int n) => usedWildcards += n;
    public void AddUsedTips(int n) => usedTips += n;
    public void AddAddedBoxes(int n) => addedBoxes += n;

    public override string ToString() =>
        $"avatarId = {Avatar?.id}, tubeId = {box?.id}, backgroundId = {Background?.id}, piecesId = {piecesSet?.id}, "
        + $"starsBeforeWin = {starsBeforeWin}, newStars = {newStars}, usedUndos = {usedUndos}, usedWildcards = {usedWildcards}, "
        + $"usedTips = {usedTips}, addedBoxes = {addedBoxes}, game type = {gameType}";
}
