using Quillmere.UiKit;
using Quillmere.Art;
using Quillmere.Challenge;
using System.Numerics;
using Quillmere.Custom;
using Quillmere.Economy;
using Quillmere.Economy.Overlay;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.UI;
using Quillmere.LevelSelection;
using Quillmere.Missions;
using Quillmere.Engine.Effects;
using Quillmere.Rewards;
using Quillmere.Settings;
using Quillmere.Tutorial;
using Quillmere.Achievements;
using Quillmere.Custom.Look;
using Quillmere.Custom.Store;

namespace Quillmere.Shell;

/// <summary>
/// The home screen: the avatar and the coin counter at the top with the double-coin offer under it, the heading
/// (the title over a row of bobbing pieces and the large play button with the level to play) and the menu
/// buttons: under the heading, two a row, in a tall window; beside it, three a row, in a wide or short one.
/// </summary>
public static class MainMenuScene
{
    public const string GameTitle = GameIdentity.Title;
    static readonly HomeLayout Layout = HomeLayout.Default;

    public static void Build(Scene scene)
    {
        // Back from lessons replayed from help: the player's own level is the one to play again.
        Tutorial.TutorialProgress.EndReplay();
        var (canvas, sceneStack) = UiWidgets.Screen();
        // Coins earned on this screen are announced here, so the counter and the offer hear of them.
        canvas.AddComponent<UpdateManager>();
        Avatar(canvas);
        var (heading, menu) = Content(canvas);

        var title = UiWidgets.Label(heading, "Title", UiLook.TitleSize * 1.4f, UiLook.Text);
        title.Text = GameTitle;
        RectTransform.Of(title.Node).SizeDelta = Layout.TitleBox;
        PieceRow(heading);

        var play = UiWidgets.Button(heading, "Play Button", "button_primary", out var playCaption, UiLook.TitleSize);
        playCaption.Node.AddComponent<LocalizedText>().Show("play");
        RectTransform.Of(playCaption.Node).Stretch(left: 48, bottom: 112, right: 48, top: 32);
        var levelLabel = UiWidgets.Label(play.Node, "Level To Play", UiLook.BodySize, UiLook.PrimaryText);
        RectTransform.Of(levelLabel.Node).Stretch(left: 48, bottom: 44, right: 48, top: 184);
        play.Node.AddComponent(new LevelToPlayLabel { levelLabel = levelLabel });
        RectTransform.Of(play.Node).SizeDelta = Layout.PlaySize;
        play.Clicked += () => sceneStack.LoadScene(SceneStack.GameScene);

        var levels = UiWidgets.MenuButton(menu, "Level Selection Button", "star", "levels");
        levels.Clicked += () => sceneStack.LoadScene(LevelSelectionScene.Name);

        var settings = UiWidgets.MenuButton(menu, "Settings Button", "settings", "settings");
        settings.Clicked += () => sceneStack.LoadScene(SettingsScene.Name);

        var challenge = UiWidgets.MenuButton(menu, "Daily Challenge Button", "calendar", "daily_challenge");
        challenge.Clicked += () => sceneStack.LoadScene(CalendarScene.Name);

        var store = UiWidgets.MenuButton(menu, "Store Button", "shop", "store");
        var openStore = store.Node.AddComponent<OpenCustomStore>();
        store.Clicked += openStore.OpenStoreOnPieces;
        var attention = store.Node.AddComponent<EffectPlayer>();
        attention.Add(new ScalePunch(store.Node) { Punch = new Vector3(0.08f, 0.08f, 0f), Duration = 0.6f, Swings = 3 });
        store.Node.AddComponent(new CustomisationIcon { feedback = attention });

        var achievements = UiWidgets.MenuButton(menu, "Achievements Button", "achievements", "achievements");
        achievements.Clicked += () => sceneStack.LoadScene(AchievementsScene.Name);
        new Node("Achievements Refresh").AddComponent<AchievementsRefresh>();

        var missionsManager = MissionsManagerTemplate.Attach(canvas);
        var missions = UiWidgets.MenuButton(menu, "Missions Button", "missions", "missions");
        missions.Clicked += missionsManager.ShowDailyMissionDialog;
        var endless = UiWidgets.MenuButton(menu, "Endless Button", "play", "endless_title");
        endless.Clicked += () => sceneStack.LoadScene(Endless.EndlessScene.Name);
        var rewards = UiWidgets.MenuButton(menu, "Daily Rewards Button", "gift", "daily_rewards");
        rewards.Clicked += () => sceneStack.LoadScene(DailyRewardsScene.SceneName);
        rewards.Node.AddComponent<GiftButton>();

        // The grid is full; help sits beside the avatar.
        var help = UiWidgets.IconButton(canvas, "Help Button", "tip");
        RectTransform.Of(help.Node).Place(UiAnchor.TopLeft, new Vector2(Layout.TopIconLeft(0), -Layout.Margin - 8),
            new Vector2(UiWidgets.IconButtonSize, UiWidgets.IconButtonSize));
        help.Clicked += () => sceneStack.LoadScene(HelpScreen.Name);
        var statistics = UiWidgets.IconButton(canvas, "Statistics Button", "trophy");
        RectTransform.Of(statistics.Node).Place(UiAnchor.TopLeft, new Vector2(Layout.TopIconLeft(1), -Layout.Margin - 8),
            new Vector2(UiWidgets.IconButtonSize, UiWidgets.IconButtonSize));
        statistics.Clicked += () => sceneStack.LoadScene(Statistics.StatisticsScene.Name);
        // Beside the statistics, not on them.
        GiftsDueButton.Build(canvas, UiAnchor.TopLeft, new Vector2(Layout.TopIconLeft(2), -Layout.Margin - 8));

        // Last on the canvas, so coin gains float over the buttons.
        CoinCounterTemplate.Build(canvas, Layout.CoinsRightMiddle, canvas, Camera.Main!);
        DoubleCoinTemplate.Build(canvas, UiAnchor.TopRight, Layout.OfferCentre);

        new Node("Quit").AddComponent(new AskToQuitOnBack { simpleDialogTemplate = SimpleDialogTemplate.Build });
        canvas.AddComponent<FirstTimePlaying>();
        UiWidgets.AddClickSounds(canvas);
    }

