using System.Collections;
using System.Globalization;
using Quillmere.Economy;
using Quillmere.Engine.Core;
using Quillmere.Engine.Net;
using Quillmere.Engine.Sequences;
using Quillmere.Engine.UI;
using Quillmere.Persistence;
using Quillmere.Shell;

namespace Quillmere.Rewards;

/// <summary>
/// One day card of the daily rewards screen: waits for the trusted date, then offers, shows taken or locks its day.
/// Without a trusted date it says so and offers to ask the time services again; an answer brings it up to date.
/// </summary>
public sealed class RewardDay : Component
{
    public const float ScrollSeconds = 0.5f;
    const float ReachabilityInterval = 0.5f;

    public DailyReward dailyReward = null!;
    /// <summary>The card that stands for every streak day from its own on.</summary>
    public bool lastCard;
    public LocalizedText dayNumberText = null!;
    public TextLabel coinsText = null!;
    public TextLabel tripleCoinsText = null!;
    public Button collectButton = null!;
    public RewardExecution advertButton = null!;
    public Node collectedImage = null!;
    public Node loadingPanel = null!;
    public Node noInternetPanel = null!;
    /// <summary>Shown when no time service answered: the words and the retry button.</summary>
    public Node dateUncheckedPanel = null!;
    public Button retryButton = null!;
    public Node disabledPanel = null!;
    public Node coinToCentre = null!;
    public ScrollView? scrollView;
    public int dayToCollect;
    IUpdateManager? updateManager;
    bool retried;

    /// <summary>The date waited for; the run's trusted date unless a test gives another.</summary>
    internal Today Today { get; set; } = Today.Instance;
    internal IReachability Reachability { get; set; } = new OsReachability();

    protected override void Awake()
    {
        collectButton.Clicked += Collect;
        retryButton.Clicked += AskForTheDateAgain;
        advertButton.mayShow = StillAvailable;
        advertButton.recordReward = MarkDayAsCollected;
    }

    protected override void Start()
    {
        DailyRewardsPersistence.LoadData();
        CoinPersistence.LoadData();
        updateManager = IUpdateManager.FindOnScene();
        int coins = dailyReward.coinsRewarded;
        coinsText.Text = coins.ToString(CultureInfo.InvariantCulture);
        tripleCoinsText.Text = (DailyRewardCanvas.TripleFactor * coins).ToString(CultureInfo.InvariantCulture);
        advertButton.UpdateCoins(DailyRewardCanvas.TripleFactor * coins);
        advertButton.wonFrom = DailyRewardPayout.WonFrom(dailyReward.dayNumber);
        ShowDayNumber(dailyReward.dayNumber);
        ShowOnly(loadingPanel);
        StartSequence(WaitForToday());
    }

    IEnumerator WaitForToday()
    {
        yield return Wait.Frames(1);
        var poll = Wait.SecondsRealtime(ReachabilityInterval);
        while (true)
        {
            while (!Today.loaded)
            {
                bool offline = !Reachability.IsInternetReachable;
                noInternetPanel.SetActive(offline);
                loadingPanel.SetActive(!offline);
                yield return poll;
            }
            if (Today.validResult)
            {
                ShowRewardDay();
                yield break;
            }
            // No service answered: said as it is, until a retry (from any card) asks again.
            ShowOnly(dateUncheckedPanel);
            retried = false;
            while (Today.loaded && !Today.validResult && !retried)
                yield return poll;
            // The wait shows at least once, so a quick second refusal still reads as an answer.
            ShowOnly(loadingPanel);
            yield return poll;
        }
    }

    /// <summary>The retry button: the time services are asked again and every card waits for their answer.</summary>
    public void AskForTheDateAgain()
    {
        if (!Today.AskAgain())
            return;
        foreach (var card in Cards())
            card.retried = true;
    }

    public void ShowRewardDay()
    {
        var state = RewardDayState.Of(dailyReward.dayNumber, lastCard, DailyRewardsPersistence.data, Today.Now);
        dayToCollect = state.DayToCollect;
        ShowDayNumber(state.DayToCollect);
        loadingPanel.SetActive(false);
        noInternetPanel.SetActive(false);
        dateUncheckedPanel.SetActive(false);
        collectButton.Node.SetActive(state.Available);
        advertButton.Node.SetActive(state.Available);
        var coin = RectTransform.Of(coinToCentre);
        coin.AnchoredPosition = coin.AnchoredPosition with { Y = state.Available && !state.Collected ? 17 : 0 };
        collectedImage.SetActive(state.Collected);
        disabledPanel.SetActive(state.Disabled);
        if (state.ScrollTo && scrollView != null)
            StartSequence(ScrollHere());
    }

    IEnumerator ScrollHere()
    {
        yield return Wait.EndOfFrame;
        if (scrollView != null)
            ScrollUtil.AnimateVerticalScrollTo(scrollView, RectTransform.Of(Node), ScrollSeconds);
    }

    /// <summary>The collect button: the day is recorded first, and only then are the card's coins paid.</summary>
    public void Collect()
    {
        if (Today.validResult)
            DailyRewardPayout.Collect(dayToCollect, Today.Now, dailyReward.coinsRewarded, Node.Position, updateManager, dailyReward.dayNumber);
        ShowAllCards();
    }

    /// <summary>Records the card's day on the trusted date and shows every card again; false when it was no longer due.</summary>
    public bool MarkDayAsCollected()
    {
        bool collected = Today.validResult && DailyRewardPayout.Record(dayToCollect, Today.Now);
        ShowAllCards();
        return collected;
    }

    void ShowAllCards()
    {
        foreach (var card in Cards())
            card.ShowRewardDay();
    }

    List<RewardDay> Cards() => Node.Parent?.GetComponentsInChildren<RewardDay>() ?? [this];

    // Past midnight the offer may have lapsed: the cards are shown again instead of a video.
    bool StillAvailable()
    {
        if (Today.validResult && DailyRewardsPersistence.data.CanCollect(dayToCollect, Today.Now))
            return true;
        ShowRewardDay();
        return false;
    }

    void ShowDayNumber(int day) => dayNumberText.Show("day_number", "day", day);

    void ShowOnly(Node panel)
    {
        collectButton.Node.SetActive(false);
        advertButton.Node.SetActive(false);
        collectedImage.SetActive(false);
        disabledPanel.SetActive(false);
        loadingPanel.SetActive(panel == loadingPanel);
        noInternetPanel.SetActive(panel == noInternetPanel);
        dateUncheckedPanel.SetActive(panel == dateUncheckedPanel);
    }
}
