/*
 * Tells classic play from the daily challenge in a level's WinningContext.
 */
namespace Quillmere.Game;

public enum GameType
{
    classic = 0,
    challenge = 1,
}
