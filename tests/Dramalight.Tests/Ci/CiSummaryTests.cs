/*
 * Feeds made-up dotnet test logs to the .ci/summary script and checks the one line it prints, its
 * exit code and that it writes no errors. Each case in Runs joins assembly headers and result
 * blocks into a log; the test writes that to a temporary file and passes its path to bash with the
 * exit status dotnet is supposed to have given. The script is found by climbing from the test
 * folder to the repository root.
 */
using System.Diagnostics;

namespace Dramalight.Tests.Ci;

/// <summary>The closing line of the CI run, read from test logs of finished, failed and aborted runs.</summary>
public sealed class CiSummaryTests : IDisposable
{
    /// <summary>
    /// A header like this marks an assembly as started. The case with two headers and one result
    /// block is therefore reported as 1 of 2 assemblies without a result.
    /// </summary>
    const string Engine = "Test run for /repo/tests/Dramalight.Engine.Tests/bin/Debug/net10.0/Dramalight.Engine.Tests.dll (.NETCoreApp,Version=v10.0)\n";
    const string Game = "Test run for /repo/tests/Dramalight.Tests/bin/Debug/net10.0/Dramalight.Tests.dll (.NETCoreApp,Version=v10.0)\n";

    readonly string _log = Path.Combine(Path.GetTempPath(), $"dramalight-ci-{Guid.NewGuid():N}.log");

    /// <summary>
    /// File.Delete does nothing when the file is absent, as after a skipped test that wrote no log.
    /// </summary>
    public void Dispose() => File.Delete(_log);

    /// <summary>
    /// Builds the block that closes an assembly's run. The total is text because an aborted run
    /// gives Unknown, and the Failed and Skipped lines appear only for counts above zero, so the
    /// script must take a missing line as 0.
    /// </summary>
    static string Block(string outcome, string total, int passed, int failed = 0, int skipped = 0) =>
        $"""

        Test Run {outcome}.
        Total tests: {total}
             Passed: {passed}
        {(failed > 0 ? $"     Failed: {failed}\n" : "")}{(skipped > 0 ? $"    Skipped: {skipped}\n" : "")} Total time: 1.2 Minutes

        """;

    /// <summary>
    /// Each row holds the log, dotnet's exit status, the expected line and the script's expected
    /// exit code. Counts are summed over assemblies: 412 and 290 passed give 702. The two aborted
    /// rows pair a dotnet status of 0 with an expected 1, so the script cannot just hand the status
    /// on.
    /// </summary>
    public static TheoryData<string, int, string, int> Runs => new()
    {
        { Engine + Block("Successful", "412", 412) + Game + Block("Successful", "291", 290, skipped: 1), 0,
            "tests: 702 passed, 0 failed, 1 skipped", 0 },
        // A test whose name or arguments quote dotnet's crash lines does not make the run an aborted one.
        { Engine + Block("Successful", "412", 412) + Game
            + "  Passed Dramalight.Tests.Ci.Quoting(log: \"The active test run was aborted. Reason: Test host process crashed\") [1 ms]\n"
            + Block("Successful", "291", 291), 0,
            "tests: 703 passed, 0 failed, 0 skipped", 0 },
        { Engine + Block("Successful", "412", 412) + Game + Block("Failed", "291", 289, failed: 2), 1,
            "tests: 701 passed, 2 failed, 0 skipped", 1 },
        // The test host crashed: dotnet counts what passed before the crash and calls the total unknown.
        { Engine + Block("Successful", "412", 412) + Game
            + "The active test run was aborted. Reason: Test host process crashed : ALSA lib confmisc.c:855:(parse_card) cannot find card '0'\n"
            + Block("Aborted", "Unknown", 291), 0,
            "tests: run ABORTED (Test host process crashed); before it stopped: 703 passed, 0 failed, 0 skipped", 1 },
        // An assembly that started and never said how it ended.
        { Engine + Block("Successful", "412", 412) + Game + "  Passed Dramalight.Tests.Some.Test [3 ms]\n", 0,
            "tests: run ABORTED (1 of 2 test assemblies never reported a result); before it stopped: 412 passed, 0 failed, 0 skipped", 1 },
        { "error CS1002: ; expected\n", 1, "tests: no test assembly ran (exit status 1)", 1 },
    };

    [SkippableTheory]
    [MemberData(nameof(Runs))]
    public void The_closing_line_says_how_the_run_ended_and_a_crashed_run_fails(string log, int dotnetStatus, string line, int exitCode)
    {
        Skip.IfNot(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "the CI scripts run under bash");
        File.WriteAllText(_log, log);
        var start = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // ArgumentList passes each value as one argument, so paths with spaces need no quoting.
        foreach (var arg in new[] { Path.Combine(RepoRoot(), ".ci", "summary"), _log, dotnetStatus.ToString(System.Globalization.CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(arg);
        using var bash = Process.Start(start)!;
        string output = bash.StandardOutput.ReadToEnd();
        string errors = bash.StandardError.ReadToEnd();
        bash.WaitForExit();

        // A complaint from bash fails the test even when the closing line comes out right.
        Assert.Equal("", errors);
        // Only line feeds at the end are trimmed, so anything printed before the closing line
        // fails the comparison.
        Assert.Equal(line, output.TrimEnd('\n'));
        Assert.Equal(exitCode, bash.ExitCode);
    }

    /// <summary>
    /// Climbs from the test's output folder to the first one holding .ci/summary: from
    /// /repo/tests/Dramalight.Tests/bin/Debug/net10.0 that is five steps up, to /repo. Reaching the
    /// top of the disk without a find throws, rather than running bash on a wrong path.
    /// </summary>
    static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, ".ci", "summary"))) return dir.FullName;
        throw new InvalidOperationException("no .ci/summary above the test folder");
    }
}
