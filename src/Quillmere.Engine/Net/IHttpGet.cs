namespace Quillmere.Engine.Net;

/// <summary>Web GET requests; injectable so tests can answer from a local server or a fake.</summary>
public interface IHttpGet
{
    /// <summary>
    /// Sends a GET and reads the body as UTF-8 text. Never throws for network trouble: a time-out, a
    /// refused connection, a status other than success or a body over <paramref name="maxReplyBytes"/>
    /// is a failed reply.
    /// </summary>
    Task<HttpReply> GetAsync(Uri address, TimeSpan timeout, int maxReplyBytes, CancellationToken cancellation = default);
}
