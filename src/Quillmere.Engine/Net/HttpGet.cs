/*
 * Fetches a text reply by GET with a limit on both time and size. GetAsync checks the status and
 * declared length from the headers, then ReadLimitedAsync counts the bytes that really arrive and
 * decodes them. Timeouts, network errors and unusable replies come back as HttpReply.Failure,
 * while the caller's own cancellation is thrown.
 */
using System.Net;
using System.Text;

namespace Quillmere.Engine.Net;

/// <summary>GET requests over one shared <see cref="HttpClient"/>.</summary>
public sealed class HttpGet : IHttpGet, IDisposable
{
    readonly HttpClient client;

    /// <param name="userAgent">The name and version the game gives itself in its requests.</param>
    public HttpGet(string userAgent)
    {
        // Each request carries its own time-out, so the client's own is switched off.
        client = new HttpClient { Timeout = Timeout.InfiniteTimeSpan };
        client.DefaultRequestHeaders.UserAgent.ParseAdd(userAgent);
    }

    public async Task<HttpReply> GetAsync(Uri address, TimeSpan timeout, int maxReplyBytes, CancellationToken cancellation = default)
    {
        // One token serves the headers and the body, so the timeout covers the whole exchange.
        using var timer = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        timer.CancelAfter(timeout);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timer.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                return HttpReply.Failure($"status {(int)response.StatusCode} {response.StatusCode}");
            // A reply without a declared length gives null, which compares false here, so its size
            // is checked only while reading.
            if (response.Content.Headers.ContentLength > maxReplyBytes)
                return HttpReply.Failure($"reply of {response.Content.Headers.ContentLength} bytes is over the limit of {maxReplyBytes}");
            await using var body = await response.Content.ReadAsStreamAsync(timer.Token).ConfigureAwait(false);
            return await ReadLimitedAsync(body, maxReplyBytes, timer.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
        {
            // The filter lets only the timer's expiry through to here; a cancelled caller gets the
            // exception.
            return HttpReply.Failure($"no answer within {timeout.TotalSeconds:0.###} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException or WebException)
        {
            return HttpReply.Failure(e.Message);
        }
    }

    static async Task<HttpReply> ReadLimitedAsync(Stream body, int maxReplyBytes, CancellationToken token)
    {
        // The extra byte keeps the buffer non-empty at a limit of 0, where a zero-length read
        // would look like the end of the body.
        byte[] buffer = new byte[Math.Min(maxReplyBytes + 1, 64 * 1024)];
        using var collected = new MemoryStream();
        int read;
        while ((read = await body.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            if (collected.Length + read > maxReplyBytes)
                return HttpReply.Failure($"reply is over the limit of {maxReplyBytes} bytes");
            collected.Write(buffer, 0, read);
        }
        try
        {
            // GetBuffer avoids a copy but includes unused capacity, hence the explicit length.
            return HttpReply.Success(new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(collected.GetBuffer(), 0, (int)collected.Length));
        }
        catch (DecoderFallbackException)
        {
            return HttpReply.Failure("reply is not UTF-8 text");
        }
    }

    public void Dispose() => client.Dispose();
}
