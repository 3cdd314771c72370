/*
 * Builds the endless screen's node tree from top to bottom and then adds one EndlessMenu to the
 * canvas, giving it the labels it writes to. The buttons get their handlers last, because those
 * handlers call into that controller. From there a step button leads to PlayNewBoard and the code
 * row to Paste or PlayTyped, and the controller opens the game screen. The step grid is made from
 * EndlessStep.All, so its buttons and texts follow that table.
 */
using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Shell;
using Quillmere.UiKit;

namespace Quillmere.Endless;

/// <summary>
/// The endless screen ("endless"): the difficulty steps as a grid of buttons (each plays a new board of its
/// step), and a level code to type or paste with its play button, the best kept for the last code played.
/// One centred column of layout groups, so it keeps its shape in any window.
/// </summary>
public static class EndlessScene
{
    public const string Name = "endless";
    /// <summary>
    /// Two step cells take 960 of these 984 units, which leaves 24 for the gap between them; change
    /// the width, the cells and the grid spacing together.
    /// </summary>
    const float ColumnWidth = 984f;
    static readonly Vector2 StepCell = new(480, 176);
    static readonly Vector2 CodeButtonSize = new(300, 132);

    public static void Build(Scene scene)
    {
        var (canvas, sceneStack) = UiWidgets.Screen();
        UiWidgets.TopBar(canvas, "endless_title", sceneStack);

        var (column, scroll) = UiWidgets.ScrollingColumn(canvas, ColumnWidth, 216);
        scroll.Node.AddComponent(new KeyboardScroll { scroll = scroll });

        Line(column, "Intro", UiLook.BodySize, UiLook.SoftText, 104).Node.AddComponent<LocalizedText>().Show("endless_intro");
        Line(column, "Choose", UiLook.ButtonSize, UiLook.Text, 72).Node.AddComponent<LocalizedText>().Show("endless_choose_step");

        var grid = new Node("Steps", column);
        // Rounds up so that an odd last step still gets a row: 10 steps make 5 rows, 11 would make
        // 6. The height then counts one gap fewer than the rows.
        int rows = (EndlessStep.All.Count + 1) / 2;
        RectTransform.Of(grid).SizeDelta = new Vector2(ColumnWidth, rows * StepCell.Y + (rows - 1) * UiLook.Grid);
        var cells = grid.AddComponent<GridLayoutGroup>();
        cells.CellSize = StepCell;
        cells.Spacing = new Vector2(UiLook.Grid, UiLook.Grid);
        cells.ColumnCount = 2;
        var stepButtons = new List<Button>();
        foreach (var step in EndlessStep.All)
            stepButtons.Add(StepButton(grid, step));

        Line(column, "Code Title", UiLook.ButtonSize, UiLook.Text, 72).Node.AddComponent<LocalizedText>().Show("endless_code_title");
        var codeRow = new Node("Code Row", column);
        RectTransform.Of(codeRow).SizeDelta = new Vector2(ColumnWidth, CodeButtonSize.Y);
        var row = codeRow.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = UiLook.Grid;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        var field = new Node("Code Field", codeRow);
        // The field takes what the two buttons and two gaps leave, plus the 80 units that the
        // paste button gives up below. The buttons are 220 and 300 wide and the field 464 less two
        // gaps, so the row adds up to exactly 984.
        RectTransform.Of(field).SizeDelta = new Vector2(ColumnWidth - 2 * (CodeButtonSize.X + UiLook.Grid) + 80, CodeButtonSize.Y);
        UiWidgets.Image(field, Art.CanvasSprites.Ui("panel_inset"), UiLook.Pill, sliced: true);
        var typed = UiWidgets.Label(field, "Typed", UiLook.ButtonSize, UiLook.Text, UiAnchor.Centre, Vector2.Zero, new Vector2(400, 100));
        var paste = CodeButton(codeRow, "Paste", "button_secondary", "endless_paste", CodeButtonSize.X - 80);
        var play = CodeButton(codeRow, "Play Code", "button_primary", "endless_play_code", CodeButtonSize.X);
        // These two lines start without text. EndlessMenu adds their LocalizedText itself: the
        // status tells of a bad code and is cleared by typing, and the last line is filled at
        // start only when a best is stored.
        var status = Line(column, "Status", UiLook.BodySize, UiLook.Gold, 64);
        var last = Line(column, "Last", UiLook.BodySize, UiLook.SoftText, 112);

        var controller = canvas.AddComponent(new EndlessMenu
        {
            sceneStack = sceneStack,
            typedText = typed,
            statusText = status,
            lastText = last,
        });
        for (int i = 0; i < stepButtons.Count; i++)
        {
            // Copied inside the loop so that each handler keeps its own step number; a handler
            // reading i would see its final value, past the end of the list. Index i fits both
            // lists because the buttons were added in table order.
            int number = EndlessStep.All[i].Number;
            stepButtons[i].Clicked += () => controller.PlayNewBoard(number);
        }
        paste.Clicked += controller.Paste;
        play.Clicked += controller.PlayTyped;
        UiWidgets.AddClickSounds(canvas);
    }

    static TextLabel Line(Node column, string name, float size, Color color, float height)
    {
        var label = UiWidgets.Label(column, name, size, color);
        label.Wrap = true;
        RectTransform.Of(label.Node).SizeDelta = new Vector2(ColumnWidth, height);
        return label;
    }

    static Button StepButton(Node grid, EndlessStep step)
    {
        var button = UiWidgets.Button(grid, $"Step {step.Number}", "button_secondary", out var caption, UiLook.BodySize);
        caption.Wrap = true;
        var text = caption.Node.AddComponent<LocalizedText>();
        text.Show("endless_step", "step", step.Number);
        var detail = UiWidgets.Label(button.Node, "Detail", UiLook.SmallSize, UiLook.SoftText);
        detail.Wrap = true;
        // In a cell 176 high the detail runs from 64 to 152 below the top and the caption from 10
        // to 64, so they meet without overlapping. A change to the cell's height or to one inset
        // needs the others checked.
        RectTransform.Of(detail.Node).Stretch(left: 28, bottom: 24, right: 28, top: 64);
        RectTransform.Of(caption.Node).Stretch(left: 28, bottom: 112, right: 28, top: 10);
        // Step 1, for example, shows 5 tubes (3 colours and 2 spare), 3 colours and 4 to 8 moves.
        detail.Node.AddComponent<LocalizedText>().Show("endless_step_detail",
            ("tubes", step.Tubes), ("colours", step.Colours), ("least", step.MinMoves), ("most", step.MaxMoves));
        return button;
    }

    static Button CodeButton(Node row, string name, string picture, string key, float width)
    {
        var button = UiWidgets.Button(row, name, picture, out var caption, UiLook.BodySize);
        caption.Node.AddComponent<LocalizedText>().Show(key);
        RectTransform.Of(button.Node).SizeDelta = new Vector2(width, CodeButtonSize.Y);
        return button;
    }
}
