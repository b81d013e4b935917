using System.Globalization;

namespace Dramalight.Engine;

/// <summary>
/// GET requests for game code. Awaited during a frame, the result comes back on the main thread
/// (the engine's context is current then). Network and HTTP failures never throw: they come back
/// as a failed <see cref="WebResponse"/>. Only the caller's own cancellation throws.
/// Time-outs count real time: the network does not stop while the game is paused.
/// </summary>
public static class WebRequest
{
    /// <summary>Bodies larger than this fail instead of filling memory.</summary>
    public const int MaxResponseBytes = 64 * 1024 * 1024;

    static readonly string[] Schemes = { "http", "https" };
    // The longest time-out a timer takes; larger values mean "wait as long as it takes".
    static readonly TimeSpan LongestTimeout = TimeSpan.FromDays(1);

    // One client for the run, so connections are pooled; no cookie jar, so no request carries another's state.
    static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        UseCookies = false,
        MaxAutomaticRedirections = 5,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = MaxResponseBytes,
    };

    /// <summary>GETs <paramref name="url"/>; <paramref name="timeoutSeconds"/> of 0 or less waits without limit.</summary>
    public static async Task<WebResponse> GetText(string url, float timeoutSeconds, CancellationToken ct = default) =>
        await Get(url, timeoutSeconds, ct);

    /// <summary>The same GET for binary bodies (pictures); the response carries both bytes and text either way.</summary>
    public static async Task<WebResponse> GetBytes(string url, float timeoutSeconds, CancellationToken ct = default) =>
        await Get(url, timeoutSeconds, ct);

    static Task<WebResponse> Get(string url, float timeoutSeconds, CancellationToken ct)
    {
        ct.ThrowIfCancellationRequested();
        if (!UrlCheck.TryParse(url, Schemes, out var uri))
            return Task.FromResult(WebResponse.Failure(url ?? "", $"refused address '{UrlCheck.Sanitise(url)}': only absolute http and https addresses are requested"));
        return Fetch(uri, url, timeoutSeconds, ct);
    }

    // Touches no game state, so its continuations may run anywhere.
    static async Task<WebResponse> Fetch(Uri uri, string url, float timeoutSeconds, CancellationToken ct)
    {
        bool timed = timeoutSeconds > 0f && float.IsFinite(timeoutSeconds);
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(ct);
        if (timed)
        {
            var span = TimeSpan.FromSeconds(timeoutSeconds);
            limit.CancelAfter(span < LongestTimeout ? span : LongestTimeout);
        }
        try
        {
            using var answer = await Client.GetAsync(uri, HttpCompletionOption.ResponseContentRead, limit.Token).ConfigureAwait(false);
            var body = await answer.Content.ReadAsByteArrayAsync(limit.Token).ConfigureAwait(false);
            int status = (int)answer.StatusCode;
            string error = answer.IsSuccessStatusCode ? "" : $"HTTP {status} {answer.ReasonPhrase}".TrimEnd();
            return WebResponse.Answer(url, status, body, answer.Content.Headers.ContentType?.CharSet, error);
        }
        catch (OperationCanceledException) when (ct.IsCancellationRequested)
        {
            throw;
        }
        catch (OperationCanceledException) when (timed)
        {
            return WebResponse.Failure(url, $"timed out after {timeoutSeconds.ToString("0.###", CultureInfo.InvariantCulture)} s");
        }
        catch (Exception ex) when (ex is HttpRequestException or IOException or OperationCanceledException or InvalidOperationException)
        {
            return WebResponse.Failure(url, $"request failed: {ex.Message}");
        }
    }
}
