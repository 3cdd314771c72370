using System.Numerics;
using Quillmere.Engine.Assets;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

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
    static readonly Vector2 ButtonSize = new(360, 144);
    static readonly Color Dim = new(0f, 0f, 0f, 0.5f);
    static readonly Color PanelColor = Color.FromHex("#2B2A63");
    static readonly Color Primary = Color.FromHex("#FFB833");
    static readonly Color PrimaryText = Color.FromHex("#3A2300");
    static readonly Color Secondary = new(1f, 1f, 1f, 0.2f);

    // Pressed states 8% darker, disabled at 40% opacity.
    static readonly ColorBlock ButtonTints = new(
        Color.White, new Color(1.04f, 1.04f, 1.04f), new Color(0.92f, 0.92f, 0.92f), new Color(1f, 1f, 1f, 0.4f));

    /// <summary>The rounded panel picture (sliced); a plain panel until the game sets it.</summary>
    public static Sprite? PanelSprite { get; set; }

    /// <summary>The rounded button picture (sliced); plain buttons until the game sets it.</summary>
    public static Sprite? ButtonSprite { get; set; }

    public static Node Build()
    {
        var root = new Node("SimpleDialog");
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var fade = root.AddComponent<CanvasGroup>();

        var dim = new Node("Dim", root);
        RectTransform.Of(dim).Stretch();
        dim.AddComponent<UIImage>().Color = Dim; // catches every pointer meant for the screen behind

        var panel = new Node("Panel", root);
        RectTransform.Of(panel).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, PanelSize);
        var panelImage = panel.AddComponent<UIImage>();
        panelImage.Color = PanelColor;
        panelImage.Sprite = PanelSprite;
        panelImage.Type = PanelSprite == null ? ImageType.Simple : ImageType.Sliced;

        var titleNode = new Node("Title", panel);
        RectTransform.Of(titleNode).Stretch(left: 72, bottom: 240, right: 72, top: 72);
        var title = titleNode.AddComponent<TextLabel>();
        title.FontSize = 48;
        title.Wrap = true;
        title.Color = Color.White;
        title.HorizontalAlignment = HorizontalAlignment.Center;
        title.VerticalAlignment = VerticalAlignment.Middle;

        var yes = AddButton(panel, "Yes", "yes", new Vector2(204, 72), primary: true);
        var no = AddButton(panel, "No", "no", new Vector2(-204, 72), primary: false);
        var ok = AddButton(panel, "Ok", "ok", new Vector2(0, 72), primary: true);

        root.AddComponent(new SimpleDialog
        {
            title = title, yesButton = yes, noButton = no, okButton = ok, panel = panel, backdrop = fade,
        });
        return root;
    }

    static Button AddButton(Node panel, string name, string key, Vector2 fromBottom, bool primary)
    {
        var node = new Node(name, panel);
        RectTransform.Of(node).Place(new Vector2(0.5f, 0f), fromBottom, ButtonSize, new Vector2(0.5f, 0f));
        var image = node.AddComponent<UIImage>();
        image.Color = primary ? Primary : Secondary;
        image.Sprite = ButtonSprite;
        image.Type = ButtonSprite == null ? ImageType.Simple : ImageType.Sliced;
        var button = node.AddComponent<Button>();
        button.Colors = ButtonTints;

        var labelNode = new Node("Label", node);
        RectTransform.Of(labelNode).Stretch();
        var label = labelNode.AddComponent<TextLabel>();
        label.FontSize = 56;
        label.Color = primary ? PrimaryText : Color.White;
        label.HorizontalAlignment = HorizontalAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        labelNode.AddComponent<LocalizedText>().Show(key);
        return button;
    }
}
