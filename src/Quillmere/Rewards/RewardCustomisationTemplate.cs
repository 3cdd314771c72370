/*
 * Builds the gift screen's whole node tree in code and hands back the RewardCustomisation that
 * runs it. Build lays out a stage, where the gift box and its reveal share one centre, and a words
 * block with the buttons, then passes the nodes that change to the component, which shows and
 * hides them as its stage moves on. Block and NextGiftButton make the parts that need more than
 * one widget call, and sizes come from GiftLayout. The root stays inactive until
 * RewardCustomisation.AddGifts opens it.
 */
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
    /// <summary>
    /// RewardCustomisation.GiveItem fills these slots by index: a set with fewer pieces leaves the
    /// rest without a sprite, and pieces past the fifth are not shown.
    /// </summary>
    public const int PieceSetPictures = 5;
    const float BeamsDegreesPerSecond = 20f;
    static readonly GiftLayout Layout = GiftLayout.Default;

    /// <summary>
    /// Each call builds another screen, so GiftScreen.ShowDue first looks for an existing one,
    /// inactive ones included.
    /// </summary>
    public static RewardCustomisation Build()
    {
        var root = new Node("Gift Screen");
        // AddGifts tells a closed screen by this flag: were the root active, the first gifts would
        // take the path of an already open screen, which leaves the video placement unset.
        root.SetActive(false);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        UiWidgets.Dim(root, Color.Black.WithAlpha(0.82f));

        // The margin plus half the title's height (130 / 2 = 65) puts the title's centre where its
        // lower edge ends one gap above ContentTop.
        UiWidgets.Text(root, "gift_title", Layout.TitleTextSize, UiLook.Gold, UiAnchor.Top, new Vector2(0, -Layout.Margin - Layout.TitleBox.Y / 2), Layout.TitleBox);

        var content = UiWidgets.AdaptiveContent(root, "Content", Layout, Layout.ContentTop, Layout.Gap);
        var stage = Block(content, "Stage", Layout.StageBlock);
        var words = Block(content, "Words", Layout.WordsBlock);

        var beams = UiWidgets.Box(stage, "Beams", UiAnchor.Centre, Vector2.Zero, new Vector2(Layout.BeamsSize, Layout.BeamsSize));
        UiWidgets.Image(beams, CanvasSprites.Ui("burst"), UiLook.Gold.WithAlpha(0.55f));
        beams.AddComponent(new Rotate { rotationSpeed = BeamsDegreesPerSecond });
        var giftBox = UiWidgets.Icon(stage, "gift", Vector2.Zero, Layout.GiftSize).Node;

        // Reveal scales this node from 0.3 to 1.6, so its 640 units grow from 192 to 1024 on
        // screen.
        var explosion = UiWidgets.Box(stage, "Gift Explosion", UiAnchor.Centre, Vector2.Zero, new Vector2(Layout.ExplosionSize, Layout.ExplosionSize));
        UiWidgets.Image(explosion, CanvasSprites.Ui("sparkle"), Color.White);

        // Serves coins as well as single items; the picture has no sprite until GiveCoins or
        // GiveItem sets one.
        var itemCanvas = UiWidgets.Box(stage, "Custom Item", UiAnchor.Centre, Vector2.Zero, new Vector2(Layout.ItemSize, Layout.ItemSize));
        UiWidgets.PanelImage(itemCanvas, UiLook.RaisedPanel);
        var itemPicture = UiWidgets.Picture(UiWidgets.Box(itemCanvas, "Gift", UiAnchor.Centre, Vector2.Zero, new Vector2(Layout.ItemPictureSize, Layout.ItemPictureSize)), null);

        var setCanvas = UiWidgets.Box(stage, "Piece Set", UiAnchor.Centre, Vector2.Zero, Layout.SetBox);
        UiWidgets.PanelImage(setCanvas, UiLook.RaisedPanel);
        var setPictures = new UIImage[PieceSetPictures];
        for (int i = 0; i < PieceSetPictures; i++)
        {
            // Centres the row on the middle slot: i - 2 times the step of 180 gives -360, -180, 0,
            // 180 and 360. With pieces 150 wide the row spans 870 of the box's 960.
            var spot = UiWidgets.Box(setCanvas, $"Piece {i}", UiAnchor.Centre, new Vector2((i - (PieceSetPictures - 1) / 2f) * Layout.SetPieceStep, 0),
                new Vector2(Layout.SetPieceSize, Layout.SetPieceSize));
            setPictures[i] = UiWidgets.Picture(spot, null);
        }

        var reveal = UiWidgets.Label(words, "Reveal", Layout.RevealTextSize, UiLook.Text, UiAnchor.Top, Vector2.Zero, Layout.RevealBox, pivot: UiAnchor.Top)
            .Node.AddComponent<LocalizedText>();

        // Open, use and the next gift take turns in one place.
        var main = UiWidgets.Box(words, "Main Button", UiAnchor.Top, new Vector2(0, -Layout.MainButtonTop), Layout.MainButton, UiAnchor.Top);
        var collect = VideoButtonTemplate.Build(main, "open_gift", new Vector2(0, Layout.MainButton.Y / 2), Layout.MainButton);
        var use = UiWidgets.Button(main, "Use", "button_primary", out var useCaption);
        RectTransform.Of(use.Node).Stretch();
        // Gets no text here because it depends on the gift: ResetScreen and GiveItem show
        // "use_gift", GiveCoins shows "collect".
        var useLabel = useCaption.Node.AddComponent<LocalizedText>();
        var next = NextGiftButton(main);
        var skip = UiWidgets.Button(words, "Skip", "button_secondary", out var skipCaption, UiLook.BodySize);
        skipCaption.Node.AddComponent<LocalizedText>().Show("gift_skip");
        RectTransform.Of(skip.Node).Place(UiAnchor.Top, new Vector2(0, -Layout.SkipTop), Layout.SkipButton, UiAnchor.Top);

        // Awake subscribes to the buttons' clicks, so these references must be set as the
        // component is added. The board and the placement come later, from AddGifts.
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
        // Bound to Back rather than Close, because Back refuses while a video plays or a reveal
        // runs.
        UiWidgets.HoldBackKey(root, screen.Back, collect.rewardButton);
        UiWidgets.AddClickSounds(root);
        return screen;
    }

    /// <summary>A block of the content, kept at its size when the content turns from a column into a row.</summary>
    static Node Block(Node content, string name, Vector2 size)
    {
        var node = new Node(name, content);
        RectTransform.Of(node).SizeDelta = size;
        var element = node.AddComponent<LayoutElement>();
        // A minimum equal to the preferred size keeps a tight layout from squeezing the block,
        // whose children sit at fixed offsets.
        element.MinSize = element.PreferredSize = size;
        return node;
    }

    /// <summary>
    /// Fills the slot it shares with the use button; EnableButtons shows one of the two, and passes
    /// this one the gifts left only when there are some.
    /// </summary>
    static GetNextGiftButton NextGiftButton(Node slot)
    {
        var button = UiWidgets.Button(slot, "Next Gift", "button_primary", out var caption);
        caption.Node.AddComponent<LocalizedText>().Show("next_gift");
        RectTransform.Of(button.Node).Stretch();
        var corner = new Vector2(1, 1);
        // Negative offsets move the badge left and down from the button's top right corner.
        var badge = UiWidgets.Box(button.Node, "Badge", corner, new Vector2(-Layout.BadgeInset, -Layout.BadgeInset), new Vector2(Layout.BadgeSize, Layout.BadgeSize));
        var badgeImage = UiWidgets.Image(badge, CanvasSprites.Ui("badge"), Color.White);
        var badgeText = UiWidgets.Label(badge, "Amount", Layout.BadgeTextSize, Color.White, UiAnchor.Centre, Vector2.Zero, new Vector2(Layout.BadgeSize, Layout.BadgeSize));
        return button.Node.AddComponent(new GetNextGiftButton { button = button, giftAmountText = badgeText, giftAmountBackground = badgeImage });
    }
}
