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

    public static RewardAdButton Build(Node parent, string captionKey, Vector2 position, Vector2 size)
    {
        var button = UiWidgets.Button(parent, "Video Button", CanvasSprites.Ui("button_green"), Color.White, new Vector2(0.5f, 0), position, size);
        UiWidgets.Icon(button.Node, "video", new Vector2(-size.X / 2 + 80, 4), 84);
        UiWidgets.Text(button.Node, captionKey, 50, Color.White, new Vector2(0.5f, 0.5f), new Vector2(46, 4), new Vector2(size.X - 190, 90));

        var loading = UiWidgets.Box(button.Node, "Loading", new Vector2(0, 0.5f), new Vector2(80, 4), new Vector2(112, 112));
        UiWidgets.Image(loading, CanvasSprites.Ui("ring"), Color.White.WithAlpha(0.9f));
        loading.AddComponent(new Rotate { rotationSpeed = SpinDegreesPerSecond });

        var badge = UiWidgets.Box(button.Node, "Badge", new Vector2(1, 1), new Vector2(-10, -10), new Vector2(104, 104));
        var badgeImage = UiWidgets.Image(badge, CanvasSprites.Ui("badge"), Color.White);
        var badgeText = UiWidgets.Label(badge, "Amount", 40, Color.White, new Vector2(0.5f, 0.5f), new Vector2(0, 2), new Vector2(104, 104));
        return button.Node.AddComponent(new RewardAdButton
        {
            rewardButton = button,
            loadingAnimation = loading,
            giftAmountBackground = badgeImage,
            giftAmountText = badgeText,
        });
    }
}
