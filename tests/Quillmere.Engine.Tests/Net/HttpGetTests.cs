/*
 * Runs HttpGet against a local server: a good reply must carry its body, while a bad status, an
 * oversized body, silence or a refused connection must come back as a failed reply. xUnit builds a
 * new instance for each test case, so each gets its own server and client.
 */
using Quillmere.Engine.Net;
using Quillmere.Engine.Tests.Support;

namespace Quillmere.Engine.Tests.Net;

public sealed class HttpGetTests : IDisposable
{
    const int Limit = 64;
    static readonly TimeSpan ShortTimeout = TimeSpan.FromMilliseconds(300);

    /// <summary>
    /// "/large" is one character over the limit, 65 against 64; "/silent" falls to the null arm and
    /// runs into ShortTimeout.
    /// </summary>
    readonly LocalHttpServer server = new(path => path switch
    {
        "/ok" => new ServerReply(200, "{\"datetime\":\"x\"}"),
        "/missing" => new ServerReply(404, "no"),
        "/large" => new ServerReply(200, new string('x', Limit + 1)),
        _ => null,
    });
    readonly HttpGet http = new("EngineTests/1.0");

    public void Dispose()
    {
        http.Dispose();
        server.Dispose();
    }

    [Fact]
    public async Task SuccessfulReplyGivesItsBody()
    {
        var reply = await http.GetAsync(new Uri(server.BaseAddress, "/ok"), TimeSpan.FromSeconds(5), Limit);
        Assert.True(reply.Succeeded, reply.Error);
        Assert.Equal("{\"datetime\":\"x\"}", reply.Text);
    }

    [Theory]
    [InlineData("/missing", "status 404")]
    [InlineData("/large", "over the limit")]
    [InlineData("/silent", "no answer within")]
    public async Task TroubleIsAFailedReplyNotAnException(string path, string error)
    {
        var reply = await http.GetAsync(new Uri(server.BaseAddress, path), ShortTimeout, Limit);
        Assert.False(reply.Succeeded);
        Assert.Contains(error, reply.Error);
    }

    [Fact]
    public async Task RefusedConnectionIsAFailedReply()
    {
        var closed = server.BaseAddress;
        // The address is read before the server stops. Dispose stops it a second time after the
        // test, so that must stay harmless.
        server.Dispose();
        var reply = await http.GetAsync(new Uri(closed, "/ok"), ShortTimeout, Limit);
        Assert.False(reply.Succeeded);
    }
}
