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
/// The home screen: the avatar and the coin counter at the top with the double-coin offer under it, the title
/// over a row of bobbing pieces, the large play button with the level to play, and the menu buttons below.
/// </summary>
public static class MainMenuScene
{
    public const string GameTitle = GameIdentity.Title;
    const int Pieces = 5;
    const float PieceSize = 112f;

    static readonly Vector2 PlaySize = new(744, 288);
    static readonly Vector2 MenuSize = new(468, 144);
    // The middle of the first row of menu buttons, two to a row under the play button.
    const float MenuTop = -1240;
    // The counter's middle level with the avatar's; the offer's timer a grid step under the counter.
    static readonly Vector2 CoinsRightMiddle = new(-UiLook.Margin, -UiLook.Margin - 72);
    static readonly Vector2 OfferCentre = new(-UiLook.Margin - 62, -280);

    public static void Build(Scene scene)
    {
        // Back from lessons replayed from help: the player's own level is the one to play again.
        Tutorial.TutorialProgress.EndReplay();
        var (canvas, sceneStack) = UiWidgets.Screen();
        // Coins earned on this screen are announced here, so the counter and the offer hear of them.
        canvas.AddComponent<UpdateManager>();
        Avatar(canvas);

        var title = UiWidgets.Label(canvas, "Title", UiLook.TitleSize * 1.4f, UiLook.Text);
        title.Text = GameTitle;
        RectTransform.Of(title.Node).Place(UiAnchor.Top, new Vector2(0, -456), new Vector2(984, 200));
        PieceRow(canvas);

        var play = UiWidgets.Button(canvas, "Play Button", "button_primary", out var playCaption, UiLook.TitleSize);
        playCaption.Node.AddComponent<LocalizedText>().Show("play");
        RectTransform.Of(playCaption.Node).Stretch(left: 48, bottom: 112, right: 48, top: 32);
        var levelLabel = UiWidgets.Label(play.Node, "Level To Play", UiLook.BodySize, UiLook.PrimaryText);
        RectTransform.Of(levelLabel.Node).Stretch(left: 48, bottom: 44, right: 48, top: 184);
        play.Node.AddComponent(new LevelToPlayLabel { levelLabel = levelLabel });
        RectTransform.Of(play.Node).Place(UiAnchor.Top, new Vector2(0, -960), PlaySize);
        play.Clicked += () => sceneStack.LoadScene(SceneStack.GameScene);

        var levels = UiWidgets.MenuButton(canvas, "Level Selection Button", "star", "levels");
        PlaceMenuButton(levels, row: 0, column: 0);
        levels.Clicked += () => sceneStack.LoadScene(LevelSelectionScene.Name);

        var settings = UiWidgets.MenuButton(canvas, "Settings Button", "settings", "settings");
        PlaceMenuButton(settings, row: 0, column: 1);
        settings.Clicked += () => sceneStack.LoadScene(SettingsScene.Name);

        var challenge = UiWidgets.MenuButton(canvas, "Daily Challenge Button", "calendar", "daily_challenge");
        PlaceMenuButton(challenge, row: 1, column: 0);
        challenge.Clicked += () => sceneStack.LoadScene(CalendarScene.Name);

        var store = UiWidgets.MenuButton(canvas, "Store Button", "shop", "store");
        PlaceMenuButton(store, row: 1, column: 1);
        var openStore = store.Node.AddComponent<OpenCustomStore>();
        store.Clicked += openStore.OpenStoreOnPieces;
        var attention = store.Node.AddComponent<EffectPlayer>();
        attention.Add(new ScalePunch(store.Node) { Punch = new Vector3(0.08f, 0.08f, 0f), Duration = 0.6f, Swings = 3 });
        store.Node.AddComponent(new CustomisationIcon { feedback = attention });

        var achievements = UiWidgets.MenuButton(canvas, "Achievements Button", "achievements", "achievements");
        PlaceMenuButton(achievements, row: 2, column: 0);
        achievements.Clicked += () => sceneStack.LoadScene(AchievementsScene.Name);
        new Node("Achievements Refresh").AddComponent<AchievementsRefresh>();

        var missionsManager = MissionsManagerTemplate.Attach(canvas);
        var missions = UiWidgets.MenuButton(canvas, "Missions Button", "missions", "missions");
        PlaceMenuButton(missions, row: 3, column: 1);
        missions.Clicked += missionsManager.ShowDailyMissionDialog;
        var endless = UiWidgets.MenuButton(canvas, "Endless Button", "play", "endless_title");
        PlaceMenuButton(endless, row: 3, column: 0);
        endless.Clicked += () => sceneStack.LoadScene(Endless.EndlessScene.Name);
        var rewards = UiWidgets.MenuButton(canvas, "Daily Rewards Button", "gift", "daily_rewards");
        PlaceMenuButton(rewards, row: 2, column: 1);
        rewards.Clicked += () => sceneStack.LoadScene(DailyRewardsScene.SceneName);
        rewards.Node.AddComponent<GiftButton>();

        // The grid is full; help sits beside the avatar.
        var help = UiWidgets.IconButton(canvas, "Help Button", "tip");
        RectTransform.Of(help.Node).Place(UiAnchor.TopLeft, new Vector2(UiLook.Margin + 144 + UiLook.Grid, -UiLook.Margin - 8),
            new Vector2(UiWidgets.IconButtonSize, UiWidgets.IconButtonSize));
        help.Clicked += () => sceneStack.LoadScene(HelpScreen.Name);
        var statistics = UiWidgets.IconButton(canvas, "Statistics Button", "trophy");
        RectTransform.Of(statistics.Node).Place(UiAnchor.TopLeft, new Vector2(UiLook.Margin + 144 + 2 * UiLook.Grid + UiWidgets.IconButtonSize, -UiLook.Margin - 8),
            new Vector2(UiWidgets.IconButtonSize, UiWidgets.IconButtonSize));
        statistics.Clicked += () => sceneStack.LoadScene(Statistics.StatisticsScene.Name);
        GiftsDueButton.Build(canvas, UiAnchor.TopLeft, new Vector2(UiLook.Margin + 144 + 2 * UiLook.Grid + UiWidgets.IconButtonSize, -UiLook.Margin - 8));

        // Last on the canvas, so coin gains float over the buttons.
        CoinCounterTemplate.Build(canvas, CoinsRightMiddle, canvas, Camera.Main!);
        DoubleCoinTemplate.Build(canvas, UiAnchor.TopRight, OfferCentre);

        new Node("Quit").AddComponent(new AskToQuitOnBack { simpleDialogTemplate = SimpleDialogTemplate.Build });
        canvas.AddComponent<FirstTimePlaying>();
        UiWidgets.AddClickSounds(canvas);
    }

