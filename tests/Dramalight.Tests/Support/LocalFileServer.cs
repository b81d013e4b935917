/*
 * Serves in-memory files over loopback HTTP from a single background loop. The constructor picks a
 * port, starts the listener and launches the loop; tests then add or remove files and read the
 * request log while it runs, which is why both collections are concurrent. Disposing stops the
 * listener, which ends the loop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Dramalight.Tests.Support;

/// <summary>
/// A real HTTP server on 127.0.0.1 for the remote series: it serves the files it is given under its base
/// address, answers 404 for others and counts every request by path. Started by the test, stopped when disposed.
/// </summary>
public sealed class LocalFileServer : IDisposable
{
    readonly HttpListener _listener = new();
    readonly ConcurrentDictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    readonly ConcurrentQueue<string> _requests = new();
    readonly Task _serving;

    public LocalFileServer(string folder = "dornquay/DownloadAssets/main/Download/")
    {
        int port = FreePort();
        Root = $"http://127.0.0.1:{port}/";
        BaseUrl = Root + folder;
        _listener.Prefixes.Add(Root);
        // Listening starts before the loop is launched, because the loop runs only while the
        // listener is listening.
        _listener.Start();
        _serving = Task.Run(Serve);
    }

    public string Root { get; }
    /// <summary>The repository's base address; a file name is appended to it.</summary>
    public string BaseUrl { get; }
    public IReadOnlyCollection<string> Requests => _requests.ToArray();

    public void Put(string fileName, byte[] bytes) => _files[fileName] = bytes;
    public void Put(string fileName, string text) => Put(fileName, System.Text.Encoding.UTF8.GetBytes(text));
    public void Remove(string fileName) => _files.TryRemove(fileName, out _);

    /// <summary>
    /// The leading slash makes the whole last segment match: "a.json" does not count a request for
    /// "/ba.json".
    /// </summary>
    public int Count(string fileName) => _requests.Count(r => r.EndsWith("/" + fileName, StringComparison.Ordinal));

    public void ClearRequests() { while (_requests.TryDequeue(out _)) { } }

    async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            // Stopping the listener makes the pending wait throw, which is the normal way out of
            // the loop.
            try { context = await _listener.GetContextAsync(); }
            catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            string path = context.Request.Url?.AbsolutePath ?? "";
            // Logged before the reply is sent, so a client that has its answer is already counted,
            // 404s included.
            _requests.Enqueue(path);
            // Only the last segment, unescaped, names the file: a path ending in "/a%20b.json"
            // looks up "a b.json".
            string name = Uri.UnescapeDataString(path[(path.LastIndexOf('/') + 1)..]);
            bool known = path.StartsWith(new Uri(BaseUrl).AbsolutePath, StringComparison.Ordinal) && _files.TryGetValue(name, out _);
            try
            {
                // Looked up again for its bytes; a file removed since the first check gets a 404.
                if (known && _files.TryGetValue(name, out var body))
                {
                    context.Response.StatusCode = 200;
                    context.Response.ContentLength64 = body.Length;
                    await context.Response.OutputStream.WriteAsync(body);
                }
                else context.Response.StatusCode = 404;
                context.Response.Close();
            }
            catch (Exception ex) when (ex is HttpListenerException or IOException or ObjectDisposedException) { }
        }
    }

    static int FreePort()
    {
        // Port 0 lets the system choose a free port, which is released again for the listener to
        // take.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        try { _listener.Stop(); _listener.Close(); } catch (ObjectDisposedException) { }
        _serving.Wait(TimeSpan.FromSeconds(5));
    }
}
