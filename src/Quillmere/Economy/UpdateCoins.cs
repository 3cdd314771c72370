/*
 * Keeps the coin label in step with CoinPersistence. After a balance change UpdateChanges compares
 * the new balance with the last one it was told of: a gain starts a delayed count, the coin
 * flights and the floating text, a loss only counts down at once, and an equal balance does
 * nothing. The counter reads the balance itself; the announcement brings only the point where the
 * coins start.
 */
using System.Globalization;
using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.Tweening;
using Quillmere.Engine.UI;

namespace Quillmere.Economy;

/// <summary>
/// A coin counter: counts to every new balance it is told of; a gain also flies coins from where they
/// were earned to <see cref="animateTo"/> and floats a "+ N" text there.
/// </summary>
public sealed class UpdateCoins : Component, IUpdateChanges
{
    const float CountSeconds = 0.5f;
    const float CoinScale = 0.88f;
    /// <summary>
    /// Equal to the time WorldPointText takes to rise and fade.
    /// </summary>
    const float GainTextSeconds = 1.5f;

    /// <summary>Makes one flying coin (a world sprite).</summary>
    public Func<Node> coinTemplate = null!;
    /// <summary>Makes the floating gain text; no text when not set.</summary>
    public Func<Node>? textTemplate;
    /// <summary>Where flying coins go, in world space; the counter itself when not set.</summary>
    public Node? animateTo;
    /// <summary>
    /// Both the flight time of each coin and the wait before the label starts counting up.
    /// </summary>
    public float pathAnimationTime = 1f;
    public Node? canvasForTextFeedback;
    public TextLabel coinsText = null!;
    /// <summary>
    /// The last balance announced, which can be ahead of the label while a count is waiting or
    /// running.
    /// </summary>
    public string lastScreenCoins = "";
    readonly Vector3[] path = new Vector3[CoinFlight.PathPoints];

    protected override void Awake()
    {
        // A label set beforehand wins; otherwise the one on this node is used.
        coinsText ??= GetComponent<TextLabel>()!;
        CoinPersistence.LoadData();
        lastScreenCoins = CoinPersistence.data.Coins.ToString(CultureInfo.InvariantCulture);
        coinsText.Text = lastScreenCoins;
        IUpdateManager.RegisterComponent(this);
    }

    protected override void OnDestroy() => Tweens.KillAll();

    public void UpdateChanges(Vector3 origin)
    {
        _ = int.TryParse(coinsText.Text, out int screenCoins);
        _ = int.TryParse(lastScreenCoins, out int last);
        int coins = CoinPersistence.data.Coins;
        lastScreenCoins = coins.ToString(CultureInfo.InvariantCulture);
        // The direction comes from the last balance, not the label. After a gain from 100 to 150
        // the label still reads 100 for a while; spending down to 130 then is a loss, and no coins
        // fly although the label rises to 130.
        if (last < coins)
        {
            Count(screenCoins, coins, receiving: true);
            FlyCoins(origin, coins - screenCoins);
            ShowGainText(origin, coins - screenCoins);
        }
        else if (coins < last)
            Count(screenCoins, coins, receiving: false);
    }

    void Count(int from, int to, bool receiving)
    {
        // The sequence below carries this component as its target, so this stops an earlier count,
        // including one still in its delay, before two of them write to the label.
        Tweens.Kill(this);
        var count = Tweens.To(coinsText, _ => from, (label, value) => label.Text = value.ToString(CultureInfo.InvariantCulture), to, CountSeconds);
        var sequence = Tweens.Sequence();
        // With the default times the first coin lands after 1 s, the moment the count begins, and
        // the count ends at 1.5 s.
        if (receiving)
            sequence.AppendInterval(pathAnimationTime);
        sequence.Append(count).AsTween().SetTarget(this);
    }

    void FlyCoins(Vector3 origin, int amount)
    {
        // Read once per gain, so coins already flying do not follow a destination that moves.
        var to = (animateTo ?? Node).Position;
        int coins = CoinFlight.CoinCount(amount);
        for (int i = 0; i < coins; i++)
        {
            CoinFlight.BuildBerzieCubicPath(origin, to, path);
            var coin = coinTemplate();
            coin.Position = origin;
            coin.LocalScale = new Vector3(CoinScale, CoinScale, CoinScale);
            // Each later coin gets a higher sorting order, which gives overlapping coins a fixed
            // drawing order.
            if (coin.GetComponent<WorldRenderer>() is { } sprite)
                sprite.SortingOrder += i;
            var flight = Tweens.Path(coin, node => node.Position, (node, value) => node.Position = value, path, pathAnimationTime);
            var sequence = Tweens.Sequence();
            // The first coin leaves at once, the others after a delay that depends on their index.
            if (i > 0)
                sequence.AppendInterval(CoinFlight.StartDelay(i, pathAnimationTime));
            sequence.Append(flight).AsTween().SetTarget(coin).SetEase(Ease.InOutSine).OnComplete(coin.Destroy);
        }
    }

    void ShowGainText(Vector3 origin, int amount)
    {
        if (textTemplate == null)
            return;
        var text = textTemplate();
        // The parent is set before the position, so the text ends up at the origin whatever its
        // parent's placement.
        text.SetParent(canvasForTextFeedback ?? Node.Parent);
        text.Position = origin;
        text.LocalRotation = 0f;
        if (text.GetComponentInChildren<TextLabel>() is { } label)
            label.Text = "+ " + amount;
        Tweens.Sequence().AppendInterval(GainTextSeconds).AppendCallback(text.Destroy).AsTween().SetTarget(text);
    }
}
