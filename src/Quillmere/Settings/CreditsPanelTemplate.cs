using System.Numerics;
using Quillmere.Engine;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Art;
using Quillmere.Shell;
using Quillmere.UiKit;
using Quillmere.Engine.Hosting;

namespace Quillmere.Settings;

/// <summary>
/// The credits panel: a dim, a rounded panel as large as the window allows (no wider than a line of reading) with
/// the title, the scrolling credits and a close button; built hidden.
/// </summary>
public static class CreditsPanelTemplate
{
    public const int SortingOrder = 500;
    static readonly CreditsLayout Layout = CreditsLayout.Default;

    public static CreditsPanel Build(Button screenBack)
    {
        var root = new Node("Credits");
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        UiWidgets.Dim(root, UiLook.Dim);

        // The room inside the margin holds the panel at its own size where it fits, at the room's where it does
        // not: a band as tall as the panel or the room, and the panel as wide as itself or the band.
        var room = new Node("Room", root);
        RectTransform.Of(room).Stretch(left: Layout.Margin, bottom: Layout.Margin, right: Layout.Margin, top: Layout.Margin);
        var band = new Node("Band", room);
        RectTransform.Of(band);
        Fit<VerticalLayoutGroup>(room, band);
        var panel = UiWidgets.Panel(band, "Panel", Layout.PanelSize, "credits", Layout.TitleInset);
        Fit<HorizontalLayoutGroup>(band, panel);

        var close = UiWidgets.IconButton(panel, "Close", "close");
        RectTransform.Of(close.Node).Place(new Vector2(1f, 1f), new Vector2(-Layout.CloseInset, -Layout.CloseInset), new Vector2(Layout.CloseSize, Layout.CloseSize));

        var viewport = new Node("Viewport", panel);
        RectTransform.Of(viewport).Stretch(left: Layout.TextInset, bottom: Layout.TextInset, right: Layout.TextInset, top: Layout.TextTop);
        viewport.AddComponent<UIImage>().Color = new Color(0f, 0f, 0f, 0.15f);
        var scroll = viewport.AddComponent<ScrollView>();
        viewport.AddComponent(new KeyboardScroll { scroll = scroll });
        var contentNode = new Node("Content", viewport);
        var content = RectTransform.Of(contentNode);
        scroll.Content = content;
        UiWidgets.ScrollHint(scroll);
        var text = UiWidgets.Label(contentNode, "Text", Layout.TextSize, UiLook.Text,
            HorizontalAlignment.Left, VerticalAlignment.Top);
        text.Overflow = TextOverflow.Overflow;
        text.Wrap = true;
        text.LineSpacing = Layout.LineSpacing;
        TryBodyFont(text);
        text.RichText = true;
        text.Node.AddComponent(new CreditsText
        {
            label = text,
            headingColor = UiLook.Gold,
            emojiAuthors = EmojiAuthors.Read(Platform.Assets.Resolve(EmojiAuthors.NoticePath)),
        });
        RectTransform.Of(text.Node).Stretch(left: Layout.Gap, bottom: Layout.Gap, right: Layout.Gap, top: Layout.Gap);

        var credits = root.AddComponent(new CreditsPanel { text = text, content = content, closeButton = close, screenBack = screenBack });
        UiWidgets.HoldBackKey(root, credits.Close, close);
        root.SetActive(false);
        return credits;
    }

    /// <summary>Sizes <paramref name="child"/> to the panel's size along the group's direction, or to the room there is, and across it to the group.</summary>
    static void Fit<T>(Node group, Node child) where T : LinearLayoutGroup, new()
    {
        var fit = group.AddComponent<T>();
        fit.ChildAlignment = TextAnchor.MiddleCenter;
        fit.ControlChildMainSize = true;
        fit.ControlChildCrossSize = true;
        child.AddComponent(new LayoutElement { PreferredSize = Layout.PanelSize });
    }

    /// <summary>
    /// A missing or corrupt font file leaves the label's font as it was; other exceptions still
    /// reach Build's caller.
    /// </summary>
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
