using System.Numerics;
using Quillmere.Classic;
using Quillmere.Economy;
using Quillmere.Engine.Core;
using Quillmere.Engine.Effects;
using Quillmere.Engine.Tweening;
using Quillmere.Engine.UI;

namespace Quillmere.Challenge;

/// <summary>
/// The bar of days solved in the month on the challenge winning screen. On a first win one star flies into it;
/// as it lands the victory coins (stored with the win) fly into the counters and the bar moves on by one day;
/// when the bar stops, the gifts the win earned are handed on.
/// </summary>
public sealed class StarSliderChallenge : Component
{
    public const int StarDrawingOrder = 5020;
    const float FlightSeconds = 1f;
    const float BarSeconds = 1.5f;
    const float LandedScaleDivisor = 3.8f;

    public Slider slider = null!;
    /// <summary>Makes the flying star (a canvas picture).</summary>
    public Func<Node> starTemplate = null!;
    /// <summary>Played on the bar as the star lands.</summary>
    public EffectPlayer? starOnSlider;
    public Node starOrigin = null!;
    public Node starDestination = null!;
    /// <summary>Told of the coins as the star lands, so the counters fly them from there.</summary>
    public IUpdateManager? hub;
    public int currentDaysSolved;
    public int currentMonthTotalDays;
    /// <summary>False for a day won before: the bar shows the month and nothing flies or opens.</summary>
    public bool advancing;

    /// <summary>Gifts are due from the day bar (how many). The gift screen listens; without a listener they stay due.</summary>
    public static event Action<int>? GiftsDue
    {
        add => GameSession.Of<Listeners>().giftsDue += value;
        remove => GameSession.Of<Listeners>().giftsDue -= value;
    }

    // Who takes this run's gifts from the day bar.
    sealed class Listeners
    {
        public Action<int>? giftsDue;
    }

    readonly Vector3[] path = new Vector3[CoinFlight.PathPoints];
    Node? flyingStar;

    public void SetRatio(int total, int solved, bool advance)
    {
        currentMonthTotalDays = total;
        currentDaysSolved = solved;
        advancing = advance;
    }

    protected override void OnEnable()
    {
        // A screen shown for the first time has not been laid out yet; the star starts from its layout.
        Canvas.ForceUpdateCanvases();
        slider.MaxValue = Math.Max(1, currentMonthTotalDays);
        slider.Value = currentDaysSolved;
        if (advancing)
            FlyStar();
    }

    protected override void OnDisable()
    {
        Tweens.Kill(slider);
        if (flyingStar == null)
            return;
        Tweens.Kill(flyingStar);
        flyingStar.Destroy();
        flyingStar = null;
    }

    void FlyStar()
    {
        var canvasRoot = RectTransform.Of(slider.Node).Canvas!.RectTransform;
        var from = CanvasWorld.CentreOf(RectTransform.Of(starOrigin));
        var to = CanvasWorld.CentreOf(RectTransform.Of(starDestination));
        CoinFlight.BuildBerzieCubicPath(from, to, path);

        var holder = new Node("Flying Star");
        holder.AddComponent<Canvas>().SortingOrder = StarDrawingOrder;
        var star = starTemplate();
        star.SetParent(holder);
        RectTransform.Of(star).Place(new Vector2(0.5f, 0.5f), CanvasWorld.ToCanvas(canvasRoot, from), RectTransform.Of(starOrigin).Size);
        flyingStar = holder;

        Tweens.Path(star, n => CanvasWorld.ToWorld(canvasRoot, RectTransform.Of(n).AnchoredPosition),
                (n, p) => RectTransform.Of(n).AnchoredPosition = CanvasWorld.ToCanvas(canvasRoot, p),
                path, FlightSeconds)
            .SetEase(Ease.InOutSine).SetTarget(holder);
        Tweens.To(star, static n => n.LocalScale, static (n, s) => n.LocalScale = s, slider.Node.LocalScale / LandedScaleDivisor, FlightSeconds)
            .SetEase(Ease.OutSine).SetTarget(holder)
            .OnComplete(() => StarLanded(holder, star));
    }

    void StarLanded(Node holder, Node star)
    {
        hub?.NotifyChanges(CanvasWorld.CentreOf(RectTransform.Of(star)));
        starOnSlider?.Play();
        Tweens.Kill(holder);
        holder.Destroy();
        flyingStar = null;
        Tweens.To(slider, static s => s.Value, static (s, v) => s.Value = v, Math.Min(slider.Value + 1, slider.MaxValue), BarSeconds)
            .SetTarget(slider)
            .OnComplete(DeliverGiftsDue);
    }

    /// <summary>Offers every gift still due to the gift screen; they stay due until each is opened.</summary>
    public static void DeliverGiftsDue()
    {
        if (Rewards.GiftsDue.Count > 0)
            GameSession.Of<Listeners>().giftsDue?.Invoke(Rewards.GiftsDue.Count);
    }
}
