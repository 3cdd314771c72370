using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.UI;
using Quillmere.UiKit;

namespace Quillmere.Economy.Overlay;

/// <summary>
/// The coin counter of a screen's top bar: a pill with the coin and the balance; gains fly world coins into
/// the pill's coin and float "+ N" where they were earned.
/// </summary>
public static class CoinCounterTemplate
{
    const float CoinPixelsPerUnit = 256f;
    static readonly Color Pill = new(0f, 0f, 0.08f, 0.35f);
    static readonly CoinCounterLayout Layout = CoinCounterLayout.Default;

    /// <summary>
    /// Lays the counter at the top right of <paramref name="parent"/>, its right end's middle at <paramref name="rightMiddle"/>
    /// from that corner; the gain texts float over everything laid on <paramref name="canvas"/> so far.
    /// </summary>
    public static UpdateCoins Build(Node parent, Vector2 rightMiddle, Node canvas, Camera coinCamera)
    {
        var feedback = GainTextLayer(canvas);
        var canvasComponent = canvas.GetComponent<Canvas>()!;
        var pill = UiWidgets.Box(parent, "Coins", UiAnchor.TopRight, rightMiddle, Layout.PillSize, UiAnchor.Right);
        UiWidgets.Image(pill, CanvasSprites.Ui("panel_inset"), Pill, sliced: true);
        var (coin, count) = CoinAndAmount(pill, "Count", Layout, Color.White);

        var target = new Node("Coin Target") { Layer = CoinFlightCamera.CoinLayer };
        target.AddComponent(new ScreenPointInWorld { target = coin.RectTransform, camera = coinCamera });
        var coinSprite = ArtLoader.Sprite(ArtCatalog.Icon("coin"), CoinPixelsPerUnit);
        return pill.AddComponent(new UpdateCoins
        {
            coinsText = count,
            animateTo = target,
            coinTemplate = () => FlyingCoin(coinSprite),
            textTemplate = () => GainText(feedback, canvasComponent, coinCamera),
            canvasForTextFeedback = feedback,
        });
    }

    /// <summary>The coin at the left end of a pill of <paramref name="layout"/>'s size and the amount over the rest of it.</summary>
    public static (UIImage Coin, TextLabel Amount) CoinAndAmount(Node pill, string amountName, CoinCounterLayout layout, Color color)
    {
        var coinSize = new Vector2(layout.CoinSize, layout.CoinSize);
        var coin = UiWidgets.Picture(UiWidgets.Box(pill, "coin", UiAnchor.Left, new Vector2(layout.CoinInset, 0), coinSize, UiAnchor.Left), CanvasSprites.Icon("coin"));
        var amount = UiWidgets.Label(pill, amountName, layout.CountSize, color);
        RectTransform.Of(amount.Node).Stretch(left: layout.CountLeft, bottom: 2 * layout.CountLift, right: layout.CountRight);
        return (coin, amount);
    }

    static Node GainTextLayer(Node canvas)
    {
        var layer = new Node("Gain Texts", canvas);
        RectTransform.Of(layer).Stretch();
        return layer;
    }

    static Node FlyingCoin(Engine.Assets.Sprite? sprite)
    {
        var node = new Node("Flying Coin") { Layer = CoinFlightCamera.CoinLayer };
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = 100;
        return node;
    }

    static Node GainText(Node feedback, Canvas canvas, Camera camera)
    {
        var label = UiWidgets.Label(feedback, "Gain", Layout.GainSize, UiLook.Gold, UiAnchor.Centre, Vector2.Zero, Layout.GainBox);
        label.Node.AddComponent(new WorldPointText { camera = camera, canvas = canvas, label = label });
        return label.Node;
    }
}
