/*
 * Checks the local event logging service: its dependency check, its event records in memory and on
 * disk, and its token and message callbacks. The dependency check finishes on a worker thread, so
 * a caller has to pass the result on through MainThread.Post before game code may use it. Tokens
 * and messages wait for a frame, so the tests run one before they read Heard.
 */
using System.Text.Json;

namespace Dramalight.Engine.Tests.Services;

public sealed class EventLoggingServiceTests : ServiceTestBase
{
    [Theory]
    [InlineData(true, DependencyStatus.Available)]
    [InlineData(false, DependencyStatus.Unavailable)]
    public void The_dependency_check_completes_on_a_worker_thread(bool available, DependencyStatus expected)
    {
        ServiceSettings.Current.EventLoggingAvailable = available;
        int mainThread = Environment.CurrentManagedThreadId;
        // The starting values are ones the assertions reject, so a continuation or posted action
        // that never ran can't pass unnoticed.
        int completedOn = mainThread, heardOn = -1;
        DependencyStatus? status = null;

        // ExecuteSynchronously asks for the continuation to run on the thread that completes the
        // task; without it, the id seen here could belong to some other pool thread.
        EventLoggingService.CheckAndFixDependenciesAsync().ContinueWith(t =>
        {
            completedOn = Environment.CurrentManagedThreadId;
            status = t.Result;
            MainThread.Post(() => { heardOn = Environment.CurrentManagedThreadId; Hear($"handed over {t.Result}"); });
        }, TaskContinuationOptions.ExecuteSynchronously);

        // The check ends on a worker; its result reaches game code only through a frame on the main thread.
        Assert.True(H.WaitFor(() => Heard.Count > 0, 30f));
        // completedOn and status are written before the Post, so both are set once Heard has an
        // entry.
        Assert.NotEqual(mainThread, completedOn);
        Assert.Equal(mainThread, heardOn);
        Assert.Equal(expected, status);
        Assert.Equal(new[] { $"handed over {expected}" }, Heard);
        // The default app exists only if the check found the service available.
        Assert.Equal(available, EventLoggingService.DefaultApp != null);
    }

    [Fact]
    public void Events_keep_their_parameters_in_order_in_memory_and_in_the_file()
    {
        EventLoggingService.SetUserId("user-3");
        EventLoggingService.LogEvent("ad_impression",
            new EventParameter("ad_platform", "LocalMediation"), new EventParameter("ad_source", "LocalNetwork"),
            new EventParameter("ad_unit_name", "0123456789abcdef"), new EventParameter("ad_format", "REWARDED"),
            new EventParameter("value", 0.01), new EventParameter("currency", "USD"));
        // The parameter with the empty name is dropped with one error, but the event and its other
        // parameter are kept.
        EventLoggingService.LogEvent("Episode_Complete", new EventParameter("EpisodeGroup", "Duskwend"), new EventParameter("", "dropped"));

        var impression = EventLoggingService.Events.Single(e => e.Text("name") == "ad_impression");
        // The event's name comes first, then the parameters in the order they were passed.
        Assert.Equal(new[] { "name", "ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency" }, impression.Fields.Keys);
        Assert.Equal(0.01, impression["value"]);
        Assert.Equal(1, Debug.CountErrors("without a usable name"));

        var lines = File.ReadAllLines(Path.Combine(H.DataDir, EventLoggingService.FileName));
        // Two events give three lines because setting the user id writes one too; Episode_Complete
        // is therefore at index 2.
        Assert.Equal(3, lines.Length);
        using var doc = JsonDocument.Parse(lines[2]);
        Assert.Equal("Duskwend", doc.RootElement.GetProperty("EpisodeGroup").GetString());
        Assert.False(doc.RootElement.TryGetProperty("", out _));
    }

    [Fact]
    public void A_token_handler_hears_the_token_on_the_main_thread_and_messages_arrive_with_their_sender()
    {
        string? token = null;
        // Subscribing is enough to get the token; nothing else in the test asks for it.
        EventLoggingService.TokenReceived += t => { token = t; Hear("token"); };
        EventLoggingService.MessageReceived += m => Hear($"message from {m.From}");
        EventLoggingService.DeliverMessage("news");
        // Neither the token nor the message may arrive inside the calls above; both wait for the
        // frame below.
        Assert.Empty(Heard);

        H.Frames(1);

        Assert.Equal(new[] { "token", "message from news" }, Heard);
        Assert.StartsWith("local-token-", token);
    }
}
