using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.Economy.Overlay;

/// <summary>The double-coin offer: a round button whose ring drains with the offer's time, and its dialog.</summary>
public static class DoubleCoinTemplate
{
    static readonly Color Ring = Color.FromHex("#FFD66B");

    public static DoubleCoinButton Build(Node parent, Vector2 anchor, Vector2 position)
    {
        var node = EconomyUi.Box(parent, "Double Coins", anchor, position, new Vector2(116, 116));
        EconomyUi.Image(node, CanvasSprites.Ui("plate"), Color.White, raycast: true);
        EconomyUi.Icon(node, "coin", new Vector2(0, 8), 72);
        var tag = EconomyUi.Box(node, "Tag", new Vector2(1, 1), new Vector2(-10, -10), new Vector2(70, 70));
        EconomyUi.Image(tag, CanvasSprites.Ui("badge"), Color.White);
        EconomyUi.Label(tag, "x2", 34, Color.White, new Vector2(0.5f, 0.5f), new Vector2(0, 2), new Vector2(70, 70)).Text = "x2";
        var timer = EconomyUi.ProgressBar(node, "Timer", new Vector2(0.5f, 1), new Vector2(0, 14), new Vector2(120, 26), Ring);
        var button = node.AddComponent<Button>();
        button.Colors = EconomyUi.ButtonTints;
        return node.AddComponent(new DoubleCoinButton { timer = timer, doubleCoinCanvas = BuildDialog });
    }

    public static Node BuildDialog()
    {
        var (root, dim, panel) = EconomyUi.Dialog("Double Coin Dialog", new Vector2(888, 900));
        EconomyUi.Text(panel, "double_coins_title", 80, Color.White, new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(720, 110));
        EconomyUi.Icon(panel, "coin", new Vector2(-40, 90), 230);
        var times = EconomyUi.Box(panel, "Times Two", new Vector2(0.5f, 0.5f), new Vector2(120, 30), new Vector2(180, 124));
        EconomyUi.Image(times, CanvasSprites.Ui("button_primary"), Color.White, sliced: true);
        EconomyUi.Label(times, "x2", 64, EconomyUi.PrimaryText, new Vector2(0.5f, 0.5f), new Vector2(0, 6), new Vector2(180, 124)).Text = "x2";
        EconomyUi.Text(panel, "double_coins_text", 40, EconomyUi.SoftText, new Vector2(0.5f, 0.5f), new Vector2(0, -130), new Vector2(720, 150), display: false);

        var video = VideoButtonTemplate.Build(panel, "watch_video", new Vector2(0, 150), new Vector2(560, 160));

        var countdown = EconomyUi.Box(panel, "Countdown", new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(560, 160));
        EconomyUi.Image(countdown, CanvasSprites.Ui("panel_inset"), EconomyUi.Secondary, sliced: true);
        EconomyUi.Label(countdown, "Time", 64, EconomyUi.Gold, new Vector2(0.5f, 0.5f), new Vector2(0, -26), new Vector2(400, 80));
        EconomyUi.Text(countdown, "double_coins_active", 34, Color.White, new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(520, 50));

        var dialog = root.AddComponent(new DoubleCoinCanvas { rewardAdButton = video, countdownButton = countdown });
        var close = CloseButton(panel);
        close.Clicked += dialog.CloseCanva;
        dim.AddComponent<Button>().Clicked += dialog.CloseCanva;
        return root;
    }

    public static Button CloseButton(Node panel)
    {
        var node = EconomyUi.Box(panel, "Close", new Vector2(1, 1), new Vector2(-24, -24), new Vector2(104, 104));
        EconomyUi.Image(node, CanvasSprites.Icon("close"), Color.White, raycast: true);
        var button = node.AddComponent<Button>();
        button.Colors = EconomyUi.ButtonTints;
        return button;
    }
}
