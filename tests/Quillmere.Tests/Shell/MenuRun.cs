using Quillmere.Custom;
using System.Globalization;
using Quillmere.Engine.Core;
using Quillmere.Engine.Localization;
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.Shell;
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Shell;

/// <summary>A fresh run of the menus: the services run, the shipped texts in English, every menu screen registered.</summary>
public sealed class MenuRun : IDisposable
{
    public MenuRun()
    {
        // Offline unless a test says otherwise, so the review prompt never depends on the machine's network.
        Quillmere.Services.AskUserReview.IsInternetReachable = static () => false;
        LocalizationSettings.Initialize(LocaleFiles.ReadFolder(Path.Combine(AppContext.BaseDirectory, "assets", "i18n")),
            CultureInfo.GetCultureInfo("en-GB"), null);
        Scenes.RegisterAll();
    }

    public ServicesRun Services { get; } = new();

    public Engine.Backends.Headless.HeadlessHost Host => Services.Host;

    public FreshStore Store => Services.Store;

    /// <summary>Opens a screen as the start of a history and lets it settle.</summary>
    public void Open(string scene)
    {
        SceneStack.LoadRootSceneStatic(scene);
        Host.Step(2);
    }

    public T Find<T>() where T : class =>
        SceneManager.FindObjectOfType<T>(includeInactive: true) ?? throw new InvalidOperationException($"No {typeof(T).Name} on the screen");

    public Node Node(string name) => Find(SceneManager.ActiveScene.RootNodes, name)
        ?? throw new InvalidOperationException($"No node '{name}' on {SceneManager.ActiveScene.Name}");

    static Node? Find(IEnumerable<Node> nodes, string name)
    {
        foreach (var node in nodes)
        {
            if (node.Name == name)
                return node;
            if (Find(node.Children, name) is { } found)
                return found;
        }
        return null;
    }

    public void Tap(string name) => Host.TapNode(Node(name));

    /// <summary>Presses a button as Enter on it does, wherever its list is scrolled to.</summary>
    public void Press(string name) => (Node(name).GetComponent<Button>() ?? throw new InvalidOperationException($"'{name}' is no button")).Submit();

    /// <summary>Records wins for levels 0 to <paramref name="lastLevelWon"/> with the given stars, in order.</summary>
    public static void WinLevels(int lastLevelWon, Func<int, int> stars)
    {
        for (int level = 0; level <= lastLevelWon; level++)
        {
            LevelWonPersistence.LoadData(level);
            LevelWonPersistence.SaveData(level, 10 + level, stars(level));
        }
        ChoseFirstAvatar();
    }

    /// <summary>A player who has played has chosen their first avatar, so home offers it no more.</summary>
    public static void ChoseFirstAvatar()
    {
        if (CustomPersistence.data == null)
            CustomPersistence.LoadData();
        CustomPersistence.SaveData();
    }

    public void Dispose()
    {
        Services.Dispose();
    }
}
