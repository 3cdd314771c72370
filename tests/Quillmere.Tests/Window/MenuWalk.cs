/*
 * Walk goes through the available locales and, for each, passes on the steps that Screens yields:
 * scene loads, waits and nested Shot sequences. Shot lets the screen settle, saves the picture and
 * adds its path to saved, which the test reads once the window has closed. Whoever creates the
 * component sets folder.
 */
using System.Collections;
using Quillmere.Engine;
using Quillmere.Engine.Core;
using Quillmere.Engine.Localization;
using Quillmere.Engine.Sequences;
using Quillmere.LevelSelection;
using Quillmere.Settings;
using Quillmere.Shell;
using Quillmere.Tutorial;
using Quillmere.Engine.Hosting;

namespace Quillmere.Tests.Window;

/// <summary>Walks every menu screen in every language in the real window, saving one picture of each, then closes it.</summary>
sealed class MenuWalk : Component
{
    const int SettleFrames = 20;
    // The board's pieces drop in from above before the game screen is still.
    const int BoardSettleFrames = 100;

    public required string folder;
    public readonly List<string> saved = [];

    protected override void Start() => StartSequence(Walk());

    IEnumerator Walk()
    {
        yield return Wait.Frames(SettleFrames);
        // Copied to an array first, so the loop runs over a fixed list while the selected language
        // changes inside it.
        foreach (var locale in LocalizationSettings.AvailableLocales.ToArray())
        {
            GameLanguages.Select(locale.Code);
            foreach (var step in Screens(locale.Code))
                yield return step;
        }
        Platform.Window.RequestClose();
    }

    IEnumerable Screens(string code)
    {
        // These six scenes, the quit dialog and the credits make eight pictures per language.
        foreach (var scene in new[] { StartUpScene.Name, SceneStack.MainMenuScene, LevelSelectionScene.Name, SettingsScene.Name, HelpScreen.Name, SceneStack.GameScene })
        {
            SceneStack.LoadRootSceneStatic(scene);
            // The game screen gets 100 frames here and another 20 in Shot.
            if (scene == SceneStack.GameScene)
                yield return Wait.Frames(BoardSettleFrames);
            yield return Shot(scene, code);
        }
        SceneStack.LoadRootSceneStatic(SceneStack.MainMenuScene);
        yield return Wait.Frames(2);
        SimpleDialog.ShowDialog(SimpleDialogTemplate.Build, AskToQuitOnBack.QuestionKey, null, null);
        yield return Shot("quit-dialog", code);
        SceneStack.LoadRootSceneStatic(SettingsScene.Name);
        yield return Wait.Frames(2);
        // The panel may still be inactive, so the search includes inactive nodes.
        SceneManager.FindObjectOfType<CreditsPanel>(includeInactive: true)!.Open();
        yield return Shot("credits", code);
    }

    IEnumerator Shot(string screen, string code)
    {
        yield return Wait.Frames(SettleFrames);
        string path = Path.Combine(folder, $"{screen}-{code}.png");
        Platform.Window.SaveScreenshot(path);
        saved.Add(path);
        yield return Wait.Frames(3);
    }
}
