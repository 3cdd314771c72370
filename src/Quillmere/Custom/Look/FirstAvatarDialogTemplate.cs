/*
 * Builds the whole dialog as a node tree and returns its root. Each offered avatar becomes a store
 * panel whose choose button calls its own FirstAvatarSelection, while "Not now" and the back key
 * both end in FirstAvatarSelection.KeepDefault. Sizes come from FirstAvatarLayout, and a small
 * component on the root ties the screen's back button to the dialog's lifetime.
 */
using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.UiKit;
using Quillmere.Custom.Store;
using Quillmere.Shell;

namespace Quillmere.Custom.Look;

/// <summary>
/// The first-avatar dialog: a grid of the first avatars of the collection, each with its choose button, and
/// "Not now", which (like the back key) leaves the default avatar on. The screen's back button waits while it is open.
/// </summary>
public static class FirstAvatarDialogTemplate
{
    static readonly FirstAvatarLayout Layout = FirstAvatarLayout.Default;
    public static int Offered => Layout.Offered;
    public const string LaterKey = "choose_avatar_later";

    public static Node Build(Button? screenBack)
    {
        // A made-up canvas half as wide as it is tall, so PanelFor uses the tall form's column
        // limit and the window's edges do not cap the size. PanelFit then gets the same function
        // for the real canvas.
        var (root, _, panel) = UiWidgets.Dialog("First Avatar Dialog", Layout.PanelFor(new Vector2(float.MaxValue / 2, float.MaxValue)));
        panel.AddComponent(new PanelFit { panelFor = Layout.PanelFor });
        var title = UiWidgets.Text(panel, "Title", "choose_avatar", UiLook.TitleSize * 0.6f, UiLook.Text);
        // Across the panel's top, however wide it is.
        var titleRect = RectTransform.Of(title.Node);
        titleRect.AnchorMin = UiAnchor.TopLeft;
        titleRect.AnchorMax = UiAnchor.TopRight;
        titleRect.Pivot = UiAnchor.Top;
        // With the anchors at both top corners, the width is relative to the panel's: -2 * 36
        // leaves 36 units free on each side.
        titleRect.SizeDelta = new Vector2(-2 * Layout.Padding, Layout.TitleHeight);
        titleRect.AnchoredPosition = new Vector2(0, -Layout.TitleTop);

        var view = new Node("Avatars View", panel);
        // The foot inset covers the "Not now" button, its distance from the bottom and a gap, so
        // the scrolling grid never runs under it.
        RectTransform.Of(view).Stretch(left: Layout.Padding, bottom: Layout.GridFoot, right: Layout.Padding, top: Layout.GridTop);
        var scroll = view.AddComponent<ScrollView>();
        view.AddComponent<RectMask>();
        var grid = new Node("Avatars", view);
        scroll.Content = RectTransform.Of(grid);
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = Layout.Cell;
        layout.Spacing = new Vector2(Layout.CellGap, Layout.CellGap);
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.FitContent = true;
        layout.FitContentAtLeastParent = true;

        var avatars = CustomCatalogue.Avatars.Items;
        int offered = 0;
        // Stops at the offered number or at the catalogue's end, so a short catalogue gives fewer
        // panels and a default-only one leaves the grid empty.
        for (int i = 0; i < avatars.Length && offered < Offered; i++)
        {
            // The default is what "Not now" keeps, so it takes no cell and does not count as
            // offered.
            if (avatars[i].Id == CustomData.DefaultId)
                continue;
            var customPanel = StorePanelTemplates.Custom(grid, Layout.Panel);
            // The index passed is the place in the catalogue, not in the grid; the two differ once
            // the default has been skipped.
            customPanel.Show(ArtLoader.UiSprite(avatars[i].Icon), i, wasBougth: true, selected: false);
            var choice = customPanel.Node.AddComponent(new FirstAvatarSelection { avatarCollection = CustomCatalogue.Avatars, customPanel = customPanel });
            customPanel.selectionButton.Clicked += choice.ChooseAvatar;
            offered++;
        }
        var later = UiWidgets.Button(panel, "Not Now", "button_secondary", out var laterCaption, UiLook.BodySize);
        laterCaption.Node.AddComponent<LocalizedText>().Show(LaterKey);
        RectTransform.Of(later.Node).Place(UiAnchor.Bottom, new Vector2(0, Layout.LaterFoot), Layout.Later);
        later.Clicked += () => FirstAvatarSelection.KeepDefault(root);
        UiWidgets.HoldBackKey(root, () => FirstAvatarSelection.KeepDefault(root));
        root.GetComponent<ModalLayer>()!.FirstFocus = later;
        if (screenBack != null)
        {
            screenBack.Interactable = false;
            // Sits on the root so that destroying the dialog, by whatever route, enables the
            // button again.
            root.AddComponent(new ReleaseOnClose { button = screenBack });
        }
        UiWidgets.AddClickSounds(root);
        return root;
    }

    /// <summary>Gives the screen its back button again once the dialog is gone.</summary>
    sealed class ReleaseOnClose : Component
    {
        public Button button = null!;

        protected override void OnDestroy() => button.Interactable = true;
    }
}
