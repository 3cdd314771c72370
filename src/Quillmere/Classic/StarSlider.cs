using System.Collections;
using System.Numerics;
using Quillmere.Economy;
using Quillmere.Engine.Core;
using Quillmere.Engine.Effects;
using Quillmere.Engine.Sequences;
using Quillmere.Engine.Tweening;
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.Rewards;

namespace Quillmere.Classic;

/// <summary>
/// The bar of collected stars on the classic winning screen: the stars newly won fly from the result's panel
/// into the bar, which counts them up; the last one to land on a full bar gives the star gift and starts the
/// count again.
/// </summary>
public sealed class StarSlider : Component
{
    public const float StarDelayStep = 0.4f;
    public const int FirstStarDrawingOrder = 4020;
    const float BarSeconds = 0.4f;
    const float LandedScaleDivisor = 3.8f;

    public GameBoardClassic gameBoard = null!;
    public Slider slider = null!;
    /// <summary>Played on the bar as each star lands.</summary>
    public EffectPlayer? starPlayer;
    /// <summary>Where the stars fly to; the bar itself when not set.</summary>
    public Node? animatedStarDestination;
    /// <summary>Makes one flying star (a canvas picture).</summary>
    public Func<Node> starTemplate = null!;
    /// <summary>The stars drawn on the 1-, 2- and 3-star panels, in the order they fly.</summary>
    public Node[] oneStarPosition = [];
    public Node[] twoStarPosition = [];
    public Node[] threeStarPosition = [];
    public readonly List<Node> starsToAnimate = [];
    public float pathAnimationTime = 1f;
    public int starsToCollect = CollectedStarPersistence.StarsForGift;

    readonly Vector3[] path = new Vector3[CoinFlight.PathPoints];
    // Where the bar is heading: stars land 0.4 s apart, as long as the bar's count of each, so a count still
    // running is taken over from there rather than from its passing value, and the bar ends on the whole number.
    float barTarget;

    // The count was raised by this win's new stars when the win was recorded; the bar starts from before them.
    protected override void OnEnable()
    {
        // A screen shown for the first time has not been laid out yet; the stars start from its layout.
        Canvas.ForceUpdateCanvases();
        slider.MaxValue = starsToCollect;
        int starsWon = gameBoard.GetNewStarsWon();
        StartAnimatedStars(gameBoard.GetStarsWon(), starsWon, StarDelayStep);
        CollectedStarPersistence.LoadData();
        // A win that filled the bar stored its gift and started the count again: the bar replays it from before.
        int before = CollectedStarPersistence.data.CollectedStars - starsWon;
        slider.Value = before < 0 ? before + starsToCollect : before;
        barTarget = slider.Value;
    }

    protected override void OnDisable()
    {
        StopAllSequences();
        Tweens.Kill(slider);
        foreach (var star in starsToAnimate)
        {
            Tweens.Kill(star);
            star.Destroy();
        }
        starsToAnimate.Clear();
    }

    void StartAnimatedStars(int starsBoard, int starsWon, float delayStep)
    {
        starsToAnimate.Clear();
        var positions = starsBoard switch
        {
            1 => oneStarPosition,
            2 => twoStarPosition,
            _ => threeStarPosition,
        };
        for (int i = 0; i < starsWon && i < positions.Length; i++)
            StartSequence(AnimateStar(positions[i], i * delayStep, i == starsWon - 1));
    }

    /// <summary>Earlier stars are drawn above later ones: 4020, 4016, 4012 for delays of 0, 0.4 and 0.8 seconds.</summary>
    public static int DrawingOrder(float startDelay) =>
        FirstStarDrawingOrder - (int)Math.Round(startDelay * 10, MidpointRounding.ToEven);

    IEnumerator AnimateStar(Node panelStar, float startDelay, bool lastStar)
    {
        var canvasRoot = RectTransform.Of(slider.Node).Canvas!.RectTransform;
        var from = CanvasWorld.CentreOf(RectTransform.Of(panelStar));
        var to = CanvasWorld.CentreOf(RectTransform.Of(animatedStarDestination ?? slider.Node));
        CoinFlight.BuildBerzieCubicPath(from, to, path);

        var holder = new Node("Flying Star");
        holder.AddComponent<Canvas>().SortingOrder = DrawingOrder(startDelay);
        var star = starTemplate();
        star.SetParent(holder);
        var size = RectTransform.Of(panelStar).Size;
        RectTransform.Of(star).Place(new Vector2(0.5f, 0.5f), CanvasWorld.ToCanvas(canvasRoot, from), size);
        star.LocalRotation = panelStar.Rotation;
        starsToAnimate.Add(holder);

        yield return Wait.Seconds(startDelay);

        var landedScale = slider.Node.LocalScale / LandedScaleDivisor;
        Tweens.Path(star, n => CanvasWorld.ToWorld(canvasRoot, RectTransform.Of(n).AnchoredPosition),
                (n, p) => RectTransform.Of(n).AnchoredPosition = CanvasWorld.ToCanvas(canvasRoot, p),
                path, pathAnimationTime)
            .SetEase(Ease.InOutSine).SetTarget(holder);
        Tweens.To(star, static n => n.LocalScale, static (n, s) => n.LocalScale = s, landedScale, pathAnimationTime)
            .SetEase(Ease.OutSine).SetTarget(holder);
        Tweens.To(star, static n => n.LocalRotation, static (n, r) => n.LocalRotation = r, 0f, pathAnimationTime)
            .SetEase(Ease.OutSine).SetTarget(holder)
            .OnComplete(() => StarLanded(holder, lastStar));
    }

    void StarLanded(Node holder, bool lastStar)
    {
        starPlayer?.Play();
        barTarget = Math.Min(barTarget + 1, slider.MaxValue);
        Tweens.Kill(slider);
        Tweens.To(slider, static s => s.Value, static (s, v) => s.Value = v, barTarget, BarSeconds)
            .SetTarget(slider)
            .OnComplete(() =>
            {
                if (lastStar)
                    GiveGiftWhenFull();
            });
        Tweens.Kill(holder);
        holder.Destroy();
        starsToAnimate.Remove(holder);
    }

    // The gift was stored with the win; a full bar only offers it.
    void GiveGiftWhenFull()
    {
        if (barTarget >= starsToCollect)
            GiftScreen.ShowDue(GiftOrigin.Stars);
    }
}
