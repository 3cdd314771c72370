using System.Numerics;
using Quillmere.Art;
using Quillmere.Economy;
using Quillmere.Economy.Overlay;
using Quillmere.Engine.Core;
using Quillmere.Engine.Effects;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.UI;
using Quillmere.Shell;
using Quillmere.UiKit;
using Quillmere.Custom.Look;

namespace Quillmere.Custom.Store;

/// <summary>
/// The store screen: the top bar with the coin counter, the four tabs (one row where the window is wide enough,
/// two where it is narrow), and under them the open tab's scrolling grid of looks across the window's width.
/// </summary>
public static class StoreScene
{
    public const string Name = OpenCustomStore.StoreScene;

    static readonly StoreLayout Layout = StoreLayout.Default;

    /// <summary>
    /// The order here is the order on screen, from left to right, and the order the arrow keys
    /// follow. The first entry is also the tab opened when the calling screen names none, because
    /// the views are all built active and the first active one is taken.
    /// </summary>
    static readonly (string word, string key)[] Tabs =
    [
        (OpenCustomStore.Pieces, "store_pieces"),
        (OpenCustomStore.Avatars, "store_avatars"),
        (OpenCustomStore.Boxes, "store_tubes"),
        (OpenCustomStore.Skins, "store_backgrounds"),
    ];

    public static void Build(Scene scene)
    {
        var (canvas, sceneStack) = UiWidgets.Screen();
        canvas.AddComponent<UpdateManager>();
        UiWidgets.TopBar(canvas, "store", sceneStack);
        var skin = SceneManager.FindObjectOfType<CustomBackgroundSkin>();

        var videoStore = VideoStoreDialogTemplate.Build(Camera.Main!);
        var prices = StorePrices.Shipped;
        var titles = new Node[Tabs.Length];
        var views = new Node[Tabs.Length];
        var buttons = new Button[Tabs.Length];
        var scrolls = new ScrollView[Tabs.Length];
        var body = Body(canvas);
        var tabRow = TabRow(body);
        for (int i = 0; i < Tabs.Length; i++)
        {
            var (word, key) = Tabs[i];
            buttons[i] = UiWidgets.Button(tabRow, $"{word} Tab Button", "button_secondary", out var caption, UiLook.BodySize);
            caption.Node.AddComponent<LocalizedText>().Show(key);
            CaptionOnFace(caption);
            titles[i] = OpenTabPlate(buttons[i].Node, key);
            (views[i], scrolls[i], var list) = TabView(body, word);
            switch (word)
            {
                case OpenCustomStore.Pieces:
                    views[i].AddComponent(new PiecesCollectionPanel
                    {
                        piecesCollections = CustomCatalogue.Pieces,
                        piecesPanelsContainer = list,
                        videoStoreDialog = videoStore,
                        panelTemplate = parent => StorePanelTemplates.Pieces(parent, Layout, prices.pieces),
                    });
                    Grid(list, Layout.PiecesPanel);
                    break;
                default:
                    var (type, customType, assetName) = word switch
                    {
                        OpenCustomStore.Avatars => (CustomData.Avatar, CustomType.Avatar, "Avatars"),
                        OpenCustomStore.Boxes => (CustomData.Box, CustomType.Tube, "Tubes"),
                        _ => (CustomData.Skin, CustomType.Background, "Backgrounds"),
                    };
                    views[i].AddComponent(new CustomCollectionPanel
                    {
                        customCollection = CustomCatalogue.Collection(customType),
                        videoStoreDialog = videoStore,
                        panelTemplate = parent => StorePanelTemplates.Custom(parent, Layout),
                        customPanelsParent = list,
                        type = type,
                        assetName = assetName,
                        priceInCoins = prices.Of(customType),
                    });
                    Grid(list, Layout.LookPanel);
                    break;
            }
        }

        var highlight = Highlight(canvas);
        // On the canvas, so every tab finds it among its parents.
        canvas.AddComponent(new StoreController
        {
            skin = skin,
            tabsTitles = titles,
            tabsViews = views,
            buttons = buttons,
            scrolls = scrolls,
            highlightObject = highlight,
            highlightOffset = Vector3.Zero,
        });
        // Last on the canvas, so coin gains float over the panels.
        CoinCounterTemplate.Build(canvas, Layout.CoinsRightMiddle, canvas, Camera.Main!);
        UiWidgets.AddClickSounds(canvas);
        UiWidgets.AddClickSounds(videoStore.Node);
    }

