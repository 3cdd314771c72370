/*
 * Builds the double-coin offer as two separate node trees: a round button, and the dialog card it
 * opens. The button is handed the dialog's builder as a delegate, so laying the button makes no
 * dialog yet. Sizes come from DoubleCoinLayout, whose card height is a sum over the blocks stacked
 * here, so the stack and that sum must change together. The builders only lay nodes and wire
 * callbacks; DoubleCoinButton and DoubleCoinCanvas receive the parts that change while the game
 * runs.
 */
using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.UiKit;

namespace Quillmere.Economy.Overlay;

/// <summary>The double-coin offer: a round button whose ring drains with the offer's time, and its dialog.</summary>
public static class DoubleCoinTemplate
{
    static readonly DoubleCoinLayout Layout = DoubleCoinLayout.Default;

    public static DoubleCoinButton Build(Node parent, Vector2 anchor, Vector2 position)
    {
        var node = UiWidgets.Box(parent, "Double Coins", anchor, position, new Vector2(Layout.ButtonSize, Layout.ButtonSize));
        UiWidgets.Image(node, CanvasSprites.Ui("plate"), Color.White, raycast: true);
        UiWidgets.Icon(node, "coin", new Vector2(0, Layout.ButtonCoinLift), Layout.ButtonCoin);
        var tagSize = new Vector2(Layout.TagSize, Layout.TagSize);
        // The tag is held by its centre, 10 in from the plate's corner; at 70 across it reaches 25
        // past the top and right edges.
        var tag = UiWidgets.Box(node, "Tag", UiAnchor.TopRight, new Vector2(-Layout.TagInset, -Layout.TagInset), tagSize, UiAnchor.Centre);
        UiWidgets.Image(tag, CanvasSprites.Ui("badge"), Color.White);
        TimesTwo(tag, Layout.TagTextSize, Color.White, tagSize);
        // Hangs under the plate, clear of the doubling tag.
        var timer = UiWidgets.ProgressBar(node, "Timer", UiAnchor.Bottom, new Vector2(0, Layout.TimerLift), Layout.TimerSize, UiLook.Gold);
        var button = UiWidgets.TintedButton(node);
        button.FocusShape = FocusShape.Round;
        return node.AddComponent(new DoubleCoinButton { timer = timer, doubleCoinCanvas = BuildDialog });
    }

    /// <summary>
    /// Makes a new dialog on each call and returns its root, which carries the DoubleCoinCanvas
    /// with its closing already wired.
    /// </summary>
    public static Node BuildDialog()
    {
        var (root, dim, panel) = UiWidgets.Dialog("Double Coin Dialog", Layout.CardSize);
        var content = new Node("Content", panel);
        RectTransform.Of(content).Stretch();
        var column = content.AddComponent<VerticalLayoutGroup>();
        column.ChildAlignment = TextAnchor.UpperCenter;
        // Only the top is padded; the foot is what the card's height leaves under the last block.
        // The four blocks take 180 + 240 + 150 + 160 = 730, and CardSize adds the top inset, three
        // gaps and the foot. A fifth block would eat into the foot unless CardSize grows with it.
        column.Padding = new RectOffset(0, 0, Layout.CloseInset, 0);
        column.Spacing = Layout.Gap;
        UiWidgets.Text(content, "double_coins_title", Layout.TitleSize, Color.White, UiAnchor.Top, Vector2.Zero, Layout.TitleBox);

        // The ×2 leans on the coin's plate, at its foot.
        var offer = new Node("Offer", content);
        RectTransform.Of(offer).SizeDelta = Layout.OfferBlock;
        var row = offer.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = TextAnchor.LowerCenter;
        // Negative spacing pulls the ×2 back over the coin: 230 + 180 - 45 = 365, just the width
        // of OfferBlock.
        row.Spacing = -Layout.TimesTwoOverlap;
        UiWidgets.Icon(offer, "coin", Vector2.Zero, Layout.CoinSize);
        var times = UiWidgets.Box(offer, "Times Two", UiAnchor.Centre, Vector2.Zero, Layout.TimesTwoSize);
        UiWidgets.Image(times, CanvasSprites.Ui("button_primary"), Color.White, sliced: true);
        TimesTwo(times, Layout.TimesTwoTextSize, UiLook.PrimaryText, Layout.TimesTwoSize);
        UiWidgets.Text(content, "double_coins_text", Layout.TextSize, UiLook.SoftText, UiAnchor.Top, Vector2.Zero, Layout.TextBox, wrap: true);

        // The video button, or the time left in its place while the doubling runs.
        var action = new Node("Action", content);
        // The slot's size is fixed, so the card's height does not depend on which of the two
        // children shows.
        RectTransform.Of(action).SizeDelta = Layout.ActionSize;
        var video = VideoButtonTemplate.Build(action, "watch_video", new Vector2(0, Layout.ActionSize.Y / 2), Layout.ActionSize);
        var countdown = new Node("Countdown", action);
        RectTransform.Of(countdown).Stretch();
        UiWidgets.Image(countdown, CanvasSprites.Ui("panel_inset"), UiLook.Secondary, sliced: true);
        countdown.AddComponent<VerticalLayoutGroup>().ChildAlignment = TextAnchor.MiddleCenter;
        UiWidgets.Text(countdown, "double_coins_active", Layout.ActiveSize, Color.White, UiAnchor.Top, Vector2.Zero, Layout.ActiveBox);
        var time = UiWidgets.Label(countdown, "Time", Layout.TimeSize, UiLook.Gold, UiAnchor.Top, Vector2.Zero, Layout.TimeBox);

        // Made after the action slot, whose parts it takes, and before the closing is wired: the
        // Close button, the back key and a tap on the dim all run its CloseCanva.
        var dialog = root.AddComponent(new DoubleCoinCanvas { rewardAdButton = video, countdownButton = countdown, countdownText = time });
        var close = CloseButton(panel);
        close.Clicked += dialog.CloseCanva;
        UiWidgets.HoldBackKey(root, dialog.CloseCanva, video.rewardButton);
        UiWidgets.CloseOnTap(dim, dialog.CloseCanva);
        return root;
    }

    /// <summary>"×2" on a tag or a button face, a little over the middle where the face's lower rim takes room.</summary>
    static void TimesTwo(Node face, float size, Color color, Vector2 box) =>
        UiWidgets.Label(face, "Times Two", size, color, UiAnchor.Centre, new Vector2(0, size / 10), box).Text = UiLook.TimesTwo;

    /// <summary>
    /// Leaves Clicked without a handler, so the caller adds its own, as BuildDialog does. The same
    /// size and inset enter TitleBox, which keeps the title clear of this corner.
    /// </summary>
    public static Button CloseButton(Node panel)
    {
        // In the panel's corner, not over its edge: a panel as tall as a short window keeps it inside.
        var size = new Vector2(Layout.CloseSize, Layout.CloseSize);
        var node = UiWidgets.Box(panel, "Close", UiAnchor.TopRight, new Vector2(-Layout.CloseInset, -Layout.CloseInset), size, UiAnchor.TopRight);
        UiWidgets.Image(node, CanvasSprites.Icon("close"), Color.White, raycast: true);
        return UiWidgets.TintedButton(node);
    }
}
