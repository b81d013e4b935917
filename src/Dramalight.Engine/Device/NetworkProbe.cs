using System.Net.NetworkInformation;

namespace Dramalight.Engine;

/// <summary>Reachability of a desktop: any network interface other than loopback that is up.</summary>
internal static class NetworkProbe
{
    static bool _warned;

    public static NetworkReachability Current()
    {
        try
        {
            return FromInterfaces(NetworkInterface.GetAllNetworkInterfaces().Select(n => (n.NetworkInterfaceType, n.OperationalStatus)));
        }
        catch (NetworkInformationException ex)
        {
            // A probe that cannot run must not hold the game behind the offline dialog for good.
            if (!_warned) Debug.LogWarning($"Network interfaces can't be read ({ex.Message}); the network is taken as reachable");
            _warned = true;
            return NetworkReachability.ReachableViaLocalAreaNetwork;
        }
    }

    internal static NetworkReachability FromInterfaces(IEnumerable<(NetworkInterfaceType Type, OperationalStatus Status)> interfaces)
    {
        foreach (var (type, status) in interfaces)
            if (type != NetworkInterfaceType.Loopback && status == OperationalStatus.Up)
                return NetworkReachability.ReachableViaLocalAreaNetwork;
        return NetworkReachability.NotReachable;
    }
}
