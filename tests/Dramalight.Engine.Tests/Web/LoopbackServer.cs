/*
 * Serves a few fixed HTTP answers over a raw TCP listener, so web request tests need no outside
 * network. The constructor starts listening and launches AcceptLoop, which hands each accepted
 * connection to its own Serve task. Serve reads one request, counts it, writes one response and
 * closes the connection. All tasks share one cancellation token, and Dispose cancels it to end the
 * loop and any waiting connection.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Dramalight.Engine.Tests.Web;

/// <summary>A tiny HTTP server on 127.0.0.1 with fixed routes: /text, /bytes, /missing, /slow (never answers).</summary>
sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// The Cyrillic letters take two bytes each in UTF-8, so 13 characters become 19 bytes and
    /// decoding with the wrong charset shows.
    /// </summary>
    public const string Text = "Привет, world";
    /// <summary>
    /// Every byte value once, so any text conversion on the way would change the content.
    /// </summary>
    public static readonly byte[] Bytes = Enumerable.Range(0, 256).Select(i => (byte)i).ToArray();

    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in parallel tests don't collide.
    /// </summary>
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource _stop = new();
    int _requests;

    public LoopbackServer()
    {
        // Must come before BaseUrl is built: the real port is known only once the listener is
        // bound.
        _listener.Start();
        BaseUrl = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";
        _ = AcceptLoop();
    }

    public string BaseUrl { get; }
    /// <summary>
    /// Serving tasks raise the counter on other threads, hence the volatile read here and the
    /// interlocked increment there.
    /// </summary>
    public int Requests => Volatile.Read(ref _requests);

    /// <summary>An address on loopback where nothing listens.</summary>
    public static string ClosedPortUrl()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}/text";
    }

    async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            // Not awaited, so a connection stuck on /slow doesn't hold up the next one.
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
                using var reader = new StreamReader(stream, Encoding.ASCII, false, 1024, leaveOpen: true);
                var requestLine = await reader.ReadLineAsync(_stop.Token) ?? "";
                // Skips the headers up to the blank line that ends them; a closed connection gives
                // null and ends the loop too. A request body is not read.
                while (!string.IsNullOrEmpty(await reader.ReadLineAsync(_stop.Token))) { }
                // Counted before the route is chosen, so /missing and /slow count as well.
                Interlocked.Increment(ref _requests);
                // "GET /text HTTP/1.1" splits into three parts and gives "/text". A line without a
                // space gives an empty path and ends in the 404.
                string path = requestLine.Split(' ') is { Length: > 1 } parts ? parts[1] : "";
                var (status, type, body) = path switch
                {
                    "/text" => ("200 OK", "text/plain; charset=utf-8", Encoding.UTF8.GetBytes(Text)),
                    "/bytes" => ("200 OK", "application/octet-stream", Bytes),
                    "/slow" => await Never(),
                    _ => ("404 Not Found", "text/plain", Encoding.UTF8.GetBytes("no such file")),
                };
                var head = Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Type: {type}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n");
                await stream.WriteAsync(head, _stop.Token);
                await stream.WriteAsync(body, _stop.Token);
            }
            catch (Exception) { /* the test is over or the client went away */ }
        }
    }

    async Task<(string, string, byte[])> Never()
    {
        // Ends only by cancellation, which throws, so the return below just satisfies the
        // signature.
        await Task.Delay(Timeout.Infinite, _stop.Token);
        return ("", "", Array.Empty<byte>());
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
