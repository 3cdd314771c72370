using Quillmere.Engine.Core;
using Quillmere.Settings;

namespace Quillmere.Services;

/// <summary>A card for the maker's other games: each showing presents the next game.</summary>
public sealed class OtherGamesLink : Component
{
    // The game shown last in this run, the next link moves on from it.
    sealed class Run
    {
        public int currentGameIndex;
    }

    static Run ThisRun => GameSession.Of<Run>();

    /// <summary>One display object per game of <see cref="GameSettings.otherGames"/>, in the same order.</summary>
    public List<Node> games = [];
    public string[] androidGameLinks = [];
    public string[] iosGameLinks = [];

    public static int CurrentGameIndex => ThisRun.currentGameIndex;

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
        ThisRun.currentGameIndex %= games.Count;
        foreach (var game in games)
            game.SetActive(false);
        games[ThisRun.currentGameIndex].SetActive(true);
    }

    protected override void OnDisable()
    {
        if (games.Count > 0)
            ThisRun.currentGameIndex = (ThisRun.currentGameIndex + 1) % games.Count;
    }

    public void OpenGameLink()
    {
        var links = OperatingSystem.IsIOS() ? iosGameLinks : androidGameLinks;
        if (ThisRun.currentGameIndex < links.Length)
            UrlOpener.Open(links[ThisRun.currentGameIndex]);
    }
}
