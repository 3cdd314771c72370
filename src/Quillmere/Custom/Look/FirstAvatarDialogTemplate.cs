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
    public const int Offered = 12;
    const int Columns = 4;
    static readonly Vector2 CellSize = new(196, 276);
    static readonly Vector2 PanelSize = new(936, 1340);
    static readonly Vector2 LaterSize = new(420, 120);
    public const string LaterKey = "choose_avatar_later";

    public static Node Build(Button? screenBack)
    {
        var (root, _, panel) = UiWidgets.Dialog("First Avatar Dialog", PanelSize);
        UiWidgets.Text(panel, "choose_avatar", UiLook.TitleSize * 0.6f, UiLook.Text, UiAnchor.Top, new Vector2(0, -96), new Vector2(PanelSize.X - 96, 110));
        var grid = UiWidgets.Box(panel, "Avatars", UiAnchor.Top, new Vector2(0, -200),
            new Vector2(Columns * CellSize.X + (Columns - 1) * UiLook.Grid, 3 * CellSize.Y + 2 * UiLook.Grid), UiAnchor.Top);
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = CellSize;
        layout.Spacing = new Vector2(UiLook.Grid, UiLook.Grid);
        layout.ColumnCount = Columns;

        // The store's panel, in the dialog's smaller cell.
        var panelLayout = StoreLayout.Default with { LookPanel = CellSize };
        var avatars = CustomCatalogue.Avatars.Items;
        int offered = 0;
        for (int i = 0; i < avatars.Length && offered < Offered; i++)
        {
            if (avatars[i].Id == CustomData.DefaultId)
                continue;
            var customPanel = StorePanelTemplates.Custom(grid, panelLayout);
            customPanel.Show(ArtLoader.UiSprite(avatars[i].Icon), i, wasBougth: true, selected: false);
            var choice = customPanel.Node.AddComponent(new FirstAvatarSelection { avatarCollection = CustomCatalogue.Avatars, customPanel = customPanel });
            customPanel.selectionButton.Clicked += choice.ChooseAvatar;
            offered++;
        }
        var later = UiWidgets.Button(panel, "Not Now", "button_secondary", out var laterCaption, UiLook.BodySize);
        laterCaption.Node.AddComponent<LocalizedText>().Show(LaterKey);
        RectTransform.Of(later.Node).Place(new Vector2(0.5f, 0f), new Vector2(0, 64), LaterSize, new Vector2(0.5f, 0f));
        later.Clicked += () => FirstAvatarSelection.KeepDefault(root);
        UiWidgets.HoldBackKey(root, () => FirstAvatarSelection.KeepDefault(root));
        root.GetComponent<ModalLayer>()!.FirstFocus = later;
        if (screenBack != null)
        {
            screenBack.Interactable = false;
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
