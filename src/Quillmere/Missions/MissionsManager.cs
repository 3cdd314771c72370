using Quillmere.Custom;
using Quillmere.Economy;
using Quillmere.Engine.Core;
using Quillmere.Game;
using Quillmere.Persistence;
using Quillmere.Rewards;
using Quillmere.Achievements;

namespace Quillmere.Missions;

/// <summary>
/// The daily missions on a screen: draws the day's three (easy, normal, hard, each of another class), applies
/// a win to them and opens the missions screen. A win is recorded, prizes and gift counter and all, in the
/// win's own commit; the screen only replays what was recorded, so leaving it early loses and repeats nothing.
/// </summary>
public sealed class MissionsManager : Component
{
    public const int GiftEvery = 5;

    public CustomCollection avatarCollection = null!;
    public CustomCollection boxCollection = null!;
    public CustomCollection skinCollection = null!;
    public MissionsList? easyMissions;
    public MissionsList? normalMissions;
    public MissionsList? hardMissions;
    public int easyPrizeInCoins = 20;
    public int normalPrizeInCoins = 80;
    public int hardPrizeInCoins = 150;
    /// <summary>Makes a missions screen, a new one each time it is shown; true when a win leads to it.</summary>
    public Func<bool, DailyMissionsCanvas> dailyMissionsCanvasTemplate = null!;

    bool destroyCanvas = true;
    Action? startNextLevelEvent;

    // The board of the last win recorded (a second call for the same win records nothing) and, until the
    // missions screen replays it, what that win did to the missions.
    object? recordedBoard;
    MissionsWin? unshownWin;

    public Mission? easyMission { get; private set; }
    public Mission? normalMission { get; private set; }
    public Mission? hardMission { get; private set; }

    public bool DestroyCanvas => destroyCanvas;
    public int easyPrize => easyPrizeInCoins;
    public int normalPrize => normalPrizeInCoins;
    public int hardPrize => hardPrizeInCoins;

    public void SetDestroyCanvas(bool destroy) => destroyCanvas = destroy;

    bool HasLists => easyMissions != null && normalMissions != null && hardMissions != null;

    /// <summary>Fills the win's avatar, tube and background from the current selection; the board sets the pieces.</summary>
    public void ConfigureCustomCollections(WinningContext winningContext)
    {
        if (CustomPersistence.data == null)
            CustomPersistence.LoadData();
        var selected = CustomPersistence.data!;
        winningContext.SetAvatar(avatarCollection.GetById(selected.selectedAvatar, CustomData.DefaultId));
        winningContext.SetBox(boxCollection.GetById(selected.selectedBox, CustomData.DefaultId));
        winningContext.SetBackgroud(skinCollection.GetById(selected.selectedSkin, CustomData.DefaultId));
    }

    /// <summary>
    /// Applies a win to the day's missions and stores it with its prizes and the gift counter, once per board;
    /// the win's commit calls it, so the record is in the same write as the win.
    /// </summary>
    public void RecordWin(WinningContext winningContext)
    {
        bool recordedBefore = winningContext.sortBoard != null && ReferenceEquals(winningContext.sortBoard, recordedBoard);
        if (!HasLists || recordedBefore)
            return;
        recordedBoard = winningContext.sortBoard;
        unshownWin = RecordForScreen(winningContext);
    }

    /// <summary>
    /// After a win: when the day's missions were new or the win moved one of them, replays the recorded win
    /// on the missions screen, whose Next runs <paramref name="startNextLevel"/>; otherwise runs it at once.
    /// A win not recorded yet is recorded first.
    /// </summary>
    public void ShowDailyMissionsProgression(WinningContext winningContext, Action? startNextLevel, string sceneToGoBack)
    {
        RecordWin(winningContext);
        var win = unshownWin;
        unshownWin = null;
        if (win == null)
        {
            startNextLevel?.Invoke();
            return;
        }
        startNextLevelEvent = startNextLevel;
        var canvas = dailyMissionsCanvasTemplate(true);
        canvas.sceneToGoBack = sceneToGoBack;
        canvas.ShowDialog(this, win);
    }

    /// <summary>Shows the day's missions as they stand: nothing changes and nothing is paid.</summary>
    public void ShowDailyMissionDialog()
    {
        if (!HasLists)
            return;
        LoadMissionsOfToday();
        startNextLevelEvent = null;
        destroyCanvas = true;
        dailyMissionsCanvasTemplate(false).ShowDialog(this, null);
    }

    /// <summary>Leaving the missions screen: its continuation runs once.</summary>
    public void Next()
    {
        var next = startNextLevelEvent;
        startNextLevelEvent = null;
        next?.Invoke();
    }

    public void SaveMissions()
    {
        var data = MissionsPersistence.data;
        (data.missionIdEasy, data.missionDataEasy) = (easyMission!.id, easyMission.Save());
        (data.missionIdNormal, data.missionDataNormal) = (normalMission!.id, normalMission.Save());
        (data.missionIdHard, data.missionDataHard) = (hardMission!.id, hardMission.Save());
        MissionsPersistence.SaveData();
    }

