using System.Collections;
using Quillmere.Custom;
using Quillmere.Engine.Core;
using Quillmere.Engine.Sequences;
using Quillmere.Engine.UI;
using Quillmere.Shell;
using Quillmere.UiKit;

namespace Quillmere.Missions;

/// <summary>
/// The missions screen: the day's three missions, the completed missions towards the gift and Next. After a
/// win it plays, tier after tier, what the win did (recorded before it opened); Next, the store buttons and
/// the back key wait until that is over and the gift has been checked. The back key leads on as Next does.
/// </summary>
public sealed class DailyMissionsCanvas : Component
{
    const float CompletedCounterPause = 0.5f;
    const float CardScrollSeconds = 0.3f;

    public MissionPanel easyMissionPanel = null!;
    public MissionPanel normalMissionPanel = null!;
    public MissionPanel hardMissionPanel = null!;
    public Button nextButton = null!;
    public MissionCounter missionCounter = null!;
    /// <summary>The cards' list, scrolled to each card as the win plays on it in a short window.</summary>
    public ScrollView? cardsScroll;
    /// <summary>The line on where looks come from, shown while a mission names one; its room stays, so Next keeps its place.</summary>
    public TextLabel? looksFrom;
    /// <summary>The screen the store goes back to when opened from here; empty for the ordinary back.</summary>
    public string sceneToGoBack = "";
    public MissionsManager? missionsManager;

    MissionPanel[] Panels => [easyMissionPanel, normalMissionPanel, hardMissionPanel];

    protected override void Awake()
    {
        nextButton.Clicked += Next;
        foreach (var panel in Panels)
            panel.onMissionAchieved += missionCounter.AddMission;
        // An overlay: the back key is its Next once the sequence ends, and the keyboard starts on Next, so
        // Enter leads on once the win has played out.
        UiWidgets.HoldBackKey(Node, Back, nextButton);
    }

    void Back()
    {
        if (nextButton.IsInteractable)
            Next();
    }

    /// <summary>Shows the manager's missions; with a recorded win, plays it first.</summary>
    public void ShowDialog(MissionsManager manager, MissionsWin? win)
    {
        missionsManager = manager;
        UpdateMissionsOnScreen();
        if (win == null)
        {
            missionCounter.Show(MissionsPersistence.data.missionsAchieved);
            MissionsManager.CheckGift();
            return;
        }
        SetUsable(false);
        easyMissionPanel.ShowBefore(win.Easy);
        normalMissionPanel.ShowBefore(win.Normal);
        hardMissionPanel.ShowBefore(win.Hard);
        missionCounter.Show(win.CounterBefore);
        StartSequence(PlayWin(win));
    }

    public void UpdateMissionsOnScreen()
    {
        var manager = missionsManager!;
        easyMissionPanel.SetupPanel(manager.easyMission!, manager.easyPrize + manager.easyMission!.ExtraPrize);
        normalMissionPanel.SetupPanel(manager.normalMission!, manager.normalPrize + manager.normalMission!.ExtraPrize);
        hardMissionPanel.SetupPanel(manager.hardMission!, manager.hardPrize + manager.hardMission!.ExtraPrize);
        foreach (var panel in Panels)
            panel.customStore.sceneToGoBack = sceneToGoBack;
        if (looksFrom != null)
            looksFrom.Enabled = manager.easyMission.WinWith.Length + manager.normalMission.WinWith.Length + manager.hardMission.WinWith.Length > 0;
    }

    /// <summary>Leaves the screen: it goes unless its manager keeps it, and the manager's continuation runs once.</summary>
    public void Next()
    {
        if (missionsManager == null || missionsManager.DestroyCanvas)
            Node.Destroy();
        missionsManager?.Next();
    }

    IEnumerator PlayWin(MissionsWin win)
    {
        foreach (var (panel, progress) in new[] { (easyMissionPanel, win.Easy), (normalMissionPanel, win.Normal), (hardMissionPanel, win.Hard) })
        {
            if (progress.Moved && cardsScroll != null)
                ScrollUtil.AnimateVerticalScrollTo(cardsScroll, RectTransform.Of(panel.Node), CardScrollSeconds);
            float seconds = panel.EndTimeOnUpdateValues(progress);
            yield return seconds > 0 ? Wait.Seconds(seconds) : Wait.Frames(1);
        }
        if (win.Completions > 0)
            yield return Wait.Seconds(CompletedCounterPause);
        MissionsManager.CheckGift();
        SetUsable(true);
    }

    void SetUsable(bool usable)
    {
        nextButton.Interactable = usable;
        foreach (var panel in Panels)
            panel.SetStoreButtonsUsable(usable);
    }
}