    /// <summary>Under the top bar, inside the margins: the tabs over the open tab's list, which takes the rest.</summary>
    static Node Body(Node canvas)
    {
        var body = new Node("Body", canvas);
        RectTransform.Of(body).Stretch(left: Layout.Margin, bottom: Layout.Margin, right: Layout.Margin, top: Layout.BodyTop);
        var column = body.AddComponent<VerticalLayoutGroup>();
        column.Spacing = Layout.Gap;
        column.ControlChildMainSize = true;
        column.ControlChildCrossSize = true;
        return body;
    }

    /// <summary>The tabs, as many a row as the width takes: four in a wide window, two by two in a narrow one.</summary>
    static Node TabRow(Node body)
    {
        var row = new Node("Tabs", body);
        RectTransform.Of(row).SizeDelta = Layout.Tab;
        var grid = row.AddComponent<GridLayoutGroup>();
        grid.CellSize = Layout.Tab;
        grid.Spacing = new Vector2(Layout.Gap, Layout.Gap);
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.FitContent = true;
        return row;
    }

    /// <summary>A tab's caption on the face of its button, clear of the sides and the bottom lip.</summary>
    static void CaptionOnFace(TextLabel caption) =>
        RectTransform.Of(caption.Node).Stretch(left: Layout.CaptionSide, bottom: Layout.CaptionLip, right: Layout.CaptionSide, top: Layout.CaptionTop);

    /// <summary>The open tab's plate over its button, in the primary colour.</summary>
    static Node OpenTabPlate(Node button, string key)
    {
        var plate = new Node("Open", button);
        RectTransform.Of(plate).Stretch();
        UiWidgets.Image(plate, CanvasSprites.Ui("button_primary"), Color.White, sliced: true);
        var caption = UiWidgets.Text(plate, "Caption", key, UiLook.BodySize, UiLook.PrimaryText);
        CaptionOnFace(caption);
        plate.SetActive(false);
        return plate;
    }

    /// <summary>One tab's list: it takes the body's room under the tabs and scrolls its grid, its bar showing where it does.</summary>
    static (Node view, ScrollView scroll, Node list) TabView(Node body, string word)
    {
        var view = new Node($"{char.ToUpperInvariant(word[0])}{word[1..]} Tab", body);
        RectTransform.Of(view);
        view.AddComponent<LayoutElement>().Flexible = Vector2.One;
        var scroll = view.AddComponent<ScrollView>();
        view.AddComponent<RectMask>();
        view.AddComponent(new KeyboardScroll { scroll = scroll });
        var list = new Node("Panels", view);
        scroll.Content = RectTransform.Of(list);
        UiWidgets.ScrollHint(scroll);
        return (view, scroll, list);
    }

    /// <summary>As many panels a row as the window's width holds, the block centred.</summary>
    static void Grid(Node list, Vector2 cell)
    {
        var grid = list.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        grid.Spacing = new Vector2(Layout.Gap, Layout.Gap);
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.Padding = new RectOffset(0, 0, 0, (int)Layout.Margin);
        grid.FitContent = true;
    }

    /// <summary>A gold glow a little larger than the panel it marks, pulsing gently.</summary>
    static Node Highlight(Node canvas)
    {
        var node = new Node("Highlight", canvas);
        float margin = Layout.HighlightMargin;
        RectTransform.Of(node).Stretch(left: -margin, bottom: -margin, right: -margin, top: -margin);
        UiWidgets.Image(node, CanvasSprites.Ui("button_primary"), Color.White.WithAlpha(0.6f), sliced: true);
        var pulse = node.AddComponent<EffectPlayer>();
        pulse.Add(new ScalePunch(node) { Punch = new Vector3(0.04f, 0.04f, 0), Duration = 0.6f, Swings = 2 });
        pulse.PlayOnEnable = true;
        node.SetActive(false);
        return node;
    }
}
