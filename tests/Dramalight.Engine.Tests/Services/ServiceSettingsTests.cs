/*
 * Checks how a settings file becomes a ServiceSettings: full, partly bad, unreadable or missing.
 * Write puts the JSON into the test's own data folder, and Load reads it, makes the result current
 * and returns it. The tests then compare the values with a fresh ServiceSettings and look in
 * H.Errors and H.Log for what was reported. A refused value costs only its own key, and the log
 * must never show its text.
 */
namespace Dramalight.Engine.Tests.Services;

public sealed class ServiceSettingsTests : ServiceTestBase
{
    string Write(string json)
    {
        string path = Path.Combine(H.DataDir, ServiceSettings.FileName);
        File.WriteAllText(path, json);
        return path;
    }

    [Fact]
    public void A_full_file_sets_every_value()
    {
        // 80 + 6 = 86 characters, the length of the default key, with the dash and underscore
        // included to show that they are accepted.
        string key = new string('K', 80) + "-_abcd";
        var s = ServiceSettings.Load(Write($$"""
            {
              "adSdkKey": "{{key}}", "rewardedAdUnitId": "fedcba9876543210",
              "networkAppId": "654321", "networkAppKey": "ffffffffffffffffffffffffffffffff",
              "mediationPlatform": "Mediator", "storePageAddress": "https://shop.example.org/apps/",
              "readyTimeoutSeconds": 3.5,
              "ads": { "loadFails": true, "displayFails": true, "noReward": true, "seconds": 8, "revenue": 0.25 },
              "remoteConfig": { "RvChoice": "RvChoiceON", "CrossPromote": "CrossPromote_C" },
              "remoteConfigSeconds": 2, "eventLoggingAvailable": false, "notificationsGranted": false
            }
            """));

        Assert.Same(s, ServiceSettings.Current);
        Assert.Equal(key, s.AdSdkKey);
        Assert.Equal(("fedcba9876543210", "654321", "ffffffffffffffffffffffffffffffff", "Mediator"),
            (s.RewardedAdUnitId, s.NetworkAppId, s.NetworkAppKey, s.MediationPlatform));
        // The app's id is appended straight to the address, which here ends in a slash.
        Assert.Equal("https://shop.example.org/apps/dramalight", StoreService.StorePageUrl());
        Assert.Equal(3.5f, s.ReadyTimeoutSeconds);
        Assert.True(s.Ads.LoadFails && s.Ads.DisplayFails && s.Ads.NoReward);
        Assert.Equal((8f, 0.25), (s.Ads.Seconds, s.Ads.Revenue));
        Assert.Equal("CrossPromote_C", s.RemoteConfig["CrossPromote"]);
        Assert.Equal(2f, s.RemoteConfigSeconds);
        Assert.False(s.EventLoggingAvailable || s.NotificationsGranted);
        Assert.Empty(H.Errors);
    }

    /// <summary>
    /// Each row breaks one thing, and the second value is what the error must contain; nested keys
    /// are named by their dotted path. The networkAppKey row has 32 characters, but S, R and T are
    /// not hex digits. The last two rows break the document itself: one is cut off, the other has
    /// an array at its root.
    /// </summary>
    [Theory]
    [InlineData("""{ "adSdkKey": "SECRET-too-short" }""", "'adSdkKey'")]
    [InlineData("""{ "networkAppKey": "SECRETABCDEF0123456789abcdef0123" }""", "'networkAppKey'")]
    [InlineData("""{ "networkAppId": 123456 }""", "'networkAppId'")]
    [InlineData("""{ "rewardedAdUnitId": "SECRET" }""", "'rewardedAdUnitId'")]
    [InlineData("""{ "storePageAddress": "javascript:alert('SECRET')" }""", "'storePageAddress'")]
    [InlineData("""{ "readyTimeoutSeconds": -1 }""", "'readyTimeoutSeconds'")]
    [InlineData("""{ "ads": { "seconds": "five" } }""", "'ads.seconds'")]
    [InlineData("""{ "ads": { "loadFails": 1 } }""", "'ads.loadFails'")]
    [InlineData("""{ "ads": [] }""", "'ads'")]
    [InlineData("""{ "remoteConfig": { "RankAmount": 100 } }""", "'remoteConfig.RankAmount'")]
    [InlineData("""{ "adSdkKey": """, "can't be read")]
    [InlineData("""[ "SECRET" ]""", "one JSON object")]
    public void A_bad_value_is_logged_by_its_key_without_its_text_and_the_default_stays(string json, string named)
    {
        var s = ServiceSettings.Load(Write(json));

        // Single fails on a second error too, so one bad value may be reported only once.
        var error = Assert.Single(H.Errors);
        Assert.Contains(named, error);
        Assert.DoesNotContain("SECRET", error);
        // A fresh object supplies the defaults, so this test needs no change when one of them
        // does.
        var defaults = new ServiceSettings();
        Assert.Equal((defaults.AdSdkKey, defaults.NetworkAppKey, defaults.NetworkAppId, defaults.RewardedAdUnitId, defaults.StorePageAddress),
            (s.AdSdkKey, s.NetworkAppKey, s.NetworkAppId, s.RewardedAdUnitId, s.StorePageAddress));
        Assert.Equal((defaults.ReadyTimeoutSeconds, defaults.Ads.Seconds, defaults.Ads.LoadFails), (s.ReadyTimeoutSeconds, s.Ads.Seconds, s.Ads.LoadFails));
        // A refused entry is left out altogether; it isn't stored as text or as an empty value.
        Assert.Empty(s.RemoteConfig);
    }

    [Fact]
    public void Good_keys_beside_bad_ones_still_apply_and_unknown_keys_are_warned_about()
    {
        // Zero seconds is refused and falls back to 5, while noReward in the same object still
        // applies. The misspelt adsx gives a warning, so the one error is the one about seconds.
        var s = ServiceSettings.Load(Write("""{ "ads": { "noReward": true, "seconds": 0 }, "adsx": 1 }"""));

        Assert.True(s.Ads.NoReward);
        Assert.Equal(5f, s.Ads.Seconds);
        Assert.Single(H.Errors);
        Assert.Contains(H.Log, e => e.Level == LogLevel.Warning && e.Message.Contains("'adsx': unknown key"));
    }

    [Fact]
    public void No_file_means_the_defaults()
    {
        // A missing file is a normal case: the defaults apply and no error is logged.
        var s = ServiceSettings.Load(Path.Combine(H.DataDir, "missing.json"));

        Assert.Equal(ServiceSettings.DefaultAdSdkKey, s.AdSdkKey);
        Assert.Equal(86, s.AdSdkKey.Length);
        Assert.Empty(H.Errors);
    }

    /// <summary>
    /// A long key shows its first four characters and its length, here 0123 and 32. A key as short
    /// as abc is hidden completely, since four characters would give it all away.
    /// </summary>
    [Theory]
    [InlineData(null, "(none)")]
    [InlineData("abc", "***")]
    [InlineData("0123456789abcdef0123456789abcdef", "0123**** (32 characters)")]
    public void Keys_are_masked_for_the_log(string? key, string shown) => Assert.Equal(shown, ServiceSettings.Mask(key));
}
