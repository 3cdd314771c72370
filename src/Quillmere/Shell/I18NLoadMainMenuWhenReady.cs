using Quillmere.Engine.Core;
using Quillmere.Engine.Localization;

namespace Quillmere.Shell;

/// <summary>The start-up screen: waits for the languages to be loaded, then opens the game.</summary>
public sealed class I18NLoadMainMenuWhenReady : Component
{
    protected override void Awake()
    {
        if (LocalizationSettings.IsInitialized)
            OpenGame();
        else
            LocalizationSettings.Initialized += OpenGame;
    }

    protected override void OnDestroy() => LocalizationSettings.Initialized -= OpenGame;

    void OpenGame()
    {
        LocalizationSettings.Initialized -= OpenGame;
        SceneManager.LoadScene(SceneStack.GameScene);
    }
}
