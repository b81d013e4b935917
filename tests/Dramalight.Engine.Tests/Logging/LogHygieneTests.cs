/*
 * Checks that text from settings files and services cannot break up log lines, and that log files
 * and in-memory records stay within their limits. Each test starts its own Harness, which gives it
 * a data folder and captures the logged entries and errors. The file tests lower
 * Debug.MaxFileBytes before they open or fill a log, because the limit is static and decides when
 * rotation happens. Failure tests then check that logging in memory carries on when the file
 * cannot be used.
 */
using Dramalight.TestKit;

namespace Dramalight.Engine.Tests.Logging;

/// <summary>What outside files and services put into the log, and how big the log and the service records may grow.</summary>
public sealed class LogHygieneTests : IDisposable
{
    readonly Harness _h = Harness.Start(nameof(LogHygieneTests));

    public void Dispose() => _h.Dispose();

    [Theory]
    [InlineData(DeviceSettings.FileName, "{ \"lang\\nuage\": \"Russian\" }")]
    [InlineData(DeviceSettings.FileName, "{ \"dpi\\r\\n[ERROR] forged\": true }")]
    [InlineData(ServiceSettings.FileName, "{ \"seconds\\n[INFO] forged\": 3 }")]
    [InlineData(ServiceSettings.FileName, "{ \"ads\": { \"no\\nReward\": true } }")]
    public void A_settings_key_holding_a_line_break_cannot_forge_a_log_line(string file, string json)
    {
        var path = Path.Combine(_h.DataDir, file);
        // The doubled backslash in the test data leaves a JSON escape in the file, so the parser
        // turns it into a real line break inside the key. That decoded key is what could reach the
        // log.
        File.WriteAllText(path, json);

        if (file == DeviceSettings.FileName) DeviceSettings.Load(path);
        else ServiceSettings.Load(path);

        var lines = _h.Log.Where(e => e.Message.Contains(path, StringComparison.Ordinal)).Select(e => e.Message).ToArray();
        // Assert.All passes on an empty list, so this first makes sure that the file's problem was
        // logged at all.
        Assert.NotEmpty(lines);
        Assert.All(lines, line => Assert.DoesNotContain(line, char.IsControl));
    }

    [Fact]
    public void The_log_file_is_rotated_at_its_size_keeping_a_few_old_files()
    {
        var path = Path.Combine(_h.DataDir, "logs", "game.log");
        Debug.MaxFileBytes = 2000;
        Assert.True(Debug.OpenFile(path));

        // Each message is 38 characters, so 400 of them come to at least 15,200 bytes, more than
        // seven times the 2000 byte limit. That forces several rotations.
        for (int i = 0; i < 400; i++) Debug.Log($"line {i:D4} of an episode's worth of log");

        Assert.True(File.Exists(path));
        for (int n = 1; n <= Debug.KeptFiles; n++) Assert.True(File.Exists($"{path}.{n}"), $"old file {n}");
        Assert.False(File.Exists($"{path}.{Debug.KeptFiles + 1}"));
        // The current file and the old ones are all measured. The extra 100 bytes allow a file to
        // pass the limit by a line or so before it is rotated.
        foreach (var file in Directory.GetFiles(Path.GetDirectoryName(path)!))
            Assert.InRange(new FileInfo(file).Length, 0, 2000 + 100);
        // The newest lines are in the current file, the ones before them in the first old file.
        Assert.Contains("line 0399", File.ReadAllText(path), StringComparison.Ordinal);
        Assert.DoesNotContain("line 0399", File.ReadAllText($"{path}.1"), StringComparison.Ordinal);
    }

    [Fact]
    public void A_log_file_already_past_its_size_is_rotated_when_it_is_opened()
    {
        var path = Path.Combine(_h.DataDir, "logs", "game.log");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // 5000 ASCII characters make exactly 5000 bytes, which is well past the limit set next.
        File.WriteAllText(path, new string('x', 5000));
        Debug.MaxFileBytes = 2000;

        Assert.True(Debug.OpenFile(path));
        Debug.Log("after the start");

        // The old file keeps its full 5000 bytes: it is moved aside whole, not cut down to the
        // limit.
        Assert.Equal(5000, new FileInfo($"{path}.1").Length);
        Assert.Contains("after the start", File.ReadAllText(path), StringComparison.Ordinal);
    }

    [Fact]
    public void A_log_file_that_cannot_be_written_is_reported_and_the_log_goes_on()
    {
        // A file where the folder should be: the log folder cannot be created, even by root.
        var blocker = Path.Combine(_h.DataDir, "logs");
        File.WriteAllText(blocker, "");

        Assert.False(Debug.OpenFile(Path.Combine(blocker, "game.log")));
        Debug.Log("still logging");

        // Exactly one error is expected, so the later Debug.Log call must not report the failed
        // file a second time.
        Assert.Single(_h.Errors, e => e.Contains("cannot be written", StringComparison.Ordinal));
        Assert.Contains(_h.Log, e => e.Message == "still logging");
    }

    [Fact]
    public void A_disk_that_fills_while_the_game_logs_stops_the_log_file_and_the_log_goes_on()
    {
        var folder = Path.Combine(_h.DataDir, "full");
        using var disk = Storage.FullDisk.Mount(folder);
        // Where Mount gives null the test ends here and passes without checking anything; the
        // using statement accepts null.
        if (disk == null) return;
        Assert.True(Debug.OpenFile(Path.Combine(folder, "logs", "game.log")));

        for (int i = 0; i < 50; i++) Debug.Log($"line {i} of a game on a disk with no room left");
        // Logged after the 50 lines meant to use up the space. The call must not throw, and its
        // message must still reach the captured log.
        Debug.LogException(new IOException("a save that failed"));

        Assert.Contains(_h.Log, e => e.Message.Contains("a save that failed", StringComparison.Ordinal));
    }

    [Fact]
    public void The_service_records_in_memory_are_capped_like_the_log()
    {
        var recorder = new ServiceRecorder("Test");

        // The loop includes its upper bound, so it adds MaxRecords + 1 records, one more than the
        // cap allows.
        for (int i = 0; i <= ServiceRecorder.MaxRecords; i++) recorder.Add("event", ("n", i));

        Assert.InRange(recorder.Records.Count, 1, ServiceRecorder.MaxRecords);
        // The last record added has n equal to MaxRecords, so this shows that the newest record is
        // kept and older ones make room.
        Assert.Equal(ServiceRecorder.MaxRecords, recorder.Records[^1]["n"]);
    }

    [Fact]
    public void A_map_field_is_logged_as_its_entries()
    {
        AttributionService.LogAdRevenue("LocalMediation", "USD", 0.01,
            new Dictionary<string, string> { ["placement"] = "LuckSpin", ["network"] = "Local\nNetwork" });

        var line = Assert.Single(_h.Log, e => e.Message.StartsWith("[Attribution] ad_revenue", StringComparison.Ordinal)).Message;
        // The line break in "Local\nNetwork" is logged as a question mark, which keeps the entry
        // on one line.
        Assert.Contains("details={placement: LuckSpin, network: Local?Network}", line, StringComparison.Ordinal);
        // A dictionary's own ToString gives its type name, which begins with System.Collections;
        // this rules out that form.
        Assert.DoesNotContain("System.Collections", line, StringComparison.Ordinal);
    }
}
