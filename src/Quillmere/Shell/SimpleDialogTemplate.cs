using System.Numerics;
using Quillmere.Engine.Assets;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.UiKit;

namespace Quillmere.Shell;

/// <summary>
/// The game's dialog: a centred rounded panel over a half-black dim, the message, then yes and no side by side
/// or a single ok. Pass <see cref="Build"/> to <see cref="SimpleDialog.ShowDialog"/> or <see cref="SimpleDialog.ShowMessage"/>.
/// </summary>
public static class SimpleDialogTemplate
{
    /// <summary>Above every screen canvas.</summary>
    public const int SortingOrder = 1000;

    static readonly Vector2 PanelSize = new(888, 600);
    public static readonly Vector2 ButtonSize = new(360, 144);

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

        var panel = UiWidgets.Box(root, "Panel", UiAnchor.Centre, Vector2.Zero, PanelSize);
        UiWidgets.Image(panel, PanelSprite, UiLook.Panel, sliced: true, raycast: true);

        var title = UiWidgets.Label(panel, "Title", 48, UiLook.Text);
        title.Overflow = TextOverflow.Overflow;
        title.Wrap = true;
        RectTransform.Of(title.Node).Stretch(left: 72, bottom: 240, right: 72, top: 72);

        var yes = AddButton(panel, "Yes", "yes", new Vector2(204, 72), primary: true);
        var no = AddButton(panel, "No", "no", new Vector2(-204, 72), primary: false);
        var ok = AddButton(panel, "Ok", "ok", new Vector2(0, 72), primary: true);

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

    /// <summary>A button of the dialog, its caption one text of the table, placed from the bottom of the panel.</summary>
    public static Button AddButton(Node panel, string name, string key, Vector2 fromBottom, bool primary)
    {
        var button = UiWidgets.Button(panel, name, ButtonSprite, primary ? UiLook.Primary : UiLook.Secondary, UiAnchor.Bottom, fromBottom, ButtonSize, UiAnchor.Bottom);
        UiWidgets.Caption(button.Node, "Label", key, UiLook.ButtonSize, primary ? UiLook.PrimaryText : UiLook.Text);
        return button;
    }
}