    // Two buttons a row; column 0.5 centres a button alone on its row.
    static void PlaceMenuButton(Button button, int row, float column) =>
        RectTransform.Of(button.Node).Place(UiAnchor.Top,
            new Vector2((2 * column - 1) * (MenuSize.X + UiLook.Grid) / 2, MenuTop - row * (MenuSize.Y + UiLook.Grid)), MenuSize);

    /// <summary>The chosen avatar, a button into the store's avatars.</summary>
    static void Avatar(Node canvas)
    {
        var node = new Node("Avatar", canvas);
        RectTransform.Of(node).Place(UiAnchor.TopLeft, new Vector2(UiLook.Margin, -UiLook.Margin), new Vector2(144, 144), UiAnchor.TopLeft);
        var image = node.AddComponent<UIImage>();
        image.PreserveAspect = true;
        node.AddComponent(new Avatar { avatarCollection = CustomCatalogue.Avatars });
        var button = UiWidgets.Pressable(node);
        var open = node.AddComponent<OpenCustomStore>();
        button.Clicked += open.OpenStoreOnAvatars;
    }

    static void PieceRow(Node canvas)
    {
        var row = new Node("Pieces", canvas);
        RectTransform.Of(row).Place(UiAnchor.Top, new Vector2(0, -680), new Vector2(Pieces * PieceSize + (Pieces - 1) * UiLook.Grid, PieceSize));
        for (int i = 0; i < Pieces; i++)
        {
            var piece = new Node($"Piece {i}", row);
            RectTransform.Of(piece).Place(new Vector2(0f, 0.5f), new Vector2(i * (PieceSize + UiLook.Grid), 0),
                new Vector2(PieceSize, PieceSize), new Vector2(0f, 0.5f));
            var image = piece.AddComponent<UIImage>();
            image.Sprite = CanvasSprites.Piece(CustomData.DefaultId, i * 2);
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            piece.AddComponent(new Bobbing { delay = i * 0.12f });
        }
    }
}
