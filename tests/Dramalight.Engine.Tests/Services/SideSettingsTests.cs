/*
 * Covers two things about the side features' settings: how several files are layered, and which
 * values are refused. Load takes the paths from lowest to highest priority and merges them key by
 * key, inside nested objects as well. A refused value is logged under its dotted key and leaves
 * the default in place, just as for the main settings.
 */
namespace Dramalight.Engine.Tests.Services;

/// <summary>The settings of the side features in services.json, and a shipped file under the data folder's own.</summary>
public sealed class SideSettingsTests : ServiceTestBase
{
    /// <summary>
    /// Takes the file name as well, so that one test can lay two files side by side.
    /// </summary>
    string Write(string name, string json)
    {
        string path = Path.Combine(H.DataDir, name);
        File.WriteAllText(path, json);
        return path;
    }

    [Fact]
    public void The_data_folders_file_overrides_the_shipped_one_key_by_key()
    {
        string shipped = Write("shipped.json", """
            { "remoteConfig": { "VoteStar": "VoteStarON", "DailyFortune": "DailyFortuneON" },
              "leaderboards": { "universal": "CgkIshippedBoard01", "seconds": 1 } }
            """);
        string own = Write(ServiceSettings.FileName, """
            { "remoteConfig": { "VoteStar": "VoteStarOFF" },
              "leaderboards": { "loadFails": true, "reportFails": true },
              "legalSiteAddress": "https://legal.example.org", "termsOfUsePath": "/terms", "privacyPolicyPath": "/privacy",
              "remoteAssetsBaseUrl": "http://127.0.0.1:8080/repo/", "socialPages": { "tt": "" } }
            """);

        // The order of the paths matters: a later file wins over an earlier one. The missing third
        // file is skipped without an error.
        var s = ServiceSettings.Load(shipped, own, Path.Combine(H.DataDir, "missing.json"));

        // VoteStar is in both files and takes the later OFF; DailyFortune is only in the shipped
        // one and survives, so the object is merged and not replaced.
        Assert.Equal(("VoteStarOFF", "DailyFortuneON"), (s.RemoteConfig["VoteStar"], s.RemoteConfig["DailyFortune"]));
        // The board and the seconds come from the shipped file, the two failure flags from the
        // data folder's.
        Assert.Equal(("CgkIshippedBoard01", 1f, true, true), (s.Leaderboards.Universal, s.Leaderboards.Seconds, s.Leaderboards.LoadFails, s.Leaderboards.ReportFails));
        Assert.Equal(("https://legal.example.org", "/terms", "/privacy"), (s.LegalSiteAddress, s.TermsOfUsePath, s.PrivacyPolicyPath));
        Assert.Equal("http://127.0.0.1:8080/repo/", s.RemoteAssetsBaseUrl);
        Assert.Equal("", s.SocialPages["tt"]);
        // Setting the tt page leaves the default for fb alone.
        Assert.StartsWith("https://", s.SocialPages["fb"]);
        Assert.Empty(H.Errors);
    }

    /// <summary>
    /// The andy id has 18 characters, as many as the shipped board id that is accepted above, so it
    /// is refused for its slashes and dots and not for its length. A path setting refuses a full
    /// address and a climb through "..", and the assets address needs http or https and a closing
    /// slash.
    /// </summary>
    [Theory]
    [InlineData("""{ "leaderboards": { "rhett": "short" } }""", "'leaderboards.rhett'")]
    [InlineData("""{ "leaderboards": { "andy": "CgkI/../../etc/pas" } }""", "'leaderboards.andy'")]
    [InlineData("""{ "legalSiteAddress": "javascript:alert(1)" }""", "'legalSiteAddress'")]
    [InlineData("""{ "termsOfUsePath": "https://elsewhere.example/terms" }""", "'termsOfUsePath'")]
    [InlineData("""{ "privacyPolicyPath": "/../secret" }""", "'privacyPolicyPath'")]
    [InlineData("""{ "remoteAssetsBaseUrl": "file:///tmp/repo/" }""", "'remoteAssetsBaseUrl'")]
    [InlineData("""{ "remoteAssetsBaseUrl": "https://repo.example/no-slash" }""", "'remoteAssetsBaseUrl'")]
    [InlineData("""{ "socialPages": { "fb": "mailto:someone@example.com" } }""", "'socialPages.fb'")]
    public void A_bad_side_setting_is_logged_and_its_default_kept(string json, string named)
    {
        var s = ServiceSettings.Load(Write(ServiceSettings.FileName, json));
        Assert.Contains(named, Assert.Single(H.Errors));
        var defaults = new ServiceSettings();
        // All seven settings are compared for every row, so a bad value that disturbed a
        // neighbouring setting would show as well.
        Assert.Equal((defaults.Leaderboards.Rhett, defaults.Leaderboards.Andy, defaults.LegalSiteAddress, defaults.TermsOfUsePath, defaults.PrivacyPolicyPath, defaults.RemoteAssetsBaseUrl, defaults.SocialPages["fb"]),
            (s.Leaderboards.Rhett, s.Leaderboards.Andy, s.LegalSiteAddress, s.TermsOfUsePath, s.PrivacyPolicyPath, s.RemoteAssetsBaseUrl, s.SocialPages["fb"]));
    }
}
