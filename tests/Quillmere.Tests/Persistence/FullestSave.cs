using Quillmere.Challenge;
using Quillmere.Custom;
using Quillmere.Economy;
using Quillmere.Game;
using Quillmere.Persistence;
using Quillmere.Puzzle;

namespace Quillmere.Tests.Persistence;

/// <summary>
/// The largest save a real player reaches: every classic level won, three years of daily challenges won,
/// every look owned, and unfinished games with long move histories (the classic level and the last month's
/// challenge days), all written through the game's own records into the store in use.
/// </summary>
static class FullestSave
{
    public const int Years = 3;
    public const int UnfinishedChallengeDays = 31;
    public const int MovesPerUnfinishedGame = 500;

    public static void Write()
    {
        for (int level = 0; level < ClassicCatalogue.Count; level++)
            LevelWonPersistence.SaveData(level, 999, 3);
        int firstYear = DateTime.Now.Year - Years + 1;
        for (int year = firstYear; year < firstYear + Years; year++)
        {
            var record = ChallengePersistence.GetYear(year);
            for (int month = 1; month <= 12; month++)
                for (int day = 1; day <= DateTime.DaysInMonth(year, month); day++)
                    record.SetCompleted(month, day);
            ChallengePersistence.SaveYear(year);
        }
        var lastYear = ChallengePersistence.GetYear(firstYear + Years - 1);
        for (int day = 1; day <= UnfinishedChallengeDays; day++)
            lastYear.SetIncompletedGameData(12, day, LongGame(), new LevelState { tipsUsed = 9, undosUsed = 99 });
        ChallengePersistence.SaveYear(firstYear + Years - 1);
        ChallengePersistence.SaveChallengesWon(Years * 366);

        CustomPersistence.LoadData();
        var custom = CustomPersistence.data!;
        foreach (var item in CustomCatalogue.Avatars.Items)
            custom.GiveAvatar(item.id);
        foreach (var item in CustomCatalogue.Tubes.Items)
            custom.GiveBox(item.id);
        foreach (var item in CustomCatalogue.Backgrounds.Items)
            custom.GiveSkin(item.id);
        foreach (var set in CustomCatalogue.Pieces.collections)
            custom.GivePiece(set.id);
        CustomPersistence.SaveData();

        CoinPersistence.LoadData();
        CoinPersistence.data.Coins = int.MaxValue;
        CoinPersistence.SaveData();
        var store = StoredRecord.Store;
        store.SetString(GameBoardClassic.lastStateKey, Quillmere.Engine.Storage.JsonRecord.ToJson(LongGame()));
        store.SetInt(GameBoardClassic.lastLevelKey, ClassicCatalogue.Count - 1);
        store.Save();
    }

    // The largest board the catalogues hold, with a long history of moves kept for undo.
    static BoardStateModel LongGame()
    {
        var boxes = new BoxModel[16];
        for (int i = 0; i < boxes.Length; i++)
            boxes[i] = new BoxModel { types = [10, 11, 12, 13, 14, 10, 11, 12] };
        var moves = new MovementModel[MovesPerUnfinishedGame];
        for (int i = 0; i < moves.Length; i++)
            moves[i] = new MovementModel { f = i % 16, t = (i + 7) % 16, a = 1 + i % 3 };
        return new BoardStateModel { board = new BoardModel { boxSize = 8, boxesAmount = 16, boxes = boxes }, moves = moves, selected = -1 };
    }
}
