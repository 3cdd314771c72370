using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.Game.Board;
using Quillmere.Services.Ads;
using Quillmere.Shell;
using Quillmere.UiKit;

namespace Quillmere.Economy.Overlay;

/// <summary>
/// The economy over a game board: the four power-up buttons with their stock and "get more" pop-ups, the coin
/// counter with coins flying into it, the double-coin offer, the not-enough-coins offer and the bottom banner
/// area. One call lays it all on the board's canvas. <see cref="PowerUps"/> runs undo, tip, wildcard, add tube, left to right.
/// </summary>
public sealed record EconomyOverlay(
    UpdateManager Hub,
    IReadOnlyList<PowerupButton> PowerUps,
    UpdateCoins Coins,
    DoubleCoinButton DoubleCoin,
    VideoStoreDialog VideoStore,
    NoAdsPromoBanner Banner,
    PowerupsFeedback Feedback)
{
    static readonly PowerUpType[] RowOrder = [PowerUpType.undo, PowerUpType.tip, PowerUpType.wildCard, PowerUpType.addTube];
    static GameLayout Layout => GameLayout.Default;

    /// <summary>The undo button, pressed by the keyboard's undo.</summary>
    public Button UndoButton => For(PowerUpType.undo).GetComponent<Button>()!;

    /// <summary>The tip button, pressed by a gamepad's tip.</summary>
    public Button TipButton => For(PowerUpType.tip).GetComponent<Button>()!;

    public PowerupButton For(PowerUpType type) => PowerUps[Place(type)];

    /// <summary>Lays the economy on <paramref name="canvas"/>: the bars inside <paramref name="safeArea"/>, the gain texts above them.</summary>
    public static EconomyOverlay Build(GameBoard board, Node canvas, Node safeArea)
    {
        var hub = AttachHub(board, canvas);
        var coinCamera = CoinFlightCamera.Build(board.gameCamera ?? Camera.Main!);
        var coins = CoinCounterTemplate.Build(safeArea, new Vector2(-48, -144), canvas, coinCamera);
        var doubleCoin = DoubleCoinTemplate.Build(safeArea, new Vector2(1, 1), new Vector2(-48 - 62, -268));
        var videoStore = VideoStoreDialogTemplate.Build(coinCamera);

        var row = RowBox(safeArea, "Power-ups");
        row.AddComponent<CanvasGroup>();
        var fit = FitRow(row);
        var buttons = new List<PowerupButton>();
        foreach (var type in RowOrder)
            buttons.Add(PowerupButtonTemplate.Build(row, fit, type, Place(type), BoardAction(board, type)));
        var wildCard = buttons[Place(PowerUpType.wildCard)];
        board.wildCardLabel = wildCard.Node.FindChild("Badge");
        var addTube = buttons[Place(PowerUpType.addTube)];
        addTube.Node.AddComponent(new UpdateInteractable { action = GameBoard.AddBoxAction, interactableObject = board.Node });

        var feedback = row.AddComponent(new PowerupsFeedback
        {
            isResolved = () => board.Resolved,
            buttons = buttons.Select(button => button.Node).ToList(),
        });
        board.OnPieceMoved += feedback.OnPieceMoved;

        var banner = BottomBannerTemplate.Build(safeArea, buttons);
        fit.bannerStrip = RectTransform.Of(banner.Node.Parent!);
        banner.Node.AddComponent<BannerAd>();
        banner.ActivateBanner();
        return new EconomyOverlay(hub, buttons, coins, doubleCoin, videoStore, banner, feedback);
    }

    /// <summary>The strip of the power-up row inside a safe area over the banner; the way's controls take its place.</summary>
    public static Node RowBox(Node safeArea, string name) =>
        UiWidgets.Box(safeArea, name, new Vector2(0.5f, 0), new Vector2(0, Layout.RowBottom), new Vector2(Layout.RowWidth, Layout.RowHeight), new Vector2(0.5f, 0));

    /// <summary>Lays <paramref name="row"/> out as the power-up row is, over the banner or beside it; lessons lay their copies of the buttons on one like it.</summary>
    public static PowerupRowFit FitRow(Node row) => row.AddComponent(new PowerupRowFit { layout = Layout });

    /// <summary>A power-up's place on the row, 0 to 3 from the left.</summary>
    public static int Place(PowerUpType type) => Array.IndexOf(RowOrder, type);

    /// <summary>The row's group: a lesson holds it so no power-up changes the board under the lesson.</summary>
    public CanvasGroup RowGroup => PowerUps[0].Node.GetComponentInParent<CanvasGroup>()!;

    static Action BoardAction(GameBoard board, PowerUpType type) => type switch
    {
        PowerUpType.undo => board.Undo,
        PowerUpType.tip => board.Tip,
        PowerUpType.wildCard => board.UseWildCard,
        _ => () => board.AddBox(0),
    };

    // The board announces through its hub; it lives on the screen so the counters and offers find it.
    static UpdateManager AttachHub(GameBoard board, Node canvas)
    {
        var hub = board.updateManager ?? new UpdateManager();
        if (hub.Node == null)
            canvas.AddComponent(hub);
        board.updateManager = hub;
        return hub;
    }
}
