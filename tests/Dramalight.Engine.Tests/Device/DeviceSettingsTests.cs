namespace Dramalight.Engine.Tests.Device;

public sealed class DeviceSettingsTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "dramalight-device-" + Guid.NewGuid().ToString("N"));

    public DeviceSettingsTests()
    {
        Runtime.Reset();
        Directory.CreateDirectory(_folder);
    }

    public void Dispose()
    {
        Runtime.Reset();
        Directory.Delete(_folder, recursive: true);
    }

    string Write(string json)
    {
        var path = Path.Combine(_folder, DeviceSettings.FileName);
        File.WriteAllText(path, json);
        return path;
    }

    [Fact]
    public void The_file_overrides_what_the_device_reports_and_the_command_line_overrides_the_file()
    {
        var path = Write("""
            { "language": "Russian", "memoryMB": 3072, "reachability": "NotReachable", "deviceType": "Handheld", "dpi": 320 }
            """);

        DeviceSettings.Load(path, new[] { "--frames", "10", "--device-language", "vietnamese", "--device-memory-mb", "4096" });

        Assert.Equal(SystemLanguage.Vietnamese, Application.systemLanguage);
        Assert.Equal(4096, SystemInfo.systemMemorySize);
        Assert.Equal(NetworkReachability.NotReachable, Application.internetReachability);
        Assert.Equal(DeviceType.Handheld, SystemInfo.deviceType);
        Assert.Equal(320f, Screen.dpi);
        Assert.Equal(0, Debug.CountErrors());
    }

    [Fact]
    public void Bad_values_are_logged_and_leave_the_devices_own()
    {
        var path = Write("""
            { "language": "Klingon", "memoryMB": -5, "reachability": "2", "dpi": "wide", "deviceType": "Handheld", "colour": "red" }
            """);

        var settings = DeviceSettings.Load(path);

        Assert.Null(settings.language);
        Assert.Null(settings.memoryMB);
        Assert.Null(settings.reachability);
        Assert.Null(settings.dpi);
        Assert.Equal(DeviceType.Handheld, settings.deviceType);
        Assert.Equal(4, Debug.CountErrors("is not a valid value"));
        Assert.Contains(Debug.History, e => e.Level == LogLevel.Warning && e.Message.Contains("'colour'"));
    }

    [Theory]
    [InlineData("ru", SystemLanguage.Russian)]
    [InlineData("th", SystemLanguage.Thai)]
    [InlineData("vi", SystemLanguage.Vietnamese)]
    [InlineData("en", SystemLanguage.English)]
    [InlineData("fr", SystemLanguage.French)]
    [InlineData("es", SystemLanguage.Spanish)]
    [InlineData("pt", SystemLanguage.Portuguese)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("zh_Hans", SystemLanguage.Chinese)]
    [InlineData("RU", SystemLanguage.Russian)]
    [InlineData("Russian", SystemLanguage.Russian)]
    [InlineData("thai", SystemLanguage.Thai)]
    [InlineData("xx", null)]
    [InlineData("Klingon", null)]
    [InlineData("10", null)]
    [InlineData("-", null)]
    public void A_language_is_given_by_its_name_or_its_code(string value, SystemLanguage? expected)
    {
        var settings = DeviceSettings.Load(Path.Combine(_folder, "none.json"), new[] { "--device-language", value });
        Assert.Equal(expected, settings.language);
        Assert.Equal(expected == null ? 1 : 0, Debug.CountErrors("is not a valid value"));
        // The file takes codes too.
        settings = DeviceSettings.Load(Write($$"""{ "language": "{{value}}" }"""));
        Assert.Equal(expected, settings.language);
    }

    [Theory]
    [InlineData("{ not json", 1)]
    [InlineData("[1, 2]", 1)]
    [InlineData(null, 0)]
    public void A_broken_or_missing_file_gives_no_overrides(string? content, int errors)
    {
        var path = content == null ? Path.Combine(_folder, "absent.json") : Write(content);

        var settings = DeviceSettings.Load(path);

        Assert.Equal("(none)", settings.ToString());
        Assert.Equal(errors, Debug.CountErrors(path));
        Assert.Equal(DeviceType.Desktop, SystemInfo.deviceType);
    }

    [Fact]
    public void Command_line_mistakes_are_logged_and_other_options_left_alone()
    {
        var settings = DeviceSettings.Load(Path.Combine(_folder, "absent.json"),
            new[] { "--link", "x", "--device-colour", "red", "--device-dpi" });

        Assert.Equal("(none)", settings.ToString());
        Assert.Equal(1, Debug.CountErrors("--device-colour"));
        Assert.Equal(1, Debug.CountErrors("needs a value"));
    }

    [Fact]
    public void Tests_set_the_overrides_directly_and_a_reset_clears_them()
    {
        DeviceSettings.Current = new DeviceSettings { memoryMB = 4095, deviceType = DeviceType.Handheld, language = SystemLanguage.Thai };
        Assert.Equal(4095, SystemInfo.systemMemorySize);
        Assert.Equal(SystemLanguage.Thai, Application.systemLanguage);

        Runtime.Reset();

        Assert.Equal(DeviceType.Desktop, SystemInfo.deviceType);
        Assert.True(SystemInfo.systemMemorySize > 0);
    }
}