    /// <summary>
    /// Everything under the top bar: the heading and the menu grid, in a column or side by side as the room is
    /// shaped. The grid keeps the offer's corner clear and fits as many buttons a row as its width takes.
    /// </summary>
    static (Node Heading, Node Menu) Content(Node canvas)
    {
        // Side by side, the menu gives up its third column before it runs out of the window.
        var content = UiWidgets.AdaptiveContent(canvas, "Content", Layout, Layout.TopBar, Layout.BlockGap);

        var heading = new Node("Heading", content);
        RectTransform.Of(heading).SizeDelta = Layout.HeadingSize;
        // Sizes the group must not forget when it stretches them across one way and then the other.
        var headingSize = heading.AddComponent<LayoutElement>();
        headingSize.MinSize = headingSize.PreferredSize = Layout.HeadingSize;
        var stack = heading.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = Layout.Gap;
        stack.ChildAlignment = TextAnchor.MiddleCenter;

        var menu = new Node("Menu", content);
        RectTransform.Of(menu).SizeDelta = new Vector2(Layout.WideMenuWidth, 0);
        var grid = menu.AddComponent<GridLayoutGroup>();
        grid.CellSize = Layout.MenuSize;
        grid.Spacing = new Vector2(Layout.Gap, Layout.Gap);
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        grid.Padding = new RectOffset(0, 0, Layout.OfferClearance, 0);
        grid.FitContent = true;
        var menuSize = menu.AddComponent<LayoutElement>();
        menuSize.MinSize = new Vector2(Layout.NarrowMenuWidth, float.MaxValue);
        menuSize.PreferredSize = new Vector2(Layout.WideMenuWidth, -1);
        return (heading, menu);
    }

    /// <summary>The chosen avatar, a button into the store's avatars.</summary>
    static void Avatar(Node canvas)
    {
        var node = new Node("Avatar", canvas);
        RectTransform.Of(node).Place(UiAnchor.TopLeft, new Vector2(Layout.Margin, -Layout.Margin), new Vector2(Layout.AvatarSize, Layout.AvatarSize), UiAnchor.TopLeft);
        var image = node.AddComponent<UIImage>();
        image.PreserveAspect = true;
        node.AddComponent(new Avatar { avatarCollection = CustomCatalogue.Avatars });
        var button = UiWidgets.Pressable(node);
        var open = node.AddComponent<OpenCustomStore>();
        button.Clicked += open.OpenStoreOnAvatars;
    }

    /// <summary>A row of bobbing pieces in the player's chosen set (the default one before any is chosen or while it has no pictures).</summary>
    static void PieceRow(Node heading)
    {
        var row = new Node("Pieces", heading);
        RectTransform.Of(row).SizeDelta = new Vector2(Layout.PieceRowWidth, Layout.PieceSize);
        var line = row.AddComponent<HorizontalLayoutGroup>();
        line.Spacing = Layout.Gap;
        line.ChildAlignment = TextAnchor.MiddleCenter;
        if (CustomPersistence.data == null)
            CustomPersistence.LoadData();
        string chosen = CustomPersistence.data!.selectedPiece;
        string set = CanvasSprites.Piece(chosen, 0) != null ? chosen : CustomData.DefaultId;
        for (int i = 0; i < Layout.Pieces; i++)
        {
            // The row places the slot; the piece bobs inside it.
            var slot = new Node($"Slot {i}", row);
            RectTransform.Of(slot).SizeDelta = new Vector2(Layout.PieceSize, Layout.PieceSize);
            var piece = new Node($"Piece {i}", slot);
            RectTransform.Of(piece).Stretch();
            var image = piece.AddComponent<UIImage>();
            image.Sprite = CanvasSprites.Piece(set, i * 2);
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            piece.AddComponent(new Bobbing { delay = i * 0.12f });
        }
    }
}
