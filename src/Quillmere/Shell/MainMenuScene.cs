using Quillmere.Art;
using System.Numerics;
using Quillmere.Custom;
using Quillmere.Economy;
using Quillmere.Economy.Overlay;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.UI;
using Quillmere.LevelSelection;
using Quillmere.Settings;

namespace Quillmere.Shell;

/// <summary>
/// The home screen: the avatar and the coin counter at the top with the double-coin offer under it, the title
/// over a row of bobbing pieces, the large play button with the level to play, and the menu buttons below.
/// </summary>
public static class MainMenuScene
{
    public const string GameTitle = "Quillmere";
    const int Pieces = 5;
    const float PieceSize = 112f;

    static readonly Vector2 TopLeft = new(0f, 1f);
    static readonly Vector2 TopRight = new(1f, 1f);
    static readonly Vector2 Top = new(0.5f, 1f);
    static readonly Vector2 PlaySize = new(744, 288);
    static readonly Vector2 MenuSize = new(468, 168);
    // The counter's middle level with the avatar's; the offer's timer a grid step under the counter.
    static readonly Vector2 CoinsRightMiddle = new(-ShellLook.Margin, -ShellLook.Margin - 72);
    static readonly Vector2 OfferCentre = new(-ShellLook.Margin - 62, -280);

    public static void Build(Scene scene)
    {
        var (canvas, sceneStack) = ShellWidgets.Screen();
        // Coins earned on this screen are announced here, so the counter and the offer hear of them.
        canvas.AddComponent<UpdateManager>();
        Avatar(canvas);

        var title = ShellWidgets.Label(canvas, "Title", ShellLook.TitleSize * 1.4f, ShellLook.Text);
        title.Text = GameTitle;
        RectTransform.Of(title.Node).Place(Top, new Vector2(0, -456), new Vector2(984, 200));
        PieceRow(canvas);

        var play = ShellWidgets.Button(canvas, "Play Button", "button_primary", out var playCaption, ShellLook.TitleSize);
        playCaption.Node.AddComponent<LocalizedText>().Show("play");
        RectTransform.Of(playCaption.Node).Stretch(left: 48, bottom: 112, right: 48, top: 32);
        var levelLabel = ShellWidgets.Label(play.Node, "Level To Play", ShellLook.BodySize, ShellLook.PrimaryText);
        RectTransform.Of(levelLabel.Node).Stretch(left: 48, bottom: 44, right: 48, top: 184);
        play.Node.AddComponent(new LevelToPlayLabel { levelLabel = levelLabel });
        RectTransform.Of(play.Node).Place(Top, new Vector2(0, -960), PlaySize);
        play.Clicked += () => sceneStack.LoadScene(SceneStack.GameScene);

        var levels = ShellWidgets.MenuButton(canvas, "Level Selection Button", "star", "levels");
        RectTransform.Of(levels.Node).Place(Top, new Vector2(-(MenuSize.X + ShellLook.Grid) / 2, -1296), MenuSize);
        levels.Clicked += () => sceneStack.LoadScene(LevelSelectionScene.Name);

        var settings = ShellWidgets.MenuButton(canvas, "Settings Button", "settings", "settings");
        RectTransform.Of(settings.Node).Place(Top, new Vector2((MenuSize.X + ShellLook.Grid) / 2, -1296), MenuSize);
        settings.Clicked += () => sceneStack.LoadScene(SettingsScene.Name);

        // Last on the canvas, so coin gains float over the buttons.
        CoinCounterTemplate.Build(canvas, CoinsRightMiddle, canvas, Camera.Main!);
        DoubleCoinTemplate.Build(canvas, TopRight, OfferCentre);

        new Node("Quit").AddComponent(new AskToQuitOnBack { simpleDialogTemplate = SimpleDialogTemplate.Build });
        ShellWidgets.AddClickSounds(canvas);
    }

    static void Avatar(Node canvas)
    {
        var node = new Node("Avatar", canvas);
        RectTransform.Of(node).Place(TopLeft, new Vector2(ShellLook.Margin, -ShellLook.Margin), new Vector2(144, 144));
        var image = node.AddComponent<UIImage>();
        string id = CustomPersistence.data?.selectedAvatar ?? CustomData.DefaultId;
        image.Sprite = CanvasSprites.Avatar(id) ?? CanvasSprites.Avatar(CustomData.DefaultId);
        image.PreserveAspect = true;
    }

    static void PieceRow(Node canvas)
    {
        var row = new Node("Pieces", canvas);
        RectTransform.Of(row).Place(Top, new Vector2(0, -680), new Vector2(Pieces * PieceSize + (Pieces - 1) * ShellLook.Grid, PieceSize));
        for (int i = 0; i < Pieces; i++)
        {
            var piece = new Node($"Piece {i}", row);
            RectTransform.Of(piece).Place(new Vector2(0f, 0.5f), new Vector2(i * (PieceSize + ShellLook.Grid), 0),
                new Vector2(PieceSize, PieceSize), new Vector2(0f, 0.5f));
            var image = piece.AddComponent<UIImage>();
            image.Sprite = CanvasSprites.Piece(CustomData.DefaultId, i * 2);
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            piece.AddComponent(new Bobbing { delay = i * 0.12f });
        }
    }
}