    public Mission StartEasyMission() => Started(easyMissions!.Random());

    public Mission StartNormalMission() => Started(Draw(normalMissions!, easyMission));

    public Mission StartHardMission() => Started(Draw(hardMissions!, easyMission, normalMission));

    /// <summary>
    /// Completed missions towards the gift: from <see cref="GiftEvery"/> on, the gift screen opens with one gift
    /// and, once it shows, takes its five from the count in the same write. Checked every time the count
    /// changes or is shown, so a count left above it still gives its gift.
    /// </summary>
    public static void CheckGift()
    {
        MissionsPersistence.LoadData();
        if (MissionsPersistence.data.missionsAchieved < GiftEvery)
            return;
        using (StoreCommit.Action())
        {
            MissionsPersistence.data.missionsAchieved -= GiftEvery;
            MissionsPersistence.SaveData();
            GiftsDue.Add(1, $"{GiftEvery} missions done");
        }
        GiftScreen.ShowDue(GiftOrigin.Missions);
    }

    /// <summary>Reads the record and makes the day's missions current; true when they were drawn now.</summary>
    bool LoadMissionsOfToday()
    {
        MissionsPersistence.LoadData();
        bool newDay = MissionDay.MustStartNewMissions(MissionsPersistence.data, Today.Instance.NowAlowNoInternet, TimeZoneInfo.Local);
        if (newDay)
            StartMissions();
        else
            LoadCurrentMissions();
        SaveMissions();
        return newDay;
    }

    void StartMissions()
    {
        easyMission = StartEasyMission();
        normalMission = StartNormalMission();
        hardMission = StartHardMission();
        MissionsPersistence.data.Day = Today.Instance.NowAlowNoInternet;
    }

    // A stored id no longer in its list draws that tier afresh; the others keep their progress.
    void LoadCurrentMissions()
    {
        var data = MissionsPersistence.data;
        easyMission = Loaded(easyMissions!.ForId(data.missionIdEasy), data.missionDataEasy, StartEasyMission);
        normalMission = Loaded(normalMissions!.ForId(data.missionIdNormal), data.missionDataNormal, StartNormalMission);
        hardMission = Loaded(hardMissions!.ForId(data.missionIdHard), data.missionDataHard, StartHardMission);
    }

    static Mission Loaded(Mission? stored, string savedText, Func<Mission> draw)
    {
        if (stored == null)
            return draw();
        stored.Load(savedText);
        return stored;
    }

    static Mission Started(Mission mission)
    {
        mission.Reset();
        return mission;
    }

    // The lists are checked at load so that another class is always there; should one not be, any will do.
    static Mission Draw(MissionsList list, params Mission?[] others)
    {
        var mission = list.Random(candidate => Array.TrueForAll(others, other => other == null || other.GetType() != candidate.GetType()));
        if (mission != null)
            return mission;
        Log.Error("The mission lists offer no class unlike the other tiers'; the day repeats a class");
        return list.Random();
    }

    static bool Moves(Mission mission, WinningContext context) => mission.HasProgression(context);

    /// <summary>
    /// In one durable write: the day's missions made current and, when the screen is due (a new day, or a
    /// mission the win moves), the win recorded. Nothing when no screen is due.
    /// </summary>
    MissionsWin? RecordForScreen(WinningContext context)
    {
        using (StoreCommit.Action())
        {
            bool newDay = LoadMissionsOfToday();
            if (!newDay && !Moves(easyMission!, context) && !Moves(normalMission!, context) && !Moves(hardMission!, context))
                return null;
            return ApplyWin(context);
        }
    }

    /// <summary>Applies the win to the three missions and stores it with its prizes.</summary>
    MissionsWin ApplyWin(WinningContext context)
    {
        int counterBefore = MissionsPersistence.data.missionsAchieved;
        var easy = Apply(easyMission!, context, easyPrizeInCoins);
        var normal = Apply(normalMission!, context, normalPrizeInCoins);
        var hard = Apply(hardMission!, context, hardPrizeInCoins);
        var win = new MissionsWin(easy, normal, hard, counterBefore);
        MissionsPersistence.data.missionsAchieved += win.Completions;
        CoinPersistence.LoadData();
        CoinPersistence.data.Coins += win.Coins;
        if (win.Coins > 0)
        {
            CoinPersistence.SaveData();
            PaymentTrail.Record("Missions done", "nothing", $"{win.Coins} coins, {CoinPersistence.data.Coins} now");
        }
        SaveMissions();
        return win;
    }

    static MissionProgress Apply(Mission mission, WinningContext context, int tierPrize)
    {
        if (!mission.HasProgression(context))
            return MissionProgress.Unmoved(mission);
        float from = mission.completion;
        mission.Upddate(context);
        bool completed = mission.isAchieved;
        int prize = completed ? tierPrize + mission.ExtraPrize : 0;
        if (completed)
            AchievementManager.AddCoinProgress(prize);
        return new MissionProgress(from, mission.completion, true, completed, prize);
    }
}
