/*
 * Builds the win card once, hidden, and reuses it for each board played on the screen.
 * GameBoardEndless calls Show when a win has been recorded and Hide before it makes the next
 * board. The card decides nothing itself: stars and coins arrive already worked out in an
 * EndlessWinScore, and its two buttons run the actions handed to Build.
 */
using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Shell;
using Quillmere.UiKit;

namespace Quillmere.Endless;

/// <summary>
/// The card over a solved endless board: the stars, the moves against the proven fewest, the coins paid, the
/// code to share, "next board" and back to the endless screen (also the back key).
/// </summary>
public sealed class EndlessWinCard : Component
{
    static readonly Vector2 PanelSize = new(900, 900);
    const float StarSize = 180f;

    /// <summary>
    /// The references below stay null until Build fills them, so a card has to be made through
    /// Build and not added as a bare component.
    /// </summary>
    Node root = null!;
    readonly UIImage[] stars = new UIImage[3];
    LocalizedText moves = null!;
    LocalizedText coins = null!;
    TextLabel code = null!;
    Button next = null!;
    Button leave = null!;

    public Button NextButton => next;
    public Button LeaveButton => leave;
    public bool IsShown => root.ActiveSelf;

    /// <summary>
    /// The game scene makes the card before the flow, because the flow requires a card. Its
    /// nextBoard action therefore looks the flow up only when clicked, and must not be run in here.
    /// </summary>
    public static EndlessWinCard Build(Action nextBoard, Action toMenu)
    {
        var (root, _, panel) = UiWidgets.Dialog("Endless Win", PanelSize);
        var card = root.AddComponent<EndlessWinCard>();
        card.root = root;
        var column = new Node("Column", panel);
        RectTransform.Of(column).Stretch(left: UiLook.Margin, bottom: UiLook.Margin, right: UiLook.Margin, top: UiLook.Margin);
        var stack = column.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = UiLook.Grid;
        stack.ChildAlignment = TextAnchor.UpperCenter;
        // Matches the column, which is inset by the same margin on both sides. The parts below are
        // 110, 180, 64, 64, 72 and 150 high, 640 in all; with their five gaps they have to fit in
        // 900 less two margins.
        float width = PanelSize.X - 2 * UiLook.Margin;

        Line(column, "Title", UiLook.TitleSize * 0.8f, UiLook.Text, width, 110).Node.AddComponent<LocalizedText>().Show("endless_won");
        var starRow = new Node("Stars", column);
        RectTransform.Of(starRow).SizeDelta = new Vector2(width, StarSize);
        var row = starRow.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = UiLook.Grid;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        // Has to fill the whole stars array, since Show sets a sprite on every entry.
        for (int i = 0; i < 3; i++)
        {
            var star = new Node($"Star {i + 1}", starRow);
            RectTransform.Of(star).SizeDelta = new Vector2(StarSize, StarSize);
            card.stars[i] = UiWidgets.Picture(star, CanvasSprites.Ui("star_big_empty"));
        }
        card.moves = Line(column, "Moves", UiLook.BodySize, UiLook.SoftText, width, 64).Node.AddComponent<LocalizedText>();
        card.coins = Line(column, "Coins", UiLook.BodySize, UiLook.Gold, width, 64).Node.AddComponent<LocalizedText>();
        card.code = Line(column, "Code", UiLook.ButtonSize, UiLook.Text, width, 72);

        var buttons = new Node("Buttons", column);
        RectTransform.Of(buttons).SizeDelta = new Vector2(width, 150);
        var buttonRow = buttons.AddComponent<HorizontalLayoutGroup>();
        buttonRow.Spacing = UiLook.Grid;
        buttonRow.ChildAlignment = TextAnchor.MiddleCenter;
        // Each button takes half of what the gap leaves, so the pair fills the row exactly.
        card.leave = CardButton(buttons, "Leave", "button_secondary", "endless_title", (width - UiLook.Grid) / 2);
        card.next = CardButton(buttons, "Next", "button_primary", "endless_next_board", (width - UiLook.Grid) / 2);
        card.next.Clicked += nextBoard;
        card.leave.Clicked += toMenu;
        UiWidgets.HoldBackKey(root, toMenu, card.next);
        root.SetActive(false);
        return card;
    }

    public void Show(EndlessLevel level, int movesMade, EndlessWinScore score)
    {
        // Sets full and empty stars alike, because the card still holds the last win's pictures:
        // with 2 stars, indexes 0 and 1 become full and index 2 goes back to empty.
        for (int i = 0; i < stars.Length; i++)
            stars[i].Sprite = CanvasSprites.Ui(i < score.Stars ? "star_big" : "star_big_empty");
        moves.Show("endless_moves", ("moves", movesMade), ("least", level.Level.minSteps));
        // The amount can be 0, when the win brings no stars new to the code or the day's limit is
        // already paid; the line is shown all the same.
        coins.Show("endless_coins", "coins", score.Coins);
        code.Text = level.Code.ToString();
        // Comes last, so the card appears with this win's values already in place.
        root.SetActive(true);
    }

    public void Hide() => root.SetActive(false);

    static TextLabel Line(Node column, string name, float size, Color color, float width, float height)
    {
        var label = UiWidgets.Label(column, name, size, color);
        RectTransform.Of(label.Node).SizeDelta = new Vector2(width, height);
        return label;
    }

    static Button CardButton(Node row, string name, string picture, string key, float width)
    {
        var button = UiWidgets.Button(row, name, picture, out var caption, UiLook.BodySize);
        caption.Node.AddComponent<LocalizedText>().Show(key);
        RectTransform.Of(button.Node).SizeDelta = new Vector2(width, 150);
        return button;
    }
}
