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
        var coin = UiWidgets.Picture(UiWidgets.Box(pill, "coin", UiAnchor.Left, new Vector2(Layout.CoinInset, 0), new Vector2(Layout.CoinSize, Layout.CoinSize),
            UiAnchor.Left), CanvasSprites.Icon("coin"));
        var count = UiWidgets.Label(pill, "Count", Layout.CountSize, Color.White);
        RectTransform.Of(count.Node).Stretch(left: Layout.CountLeft, bottom: 2 * Layout.CountLift, right: Layout.CountRight);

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
