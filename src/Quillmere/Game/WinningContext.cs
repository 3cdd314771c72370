using System.Globalization;
using Quillmere.Custom;
using Quillmere.Puzzle;

namespace Quillmere.Game;

/// <summary>
/// The account of the level being played: the looks in use, the stars before and from this win, the
/// power-ups spent, the board and the mode. One per game board, reused for every level built on it.
/// </summary>
public sealed class WinningContext
{
    public CustomItem? avatar { get; set; }
    public CustomItem? box { get; private set; }
    public CustomItem? background { get; set; }
    public PiecesSet? piecesSet { get; private set; }
    /// <summary>Best stars before this win; 0 reads as a first victory. Always 0 for a challenge win.</summary>
    public int starsBeforeWin { get; private set; }
    public int newStars { get; private set; }
    public int usedUndos { get; private set; }
    /// <summary>Times the wildcard mode was switched on or off.</summary>
    public int usedWildcards { get; private set; }
    public int usedTips { get; private set; }
    /// <summary>At most 1 per level.</summary>
    public int addedBoxes { get; private set; }
    public SortBoard? sortBoard { get; private set; }
    public GameType gameType { get; private set; }

    /// <summary>A fresh level: counts go back to 0; looks, stars before the win, board and mode stay.</summary>
    public void Reset()
    {
        usedWildcards = 0;
        usedTips = 0;
        newStars = 0;
        usedUndos = 0;
        addedBoxes = 0;
    }

    public void SetAvatar(CustomItem item) => avatar = item;
    public void SetBox(CustomItem item) => box = item;
    public void SetBackgroud(CustomItem item) => background = item;
    public void SetPiecesSet(PiecesSet set) => piecesSet = set;
    public void SetSortBoard(SortBoard board) => sortBoard = board;
    public void SetGameType(GameType type) => gameType = type;
    public void SetStarsBeforeWin(int stars) => starsBeforeWin = stars;

    /// <summary>The daily challenge has no stars of its own: a first win counts as 0 before, a repeat as 3.</summary>
    public void SetFirstVictoryAtThisLevel(bool firstTime) => starsBeforeWin = firstTime ? 0 : 3;

    public void AddNewStars(int n) => newStars += n;
    public void AddUsedUndos(int n) => usedUndos += n;
    public void AddUsedWildcards(int n) => usedWildcards += n;
    public void AddUsedTips(int n) => usedTips += n;
    public void AddAddedBoxes(int n) => addedBoxes += n;

    /// <summary>A diagnostic line for the log.</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"avatarId = {avatar?.Id}, tubeId = {box?.Id}, backgroundId = {background?.Id}, piecesId = {piecesSet?.Id}, starsBeforeWin = {starsBeforeWin}, newStars = {newStars}, usedUndos = {usedUndos}, usedWildcards = {usedWildcards}, usedTips = {usedTips}, addedBoxes = {addedBoxes}, game type = {gameType}");
}
