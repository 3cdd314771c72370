using Quillmere.Engine.Core;
using Quillmere.LevelSelection;
using Quillmere.Settings;

namespace Quillmere.Shell;

/// <summary>Every menu screen by name, and the start of a run on the first one.</summary>
public static class Scenes
{
    public static void RegisterAll()
    {
        SceneManager.Register(StartUpScene.Name, StartUpScene.Build);
        SceneManager.Register(SceneStack.MainMenuScene, MainMenuScene.Build);
        SceneManager.Register(LevelSelectionScene.Name, LevelSelectionScene.Build);
        SceneManager.Register(SettingsScene.Name, SettingsScene.Build);
        if (!SceneManager.IsRegistered(SceneStack.GameScene))
            SceneManager.Register(SceneStack.GameScene, GameSceneStandIn.Build);
    }

    /// <summary>Reads the texts, dresses the dialogs and opens the first screen.</summary>
    public static void Start()
    {
        GameLanguages.Load();
        SimpleDialogTemplate.PanelSprite = UiSprites.Ui("panel");
        SimpleDialogTemplate.ButtonSprite = UiSprites.Ui("button_primary");
        SceneManager.LoadScene(StartUpScene.Name);
    }
}
