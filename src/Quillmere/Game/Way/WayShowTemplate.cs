using System.Numerics;
using Quillmere.Art;
using Quillmere.Economy;
using Quillmere.Economy.Overlay;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Shell;
using Quillmere.UiKit;

namespace Quillmere.Game.Way;

/// <summary>
/// "Show me" on the game screen: its button under the back arrow, with its price under it, and the row of
/// controls that takes the power-ups' place while the way plays (pause, one step, faster, "let me play"),
/// with the note that says whether the way is a shortest one. The row holds the back key: back takes over.
/// </summary>
public static class WayShowTemplate
{
    /// <summary>The button's slot under the back button, with its caption and price.</summary>
    public const string SlotName = "Show Me";
    /// <summary>The controls and note shown in the power-up row's place.</summary>
    public const string PanelName = "Way";
    const float ButtonSize = 132f;
    const float PlateSize = 164f;
    static readonly Vector2 TakeOverSize = new(380, 150);

    public static WayShow Build(GameScreen screen)
    {
        var safeArea = screen.TopBar.Parent!;
        var board = screen.Board;

        var showSlot = UiWidgets.Box(safeArea, SlotName, UiAnchor.TopLeft, new Vector2(UiLook.Margin + ButtonSize / 2, -250),
            new Vector2(ButtonSize + 4 * UiLook.Grid, ButtonSize + 124), UiAnchor.Top);
        var showButton = UiWidgets.IconButton(showSlot, "Button", "play");
        RectTransform.Of(showButton.Node).Place(UiAnchor.Top, Vector2.Zero, new Vector2(ButtonSize, ButtonSize), UiAnchor.Top);
        UiWidgets.Label(showSlot, "Caption", UiLook.SmallSize, UiLook.Text, UiAnchor.Bottom, new Vector2(0, 78),
            new Vector2(ButtonSize + 4 * UiLook.Grid, 44), pivot: UiAnchor.Bottom).Node.AddComponent<LocalizedText>().Show("way_show_me");
        // Two lines where a language's price runs long.
        var price = UiWidgets.Label(showSlot, "Price", UiLook.SmallSize, UiLook.Gold, UiAnchor.Bottom, new Vector2(0, 0),
            new Vector2(ButtonSize + 4 * UiLook.Grid, 76), pivot: UiAnchor.Bottom);

        var panel = EconomyOverlay.RowBox(safeArea, PanelName);
        var note = UiWidgets.Label(panel, "Note", UiLook.BodySize, UiLook.Text, UiAnchor.Top, new Vector2(0, 64),
            new Vector2(1080 - 2 * UiLook.Margin, 64), pivot: UiAnchor.Bottom);
        var row = UiWidgets.Box(panel, "Controls", UiAnchor.Centre, Vector2.Zero, new Vector2(1080 - 2 * UiLook.Margin, PlateSize));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = UiLook.Grid;
        layout.ChildAlignment = TextAnchor.MiddleCenter;

        var pause = Plate(row, "Pause");
        var pauseIcon = UiWidgets.Icon(pause.Node, "pause", Vector2.Zero, PlateSize * 0.62f).Node;
        var playIcon = UiWidgets.Icon(pause.Node, "play", Vector2.Zero, PlateSize * 0.62f).Node;
        var step = Plate(row, "Step");
        UiWidgets.Label(step.Node, "Plus One", UiLook.ButtonSize, UiLook.Panel, UiAnchor.Centre, new Vector2(0, 4), new Vector2(PlateSize, PlateSize))
            .Text = "+1";
        var faster = Plate(row, "Faster");
        var speed = UiWidgets.Label(faster.Node, "Speed", UiLook.ButtonSize, UiLook.Panel, UiAnchor.Centre, new Vector2(0, 4), new Vector2(PlateSize, PlateSize));
        speed.Text = UiLook.Times + "1";
        var takeOver = UiWidgets.Button(row, "Take Over", "button_primary", out var caption, UiLook.BodySize);
        RectTransform.Of(takeOver.Node).SizeDelta = TakeOverSize;
        caption.Node.AddComponent<LocalizedText>().Show("way_take_over");

        var show = safeArea.AddComponent(new WayShow
        {
            board = board,
            panel = panel,
            powerUpRow = screen.Economy.For(PowerUpType.undo).Node.Parent!.Parent,
            note = note.Node.AddComponent<LocalizedText>(),
            speedText = speed,
            pauseIcon = pauseIcon,
            playIcon = playIcon,
            price = price.Node.AddComponent<LocalizedText>(),
            offer = showSlot,
        });
        showButton.Clicked += show.Show;
        showButton.Node.AddComponent(new UpdateInteractable { action = WayShow.ShowAction, interactableObject = safeArea });
        pause.Clicked += show.TogglePause;
        step.Clicked += show.Step;
        faster.Clicked += show.Faster;
        takeOver.Clicked += show.TakeOver;
        UiWidgets.HoldBackKey(panel, show.TakeOver, takeOver);
        return show;
    }

    static Button Plate(Node row, string name)
    {
        var node = new Node(name, row);
        RectTransform.Of(node).SizeDelta = new Vector2(PlateSize, PlateSize);
        UiWidgets.Image(node, CanvasSprites.Ui("plate"), Color.White, raycast: true);
        var button = UiWidgets.Pressable(node);
        button.FocusShape = FocusShape.Round;
        return button;
    }
}
