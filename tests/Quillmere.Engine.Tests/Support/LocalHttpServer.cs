using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quillmere.Engine.Tests.Support;

/// <summary>What the test server sends for one request; null from the handler means it never answers.</summary>
public sealed record ServerReply(int Status, string Body);

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 and a free port (or a given one), answering each request from a
/// handler given the request's path and query.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    readonly TcpListener listener;
    readonly Func<string, ServerReply?> handler;
    readonly CancellationTokenSource stopping = new();
    readonly ConcurrentQueue<string> requests = new();

    public LocalHttpServer(Func<string, ServerReply?> handler, int port = 0)
    {
        this.handler = handler;
        listener = new TcpListener(IPAddress.Loopback, port);
        listener.Start();
        BaseAddress = new Uri($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}");
        _ = AcceptLoop();
    }

    public Uri BaseAddress { get; }

    /// <summary>An address on 127.0.0.1 where nothing listens, so a request there is refused at once.</summary>
    public static Uri RefusingAddress()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return new Uri($"http://127.0.0.1:{port}");
    }

    /// <summary>The path and query of every request received, in order.</summary>
    public IReadOnlyList<string> Requests => requests.ToArray();

    async Task AcceptLoop()
    {
        while (!stopping.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stopping.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                // Cancellation and a stopped listener both surface here as exceptions and end the
                // loop quietly.
                return;
            }
            // Not awaited, so a request that never gets an answer does not hold up later
            // connections.
            _ = Serve(client);
        }
    }

    async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                string target = await ReadRequestTarget(stream);
                // Recorded before the handler runs, so unanswered requests appear in Requests too.
                requests.Enqueue(target);
                var reply = handler(target);
                if (reply == null)
                {
                    // Keeps the connection open with no bytes sent, so the client sees silence and
                    // not a closed socket. Cancelling the token throws into the catch below, and
                    // the client is then disposed.
                    await Task.Delay(Timeout.Infinite, stopping.Token);
                    return;
                }
                // Encoded first because Content-Length counts bytes, not characters: "ü" is one
                // character but two bytes.
                byte[] body = Encoding.UTF8.GetBytes(reply.Body);
                string head = $"HTTP/1.1 {reply.Status} X\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stopping.Token);
                await stream.WriteAsync(body, stopping.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or ObjectDisposedException)
            {
                // The client went away or the server is stopping.
            }
        }
    }

    static async Task<string> ReadRequestTarget(NetworkStream stream)
    {
        var head = new StringBuilder();
        byte[] buffer = new byte[1024];
        // The head may arrive in several pieces, so reading goes on until the blank line that ends
        // it. A body is not waited for.
        while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            int read = await stream.ReadAsync(buffer);
            // Zero bytes means that the client closed its side; whatever arrived so far is parsed.
            if (read == 0)
                break;
            head.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
        string requestLine = head.ToString().Split("\r\n")[0];
        string[] parts = requestLine.Split(' ');
        // "GET /ok HTTP/1.1" gives "/ok"; a line without a space gives an empty target.
        return parts.Length > 1 ? parts[1] : "";
    }

    public void Dispose()
    {
        // The token source is cancelled but not disposed, so a second Dispose call does not throw.
        stopping.Cancel();
        listener.Stop();
    }
}
