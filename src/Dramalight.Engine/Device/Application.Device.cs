using System.Globalization;

namespace Dramalight.Engine;

public static partial class Application
{
    /// <summary>The device's language: the override of <see cref="DeviceSettings"/>, else the user's interface culture.</summary>
    public static SystemLanguage systemLanguage =>
        DeviceSettings.Current.language ?? SystemLanguageMap.FromCultureName(CultureInfo.CurrentUICulture.Name);

    /// <summary>Read on each call: the override of <see cref="DeviceSettings"/>, else the network interfaces.</summary>
    public static NetworkReachability internetReachability =>
        DeviceSettings.Current.reachability ?? NetworkProbe.Current();
}
