/*
 * Shows the card for other games several times and checks that each showing presents the next
 * game, wraps round after the last, and opens the link of the game shown. The browser is replaced
 * by a recorder and restored on disposal.
 */
using Quillmere.Engine.Core;
using Quillmere.Services;
using Quillmere.Settings;
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Services;

[Collection(GameCollection.Name)]
public sealed class OtherGamesLinkTests : IDisposable
{
    readonly ServicesRun run = new();
    readonly Func<string, bool> browser = UrlOpener.Browser;

    public void Dispose()
    {
        UrlOpener.Browser = browser;
        run.Dispose();
    }

    [Fact]
    public void EachShowingPresentsTheNextGameAndOpensItsLink()
    {
        var opened = new List<string>();
        UrlOpener.Browser = url =>
        {
            opened.Add(url);
            return true;
        };
        var card = new Node("OtherGames");
        // Kept inactive while the link gets its games, so that the first activation already finds
        // the full list.
        card.SetActive(false);
        var link = card.AddComponent<OtherGamesLink>();
        var games = GameSettings.Current.otherGames;
        link.games = games.Select(game => new Node(game.title, card)).ToList();

        var presented = new List<int>();
        // One showing more than there are games, to reach the wrap: with three games the indexes
        // are 0, 1, 2 and 0 again.
        for (int i = 0; i < games.Length + 1; i++)
        {
            card.SetActive(true);
            presented.Add(link.games.FindIndex(game => game.ActiveSelf));
            link.OpenGameLink();
            card.SetActive(false);
        }

        Assert.Equal([0, 1, 2, 0], presented);
        Assert.Equal(games.Select(game => game.androidLink).Append(games[0].androidLink), opened);
    }
}
