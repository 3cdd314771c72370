/*
 * Checks which strings UrlOpener passes on to the browser, by putting a recording delegate into
 * the static UrlOpener.Browser. The constructor installs it before each case, TryOpen and Open run
 * against it, and Dispose puts the earlier delegate back, so that later tests find the hook as it
 * was.
 */
using Quillmere.Services;

namespace Quillmere.Tests.Services;

[Collection(GameCollection.Name)]
public sealed class UrlOpenerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the delegate from before
    /// the replacement.
    /// </summary>
    readonly Func<string, bool> browser = UrlOpener.Browser;
    readonly List<string> opened = [];

    public UrlOpenerTests() => UrlOpener.Browser = url =>
    {
        opened.Add(url);
        return true;
    };

    public void Dispose() => UrlOpener.Browser = browser;

    [Theory]
    [InlineData("https://games.quillmere.example/lanternfold/android", "https://games.quillmere.example/lanternfold/android")]
    [InlineData("http://feedback.quillmere.example/form?from=game", "http://feedback.quillmere.example/form?from=game")]
    [InlineData("https://reviews.quillmere.example/rate me", "https://reviews.quillmere.example/rate%20me")]
    public void A_web_address_reaches_the_browser_written_out_in_full(string url, string handedOver)
    {
        Assert.True(UrlOpener.TryOpen(url));
        Assert.Equal([handedOver], opened);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("calc.exe")]
    [InlineData("C:\\Windows\\System32\\cmd.exe")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://games.quillmere.example/")]
    [InlineData("//games.quillmere.example/relative")]
    [InlineData("")]
    public void Anything_but_an_absolute_web_address_is_never_handed_to_the_system(string url)
    {
        Assert.False(UrlOpener.TryOpen(url));
        // Both entry points run before the one check, so the empty list rules out a hand-over by
        // either.
        UrlOpener.Open(url);
        Assert.Empty(opened);
    }
}
