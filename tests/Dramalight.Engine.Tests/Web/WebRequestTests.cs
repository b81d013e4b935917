/*
 * Checks the engine's web requests against a real loopback server: successful answers, error
 * statuses, timeouts, refused connections, cancellation and addresses that are turned down. Most
 * tests go through RequestInFrame, which starts the request from inside the frame loop and steps
 * frames until the answer is back. The cancellation and refused address tests call WebRequest
 * directly, because they look at the returned task itself. Failures are expected as a WebResponse
 * with an error text, while the caller's own cancellation is expected to throw.
 */
namespace Dramalight.Engine.Tests.Web;

public sealed class WebRequestTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so every case has its own server and a
    /// request count that starts at zero.
    /// </summary>
    readonly LoopbackServer _server = new();

    public WebRequestTests() => Runtime.Reset();

    public void Dispose() => _server.Dispose();

    sealed record Outcome(WebResponse Response, bool ResumedInFrame);

    /// <summary>Starts the request inside a frame, the way game code does, and steps frames until its continuation ran.</summary>
    static async Task<Outcome> RequestInFrame(Func<Task<WebResponse>> request)
    {
        Outcome? outcome = null;
        MainThread.Post(async () =>
        {
            var response = await request();
            // Read right after the await, on whatever context the continuation was given. It is
            // true only if the engine brought the code back to its frame loop.
            outcome = new Outcome(response, SynchronizationContext.Current is EngineSynchronizationContext);
        });
        // Bounded so that a lost continuation fails the test and doesn't hang it. With a 2 ms
        // pause per frame, 2000 frames give the request at least about four seconds of real time.
        for (int frame = 0; frame < 2000 && outcome == null; frame++)
        {
            Runtime.Step(1f / 60f);
            if (outcome == null) await Task.Delay(2);
        }
        return outcome ?? throw new TimeoutException("the request never came back to the frame loop");
    }

    [Fact]
    public async Task Text_comes_back_on_the_frame_loop_decoded_in_the_servers_charset()
    {
        var outcome = await RequestInFrame(() => WebRequest.GetText(_server.BaseUrl + "text", 10f));

        Assert.True(outcome.ResumedInFrame);
        // The error text is passed as the assert's message, so a failing run shows why the request
        // failed.
        Assert.True(outcome.Response.isSuccess, outcome.Response.error);
        Assert.Equal(200, outcome.Response.statusCode);
        Assert.Equal(LoopbackServer.Text, outcome.Response.text);
        Assert.Equal("", outcome.Response.error);
    }

    [Fact]
    public async Task Bytes_arrive_unchanged()
    {
        var outcome = await RequestInFrame(() => WebRequest.GetBytes(_server.BaseUrl + "bytes", 10f));

        Assert.True(outcome.Response.isSuccess, outcome.Response.error);
        Assert.Equal(LoopbackServer.Bytes, outcome.Response.bytes);
    }

    [Fact]
    public async Task An_error_status_is_a_failure_that_keeps_the_body()
    {
        var response = (await RequestInFrame(() => WebRequest.GetText(_server.BaseUrl + "missing", 10f))).Response;

        Assert.False(response.isSuccess);
        Assert.Equal(404, response.statusCode);
        // The error is made from the status code and the reason phrase, while the body stays
        // available separately in text.
        Assert.Equal("HTTP 404 Not Found", response.error);
        Assert.Equal("no such file", response.text);
    }

    [Fact]
    public async Task A_server_that_never_answers_times_out_with_a_readable_error()
    {
        var response = (await RequestInFrame(() => WebRequest.GetText(_server.BaseUrl + "slow", 0.2f))).Response;

        Assert.False(response.isSuccess);
        // No status line ever arrived, so the code stays 0. The same holds for a refused
        // connection.
        Assert.Equal(0, response.statusCode);
        Assert.Equal("timed out after 0.2 s", response.error);
    }

    [Fact]
    public async Task A_refused_connection_is_a_failure_not_an_exception()
    {
        var response = (await RequestInFrame(() => WebRequest.GetText(LoopbackServer.ClosedPortUrl(), 10f))).Response;

        Assert.False(response.isSuccess);
        Assert.Equal(0, response.statusCode);
        // Only the prefix is compared, as the rest is the system's own wording and differs by
        // platform.
        Assert.StartsWith("request failed: ", response.error);
    }

    [Fact]
    public async Task The_callers_cancellation_throws()
    {
        using var cts = new CancellationTokenSource();
        var request = WebRequest.GetText(_server.BaseUrl + "slow", 0f, cts.Token);
        cts.Cancel();

        // ThrowsAny also accepts derived types such as TaskCanceledException.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => request);
    }

    [Theory]
    [InlineData("")]
    [InlineData("text")]
    [InlineData("/text")]
    [InlineData("ftp://127.0.0.1/text")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("{base}text\n")]
    [InlineData("{base}te\rxt")]
    public async Task Anything_but_an_absolute_http_address_is_refused_without_a_request(string address)
    {
        // The server's port is known only at run time, but attribute arguments must be constants,
        // so the cases carry a {base} placeholder. Those cases are valid addresses except for the
        // control character in them.
        string url = address.Replace("{base}", _server.BaseUrl);

        var request = WebRequest.GetText(url, 10f);

        // Checked before any await: the refusal has to be ready when the call returns, without
        // waiting for the network.
        Assert.True(request.IsCompletedSuccessfully);
        var response = await request;
        Assert.False(response.isSuccess);
        Assert.StartsWith("refused address '", response.error);
        // The error quotes the address, so a line break inside it must not reach the message as it
        // is.
        Assert.DoesNotContain(response.error, char.IsControl);
        Assert.Equal(0, _server.Requests);
    }
}
