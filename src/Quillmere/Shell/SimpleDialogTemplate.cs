using Quillmere.Engine.Assets;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.UiKit;

namespace Quillmere.Shell;

/// <summary>
/// The game's dialog: a centred rounded panel over a half-black dim, the message, then no and yes side by side
/// (one under the other where they do not fit) or a single ok; in a short window the buttons stand beside the message. Pass <see cref="Build"/> to
/// <see cref="SimpleDialog.ShowDialog"/> or <see cref="SimpleDialog.ShowMessage"/>.
/// </summary>
public static class SimpleDialogTemplate
{
    /// <summary>Above every screen canvas.</summary>
    public const int SortingOrder = 1000;

    /// <summary>Where the row of buttons is found under the panel: in its block of actions.</summary>
    public const string ButtonsRow = UiWidgets.ActionsBlock + "/" + ButtonsName;
    const string ButtonsName = "Buttons";

    static SimpleDialogLayout Layout => SimpleDialogLayout.Default;

    /// <summary>The rounded panel picture (sliced); a plain panel until the game sets it.</summary>
    public static Sprite? PanelSprite
    {
        get => GameSession.Of<Looks>().panel;
        set => GameSession.Of<Looks>().panel = value;
    }

    /// <summary>The rounded button picture (sliced); plain buttons until the game sets it.</summary>
    public static Sprite? ButtonSprite
    {
        get => GameSession.Of<Looks>().button;
        set => GameSession.Of<Looks>().button = value;
    }

    // The pictures of this run's dialogs, given at start.
    sealed class Looks
    {
        public Sprite? panel;
        public Sprite? button;
    }

    public static Node Build()
    {
        var root = new Node("SimpleDialog");
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var fade = root.AddComponent<CanvasGroup>();
        UiWidgets.Dim(root, UiLook.Dim);

        var (panel, words, actions) = UiWidgets.BlocksPanel(root, "Panel", Layout, Layout.PanelWidth, Layout.Padding, Layout.PartGap);
        UiWidgets.Image(panel, PanelSprite, UiLook.Panel, sliced: true, raycast: true);

        var title = UiWidgets.Label(words, "Title", Layout.TitleSize, UiLook.Text);
        UiWidgets.FitToWords(title.Node, title, default, fitsWidth: false);

        var buttons = UiWidgets.ButtonRow(actions, ButtonsName, Layout.ButtonGap);
        var no = AddButton(buttons, "No", "no", primary: false);
        var yes = AddButton(buttons, "Yes", "yes", primary: true);
        var ok = AddButton(buttons, "Ok", "ok", primary: true);

        root.AddComponent(new SimpleDialog
        {
            title = title,
            yesButton = yes,
            noButton = no,
            okButton = ok,
            panel = panel,
            backdrop = fade,
        });
        return root;
    }

    /// <summary>A button of the dialog, its caption one text of the table, at least the layout's button and as large as its words.</summary>
    public static Button AddButton(Node parent, string name, string key, bool primary)
    {
        var button = UiWidgets.Button(parent, name, ButtonSprite, primary ? UiLook.Primary : UiLook.Secondary, UiAnchor.Centre, default, Layout.Button);
        var caption = UiWidgets.Caption(button.Node, "Label", key, Layout.CaptionSize, primary ? UiLook.PrimaryText : UiLook.Text);
        UiWidgets.CaptionSides(caption, Layout.CaptionSide);
        UiWidgets.FitToWords(button.Node, caption, Layout.Button);
        return button;
    }
}
