using Quillmere.Engine.Core;
using Quillmere.Settings;

namespace Quillmere.Services;

/// <summary>A card for the maker's other games: each showing presents the next game.</summary>
public sealed class OtherGamesLink : Component
{
    static int currentGameIndex;

    /// <summary>One display object per game of <see cref="GameSettings.otherGames"/>, in the same order.</summary>
    public List<Node> games = [];
    public string[] androidGameLinks = [];
    public string[] iosGameLinks = [];

    public static int CurrentGameIndex => currentGameIndex;

    protected override void Awake()
    {
        var others = GameSettings.Current.otherGames;
        androidGameLinks = others.Select(game => game.androidLink).ToArray();
        iosGameLinks = others.Select(game => game.iosLink).ToArray();
    }

    protected override void OnEnable()
    {
        if (games.Count == 0)
            return;
        currentGameIndex %= games.Count;
        foreach (var game in games)
            game.SetActive(false);
        games[currentGameIndex].SetActive(true);
    }

    protected override void OnDisable()
    {
        if (games.Count > 0)
            currentGameIndex = (currentGameIndex + 1) % games.Count;
    }

    public void OpenGameLink()
    {
        var links = OperatingSystem.IsIOS() ? iosGameLinks : androidGameLinks;
        if (currentGameIndex < links.Length)
            UrlOpener.Open(links[currentGameIndex]);
    }

    /// <summary>A fresh process, for tests.</summary>
    internal static void Reset() => currentGameIndex = 0;
}
