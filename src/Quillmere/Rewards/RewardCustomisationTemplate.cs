using System.Numerics;
using Quillmere.Art;
using Quillmere.Economy.Overlay;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Game.Board;
using Quillmere.Shell;
using Quillmere.UiKit;

namespace Quillmere.Rewards;

/// <summary>The gift screen: turning beams behind the gift box, the reveal panels and the buttons; built hidden.</summary>
public static class RewardCustomisationTemplate
{
    /// <summary>Above the winning screens and the missions, under the ad cards.</summary>
    public const int SortingOrder = 950;
    public const int PieceSetPictures = 5;
    const float BeamsDegreesPerSecond = 20f;
    static readonly Vector2 Centre = new(0, 120);

    public static RewardCustomisation Build()
    {
        var root = new Node("Gift Screen");
        root.SetActive(false);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        UiWidgets.Dim(root, Color.Black.WithAlpha(0.82f));

        UiWidgets.Text(root, "gift_title", UiLook.TitleSize * 0.8f, UiLook.Gold, UiAnchor.Top, new Vector2(0, -300), new Vector2(960, 130));

        var beams = UiWidgets.Box(root, "Beams", UiAnchor.Centre, Centre, new Vector2(1000, 1000));
        UiWidgets.Image(beams, CanvasSprites.Ui("burst"), UiLook.Gold.WithAlpha(0.55f));
        beams.AddComponent(new Rotate { rotationSpeed = BeamsDegreesPerSecond });
        var giftBox = UiWidgets.Icon(root, "gift", Centre, 460).Node;

        var explosion = UiWidgets.Box(root, "Gift Explosion", UiAnchor.Centre, Centre, new Vector2(640, 640));
        UiWidgets.Image(explosion, CanvasSprites.Ui("sparkle"), Color.White);

        var itemCanvas = UiWidgets.Box(root, "Custom Item", UiAnchor.Centre, Centre, new Vector2(520, 520));
        UiWidgets.PanelImage(itemCanvas, UiLook.RaisedPanel);
        var itemPicture = UiWidgets.Picture(UiWidgets.Box(itemCanvas, "Gift", UiAnchor.Centre, Vector2.Zero, new Vector2(420, 420)), null);

        var setCanvas = UiWidgets.Box(root, "Piece Set", UiAnchor.Centre, Centre, new Vector2(960, 300));
        UiWidgets.PanelImage(setCanvas, UiLook.RaisedPanel);
        var setPictures = new UIImage[PieceSetPictures];
        const float step = 180f;
        for (int i = 0; i < PieceSetPictures; i++)
        {
            var spot = UiWidgets.Box(setCanvas, $"Piece {i}", UiAnchor.Centre, new Vector2((i - (PieceSetPictures - 1) / 2f) * step, 0), new Vector2(150, 150));
            setPictures[i] = UiWidgets.Picture(spot, null);
        }

        var reveal = UiWidgets.Label(root, "Reveal", UiLook.TitleSize * 0.6f, UiLook.Text, UiAnchor.Centre, new Vector2(0, -250), new Vector2(900, 100))
            .Node.AddComponent<LocalizedText>();

        var collect = VideoButtonTemplate.Build(root, "open_gift", new Vector2(0, 420), new Vector2(640, 170));
        var use = UiWidgets.Button(root, "Use", "button_primary", out var useCaption);
        RectTransform.Of(use.Node).Place(UiAnchor.Bottom, new Vector2(0, 420), new Vector2(640, 170));
        var useLabel = useCaption.Node.AddComponent<LocalizedText>();
        var next = NextGiftButton(root);
        var skip = UiWidgets.Button(root, "Skip", "button_secondary", out var skipCaption, UiLook.BodySize);
        skipCaption.Node.AddComponent<LocalizedText>().Show("gift_skip");
        RectTransform.Of(skip.Node).Place(UiAnchor.Bottom, new Vector2(0, 230), new Vector2(420, 130));

        var screen = root.AddComponent(new RewardCustomisation
        {
            giftBox = giftBox,
            beams = beams,
            giftExplosion = explosion,
            customItemCanvas = itemCanvas,
            customItemPicture = itemPicture,
            pieceSetCanvas = setCanvas,
            pieceSetPictures = setPictures,
            collectButton = collect,
            skipButton = skip,
            useCustomButton = use,
            useCustomLabel = useLabel,
            revealText = reveal,
            getNextGiftButton = next,
            coinImage = CanvasSprites.Icon("coin"),
        });
        UiWidgets.HoldBackKey(root, screen.Back, collect.rewardButton);
        UiWidgets.AddClickSounds(root);
        return screen;
    }

    static GetNextGiftButton NextGiftButton(Node root)
    {
        var button = UiWidgets.Button(root, "Next Gift", "button_primary", out var caption);
        caption.Node.AddComponent<LocalizedText>().Show("next_gift");
        RectTransform.Of(button.Node).Place(UiAnchor.Bottom, new Vector2(0, 420), new Vector2(640, 170));
        var badge = UiWidgets.Box(button.Node, "Badge", new Vector2(1, 1), new Vector2(-10, -10), new Vector2(104, 104));
        var badgeImage = UiWidgets.Image(badge, CanvasSprites.Ui("badge"), Color.White);
        var badgeText = UiWidgets.Label(badge, "Amount", 40, Color.White, UiAnchor.Centre, new Vector2(0, 2), new Vector2(104, 104));
        return button.Node.AddComponent(new GetNextGiftButton { button = button, giftAmountText = badgeText, giftAmountBackground = badgeImage });
    }
}
