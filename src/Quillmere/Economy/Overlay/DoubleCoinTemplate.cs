using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.UiKit;

namespace Quillmere.Economy.Overlay;

/// <summary>The double-coin offer: a round button whose ring drains with the offer's time, and its dialog.</summary>
public static class DoubleCoinTemplate
{
    public static DoubleCoinButton Build(Node parent, Vector2 anchor, Vector2 position)
    {
        var node = UiWidgets.Box(parent, "Double Coins", anchor, position, new Vector2(116, 116));
        UiWidgets.Image(node, CanvasSprites.Ui("plate"), Color.White, raycast: true);
        UiWidgets.Icon(node, "coin", new Vector2(0, 8), 72);
        var tag = UiWidgets.Box(node, "Tag", new Vector2(1, 1), new Vector2(-10, -10), new Vector2(70, 70));
        UiWidgets.Image(tag, CanvasSprites.Ui("badge"), Color.White);
        UiWidgets.Label(tag, "Times Two", 34, Color.White, new Vector2(0.5f, 0.5f), new Vector2(0, 2), new Vector2(70, 70)).Text = UiLook.TimesTwo;
        // Hangs under the plate, clear of the doubling tag.
        var timer = UiWidgets.ProgressBar(node, "Timer", new Vector2(0.5f, 0), new Vector2(0, 2), new Vector2(104, 22), UiLook.Gold);
        var button = UiWidgets.TintedButton(node);
        button.FocusShape = FocusShape.Round;
        return node.AddComponent(new DoubleCoinButton { timer = timer, doubleCoinCanvas = BuildDialog });
    }

    public static Node BuildDialog()
    {
        var (root, dim, panel) = UiWidgets.Dialog("Double Coin Dialog", new Vector2(888, 900));
        UiWidgets.Text(panel, "double_coins_title", 80, Color.White, new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(720, 110));
        UiWidgets.Icon(panel, "coin", new Vector2(-40, 90), 230);
        var times = UiWidgets.Box(panel, "Times Two", new Vector2(0.5f, 0.5f), new Vector2(120, 30), new Vector2(180, 124));
        UiWidgets.Image(times, CanvasSprites.Ui("button_primary"), Color.White, sliced: true);
        UiWidgets.Label(times, "Times Two", 64, UiLook.PrimaryText, new Vector2(0.5f, 0.5f), new Vector2(0, 6), new Vector2(180, 124)).Text = UiLook.TimesTwo;
        UiWidgets.Text(panel, "double_coins_text", 40, UiLook.SoftText, new Vector2(0.5f, 0.5f), new Vector2(0, -130), new Vector2(720, 150), wrap: true);

        var video = VideoButtonTemplate.Build(panel, "watch_video", new Vector2(0, 150), new Vector2(560, 160));

        var countdown = UiWidgets.Box(panel, "Countdown", new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(560, 160));
        UiWidgets.Image(countdown, CanvasSprites.Ui("panel_inset"), UiLook.Secondary, sliced: true);
        UiWidgets.Label(countdown, "Time", 64, UiLook.Gold, new Vector2(0.5f, 0.5f), new Vector2(0, -26), new Vector2(400, 80));
        UiWidgets.Text(countdown, "double_coins_active", 34, Color.White, new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(520, 50));

        var dialog = root.AddComponent(new DoubleCoinCanvas { rewardAdButton = video, countdownButton = countdown });
        var close = CloseButton(panel);
        close.Clicked += dialog.CloseCanva;
        UiWidgets.HoldBackKey(root, dialog.CloseCanva, video.rewardButton);
        UiWidgets.CloseOnTap(dim, dialog.CloseCanva);
        return root;
    }

    const float CloseSize = 104;

    public static Button CloseButton(Node panel)
    {
        // In the panel's corner, not over its edge: a panel as tall as a short window keeps it inside.
        var node = UiWidgets.Box(panel, "Close", UiAnchor.TopRight, new Vector2(-UiLook.Grid, -UiLook.Grid), new Vector2(CloseSize, CloseSize), UiAnchor.TopRight);
        UiWidgets.Image(node, CanvasSprites.Icon("close"), Color.White, raycast: true);
        var button = UiWidgets.TintedButton(node);
        return button;
    }
}
