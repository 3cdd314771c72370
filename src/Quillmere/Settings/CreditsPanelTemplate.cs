using System.Numerics;
using Quillmere.Engine;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Art;
using Quillmere.Shell;
using Quillmere.UiKit;
using Quillmere.Engine.Hosting;

namespace Quillmere.Settings;

/// <summary>The credits panel: a dim, a rounded panel with the title, the scrolling credits and a close button; built hidden.</summary>
public static class CreditsPanelTemplate
{
    public const int SortingOrder = 500;
    static readonly Vector2 PanelSize = new(984, 1640);

    public static CreditsPanel Build(Button screenBack)
    {
        var root = new Node("Credits");
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        UiWidgets.Dim(root, UiLook.Dim);

        // The title keeps clear of the close button at the top right.
        var panel = UiWidgets.Panel(root, "Panel", PanelSize, "credits", titleInset: 144);

        var close = UiWidgets.IconButton(panel, "Close", "close");
        RectTransform.Of(close.Node).Place(new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(112, 112));

        var viewport = new Node("Viewport", panel);
        RectTransform.Of(viewport).Stretch(left: 64, bottom: 64, right: 64, top: 200);
        viewport.AddComponent<UIImage>().Color = new Color(0f, 0f, 0f, 0.15f);
        var scroll = viewport.AddComponent<ScrollView>();
        var contentNode = new Node("Content", viewport);
        var content = RectTransform.Of(contentNode);
        scroll.Content = content;
        var text = UiWidgets.Label(contentNode, "Text", UiLook.SmallSize, UiLook.MutedText,
            HorizontalAlignment.Left, VerticalAlignment.Top);
        text.Overflow = TextOverflow.Overflow;
        text.Wrap = true;
        text.LineSpacing = 1.1f;
        TryBodyFont(text);
        text.RichText = true;
        text.Node.AddComponent(new CreditsText { label = text, headingColor = UiLook.Text });
        RectTransform.Of(text.Node).Stretch(left: UiLook.Grid, bottom: UiLook.Grid, right: UiLook.Grid, top: UiLook.Grid);

        var credits = root.AddComponent(new CreditsPanel { text = text, content = content, closeButton = close, screenBack = screenBack });
        UiWidgets.HoldBackKey(root, credits.Close, close);
        root.SetActive(false);
        return credits;
    }

    static void TryBodyFont(TextLabel label)
    {
        try
        {
            label.Font = Platform.Assets.Font(ArtCatalog.BodyFont);
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            Log.Warning($"Body font unreadable, the credits use the display font: {e.Message}");
        }
    }
}
