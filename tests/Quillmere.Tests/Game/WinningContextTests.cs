/*
 * Checks the record of what the player wore, earned and used in a level, mostly through its text
 * form, which shows all its counts at once. Reset is called between two such readings to see which
 * values survive.
 */
using Quillmere.Custom;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

public class WinningContextTests
{
    [Fact]
    public void ResetClearsTheCountsOfTheLevelOnly()
    {
        var context = new WinningContext();
        context.SetAvatar(new CustomItem { id = "av8" });
        context.SetBox(new CustomItem { id = "default" });
        context.SetBackgroud(new CustomItem { id = "skin9" });
        context.SetPiecesSet(new PiecesSet { id = "fruits" });
        context.SetGameType(GameType.classic);
        context.SetStarsBeforeWin(2);
        context.AddNewStars(1);
        context.AddUsedUndos(3);
        context.AddUsedWildcards(2);
        context.AddUsedTips(1);
        context.AddAddedBoxes(1);
        Assert.Equal("avatarId = av8, tubeId = default, backgroundId = skin9, piecesId = fruits, starsBeforeWin = 2, newStars = 1, usedUndos = 3, usedWildcards = 2, usedTips = 1, addedBoxes = 1, game type = classic",
            context.ToString());

        // Reset zeroes the new stars, the used power-ups and the added boxes; the chosen items,
        // the game type and the stars before the win stay.
        context.Reset();
        Assert.Equal("avatarId = av8, tubeId = default, backgroundId = skin9, piecesId = fruits, starsBeforeWin = 2, newStars = 0, usedUndos = 0, usedWildcards = 0, usedTips = 0, addedBoxes = 0, game type = classic",
            context.ToString());
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 3)]
    public void ChallengeWinCountsAsFirstOrFullStars(bool firstTime, int starsBefore)
    {
        var context = new WinningContext();
        // Starting from 1, a value neither case expects, proves that the next call overwrites it:
        // 0 for a first victory, 3 for a repeated one.
        context.SetStarsBeforeWin(1);
        context.SetFirstVictoryAtThisLevel(firstTime);
        Assert.Equal(starsBefore, context.StarsBeforeWin);
    }
}
