using Quillmere.Engine.Core;
using Quillmere.Game;

namespace Quillmere.Shell;

/// <summary>
/// The screen history for the back key, and small text values handed from one screen to the next.
/// One sits on every screen that takes part in back navigation; the history itself is shared by all of them.
/// </summary>
public sealed class SceneStack : Component
{
    public const string MainMenuScene = "mainmenu";
    public const string GameScene = "game";

    // The screens opened in this run, newest on top, and the values one screen leaves for the next.
    sealed class History
    {
        public readonly Stack<string> scenes = new();
        public readonly Dictionary<string, string> parameters = new(StringComparer.Ordinal);
    }

    static Stack<string> scenes => GameSession.Of<History>().scenes;
    static Dictionary<string, string> parameters => GameSession.Of<History>().parameters;

    /// <summary>The history, top first.</summary>
    public static IReadOnlyCollection<string> Scenes => scenes;

    protected override void Awake() => StackCurrentScene();

    public void StackCurrentScene()
    {
        string current = SceneManager.ActiveScene.Name;
        if (scenes.Count == 0 || scenes.Peek() != current)
            scenes.Push(current);
    }

    public void Back()
    {
        if (scenes.Count >= 2)
        {
            scenes.Pop();
            SceneManager.LoadScene(scenes.Peek());
        }
        else if (scenes.Count == 1)
        {
            // A level opened as the whole history still has a way out: home.
            scenes.Pop();
            SceneManager.LoadScene(MainMenuScene);
        }
    }

    /// <summary>
    /// Goes back to <paramref name="sceneName"/>: to where it stands in the history when it is there, otherwise
    /// in place of the current screen, so returning never stacks a second copy of it.
    /// </summary>
    public static void BackTo(string sceneName)
    {
        if (scenes.Contains(sceneName))
            while (scenes.Peek() != sceneName)
                scenes.Pop();
        else if (scenes.Count > 0)
            scenes.Pop();
        SceneManager.LoadScene(sceneName);
    }

    /// <summary>Opens a screen; the new screen pushes itself when it is created.</summary>
    public void LoadScene(string sceneToLoad) => SceneManager.LoadScene(sceneToLoad);

    /// <summary>Opens a screen whose back goes to <paramref name="sceneToBack"/> instead of the screen that opened it.</summary>
    public void LoadSceneAndBackTo(string sceneToLoad, string sceneToBack)
    {
        if (scenes.Count > 0)
            scenes.Pop();
        scenes.Push(sceneToBack);
        SceneManager.LoadScene(sceneToLoad);
    }

    public void LoadRootScene(string sceneToLoad) => LoadRootSceneStatic(sceneToLoad);

    public static void LoadRootSceneStatic(string sceneToLoad)
    {
        scenes.Clear();
        SceneManager.LoadScene(sceneToLoad);
    }

    public void LoadTuturial()
    {
        Tutorial.TutorialProgress.StartReplay();
        LoadRootScene(GameScene);
    }

    /// <summary>Opens a screen as a new history whose back returns to the screen that opened it.</summary>
    public void LoadRootSceneBackHere(string sceneToLoad)
    {
        string current = SceneManager.ActiveScene.Name;
        scenes.Clear();
        scenes.Push(current);
        SceneManager.LoadScene(sceneToLoad);
    }

    public static void SetParameter(string parameterName, string parameterValue) => parameters[parameterName] = parameterValue;

    public static string? GetParameter(string parameterName) => parameters.GetValueOrDefault(parameterName);

    public static void ClearParameter() => parameters.Clear();
}
