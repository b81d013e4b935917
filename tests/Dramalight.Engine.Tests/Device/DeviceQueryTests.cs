using System.Net.NetworkInformation;

namespace Dramalight.Engine.Tests.Device;

public sealed class DeviceQueryTests
{
    public DeviceQueryTests() => Runtime.Reset();

    [Theory]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("ru", SystemLanguage.Russian)]
    [InlineData("vi-VN", SystemLanguage.Vietnamese)]
    [InlineData("th-TH", SystemLanguage.Thai)]
    [InlineData("zh-Hans", SystemLanguage.Chinese)]
    [InlineData("ja-JP", SystemLanguage.Japanese)]
    [InlineData("in-ID", SystemLanguage.Indonesian)]
    [InlineData("en_GB", SystemLanguage.English)]
    [InlineData("tlh", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void Culture_names_map_to_the_device_language(string culture, SystemLanguage expected) =>
        Assert.Equal(expected, SystemLanguageMap.FromCultureName(culture));

    [Theory]
    [InlineData(NetworkReachability.NotReachable, NetworkInterfaceType.Loopback, OperationalStatus.Up)]
    [InlineData(NetworkReachability.NotReachable, NetworkInterfaceType.Loopback, OperationalStatus.Up, NetworkInterfaceType.Ethernet, OperationalStatus.Down)]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, NetworkInterfaceType.Loopback, OperationalStatus.Up, NetworkInterfaceType.Wireless80211, OperationalStatus.Up)]
    [InlineData(NetworkReachability.NotReachable)]
    public void Any_interface_up_other_than_loopback_means_reachable(NetworkReachability expected, params object[] interfaces)
    {
        var list = interfaces.Chunk(2).Select(p => ((NetworkInterfaceType)p[0], (OperationalStatus)p[1]));
        Assert.Equal(expected, NetworkProbe.FromInterfaces(list));
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(1, 1)]
    [InlineData(9, 2)]
    public void Quality_levels_are_clamped(int asked, int expected)
    {
        QualitySettings.SetQualityLevel(asked, true);
        Assert.Equal(expected, QualitySettings.GetQualityLevel());
    }

    [Fact]
    public void A_quality_change_is_logged_once()
    {
        Assert.Equal(new[] { "Low", "Medium", "High" }, QualitySettings.names);

        QualitySettings.SetQualityLevel(1);
        QualitySettings.SetQualityLevel(1);

        Assert.Single(Debug.History, e => e.Message == "Quality level 2 (High) -> 1 (Medium)");
        Runtime.Reset();
        Assert.Equal(2, QualitySettings.GetQualityLevel());
    }
}
