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
/// The store screen: the top bar with the coin counter, a row of four tabs, and under it the open tab's
/// scrolling grid of looks.
/// </summary>
public static class StoreScene
{
    public const string Name = OpenCustomStore.StoreScene;

    const float TabsTop = -232f;
    const float TabHeight = 112f;
    const float ListTop = 376f;
    const float Width = 1080 - 2 * UiLook.Margin;
    static readonly Vector2 CoinsRightMiddle = new(-UiLook.Margin, -UiLook.Margin - 64);
    static readonly Vector2 CustomPanelSize = new((Width - 2 * UiLook.Grid) / 3, 424);
    static readonly Vector2 PiecesPanelSize = new((Width - UiLook.Grid) / 2, 424);
    static readonly Vector3 HighlightOffset = Vector3.Zero;
    const float HighlightMargin = 12f;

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
        float tabWidth = (Width - (Tabs.Length - 1) * UiLook.Grid) / Tabs.Length;
        for (int i = 0; i < Tabs.Length; i++)
        {
            var (word, key) = Tabs[i];
            float x = -Width / 2 + tabWidth / 2 + i * (tabWidth + UiLook.Grid);
            buttons[i] = UiWidgets.Button(canvas, $"{word} Tab Button", "button_secondary", out var caption, UiLook.BodySize);
            caption.Node.AddComponent<LocalizedText>().Show(key);
            RectTransform.Of(caption.Node).Stretch(left: 16, bottom: 20, right: 16, top: 8);
            RectTransform.Of(buttons[i].Node).Place(UiAnchor.Top, new Vector2(x, TabsTop), new Vector2(tabWidth, TabHeight));
            titles[i] = OpenTabPlate(buttons[i].Node, key);
            (views[i], scrolls[i], var list) = TabView(canvas, word);
            switch (word)
            {
                case OpenCustomStore.Pieces:
                    views[i].AddComponent(new PiecesCollectionPanel
                    {
                        piecesCollections = CustomCatalogue.Pieces,
                        piecesPanelsContainer = list,
                        videoStoreDialog = videoStore,
                        panelTemplate = parent => StorePanelTemplates.Pieces(parent, PiecesPanelSize, prices.pieces),
                    });
                    Grid(list, PiecesPanelSize, 2);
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
                        panelTemplate = parent => StorePanelTemplates.Custom(parent, CustomPanelSize),
                        customPanelsParent = list,
                        type = type,
                        assetName = assetName,
                        priceInCoins = prices.Of(customType),
                    });
                    Grid(list, CustomPanelSize, 3);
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
            highlightOffset = HighlightOffset,
        });
        // Last on the canvas, so coin gains float over the panels.
        CoinCounterTemplate.Build(canvas, CoinsRightMiddle, canvas, Camera.Main!);
        UiWidgets.AddClickSounds(canvas);
        UiWidgets.AddClickSounds(videoStore.Node);
    }

    /// <summary>The open tab's plate over its button, in the primary colour.</summary>
    static Node OpenTabPlate(Node button, string key)
    {
        var plate = new Node("Open", button);
        RectTransform.Of(plate).Stretch();
        UiWidgets.Image(plate, CanvasSprites.Ui("button_primary"), Color.White, sliced: true);
        var caption = UiWidgets.Text(plate, "Caption", key, UiLook.BodySize, UiLook.PrimaryText);
        RectTransform.Of(caption.Node).Stretch(left: 16, bottom: 20, right: 16, top: 8);
        plate.SetActive(false);
        return plate;
    }

    static (Node view, ScrollView scroll, Node list) TabView(Node canvas, string word)
    {
        var view = new Node($"{char.ToUpperInvariant(word[0])}{word[1..]} Tab", canvas);
        // As wide as the tabs and centred under them, however wide the window.
        UiWidgets.CentredColumn(view, Width, ListTop, UiLook.Margin);
        var scroll = view.AddComponent<ScrollView>();
        view.AddComponent(new KeyboardScroll { scroll = scroll });
        var list = new Node("Panels", view);
        scroll.Content = RectTransform.Of(list);
        return (view, scroll, list);
    }

    static void Grid(Node list, Vector2 cell, int columns)
    {
        var grid = list.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        grid.Spacing = new Vector2(UiLook.Grid, UiLook.Grid);
        grid.ColumnCount = columns;
        grid.Padding = new RectOffset(0, 0, 0, (int)UiLook.Margin);
        grid.FitContent = true;
    }

    /// <summary>A gold glow a little larger than the panel it marks, pulsing gently.</summary>
    static Node Highlight(Node canvas)
    {
        var node = new Node("Highlight", canvas);
        RectTransform.Of(node).Stretch(left: -HighlightMargin, bottom: -HighlightMargin, right: -HighlightMargin, top: -HighlightMargin);
        UiWidgets.Image(node, CanvasSprites.Ui("button_primary"), Color.White.WithAlpha(0.6f), sliced: true);
        var pulse = node.AddComponent<EffectPlayer>();
        pulse.Add(new ScalePunch(node) { Punch = new Vector3(0.04f, 0.04f, 0), Duration = 0.6f, Swings = 2 });
        pulse.PlayOnEnable = true;
        node.SetActive(false);
        return node;
    }
}
