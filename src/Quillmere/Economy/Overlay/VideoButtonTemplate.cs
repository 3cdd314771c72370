using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Game.Board;
using Quillmere.Rewards;
using Quillmere.UiKit;

namespace Quillmere.Economy.Overlay;

/// <summary>
/// A green "watch a video" button with the video icon, a caption, a spinning ring while no video is ready
/// and a corner badge for a multiplied reward ("×2", "×3").
/// </summary>
public static class VideoButtonTemplate
{
    const float SpinDegreesPerSecond = -300f;
    static readonly VideoButtonLayout Layout = VideoButtonLayout.Default;

    /// <summary>The button of <paramref name="size"/>, its middle at <paramref name="position"/> over the middle of <paramref name="parent"/>'s foot.</summary>
    public static RewardAdButton Build(Node parent, string captionKey, Vector2 position, Vector2 size)
    {
        var button = UiWidgets.Button(parent, "Video Button", CanvasSprites.Ui("button_green"), Color.White, UiAnchor.Bottom, position, size);
        var icon = UiWidgets.Picture(UiWidgets.Box(button.Node, "video", UiAnchor.Left, new Vector2(Layout.IconInset, Layout.FaceLift),
            new Vector2(Layout.IconSize, Layout.IconSize), UiAnchor.Left), CanvasSprites.Icon("video"));
        var caption = UiWidgets.Text(button.Node, captionKey, Layout.CaptionSize, Color.White, UiAnchor.Centre, Vector2.Zero, Vector2.Zero);
        // Over the face right of the icon, however wide the button is.
        var captionRect = RectTransform.Of(caption.Node);
        captionRect.AnchorMin = UiAnchor.Left;
        captionRect.AnchorMax = UiAnchor.Right;
        captionRect.SizeDelta = new Vector2(-(Layout.CaptionLeft + Layout.CaptionRight), Layout.CaptionHeight);
        captionRect.AnchoredPosition = new Vector2((Layout.CaptionLeft - Layout.CaptionRight) / 2, Layout.FaceLift);

        var loading = UiWidgets.Box(icon.Node, "Loading", UiAnchor.Centre, Vector2.Zero, new Vector2(Layout.RingSize, Layout.RingSize));
        UiWidgets.Image(loading, CanvasSprites.Ui("ring"), Color.White.WithAlpha(0.9f));
        loading.AddComponent(new Rotate { rotationSpeed = SpinDegreesPerSecond });

        var badgeSize = new Vector2(Layout.BadgeSize, Layout.BadgeSize);
        var badge = UiWidgets.Box(button.Node, "Badge", UiAnchor.TopRight, new Vector2(-Layout.BadgeInset, -Layout.BadgeInset), badgeSize, UiAnchor.Centre);
        var badgeImage = UiWidgets.Image(badge, CanvasSprites.Ui("badge"), Color.White);
        var badgeText = UiWidgets.Label(badge, "Amount", Layout.BadgeTextSize, Color.White, UiAnchor.Centre, new Vector2(0, Layout.FaceLift / 2), badgeSize);
        return button.Node.AddComponent(new RewardAdButton
        {
            rewardButton = button,
            loadingAnimation = loading,
            giftAmountBackground = badgeImage,
            giftAmountText = badgeText,
        });
    }
}
