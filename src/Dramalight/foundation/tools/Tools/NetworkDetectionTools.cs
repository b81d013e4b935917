/*
 * Turns the engine's reachability into a bool and a cached state, which starts as Connect and is
 * refreshed here only when NetworkDetection is called, so reading the property checks nothing.
 */
namespace Dramalight;

/// <summary>Whether the device reports any network reachability.</summary>
public static class NetworkDetectionTools
{
    public enum NetworkState
    {
        Not = 0,
        Connect = 1,
    }

    public static NetworkState currentNetworkStatus = NetworkState.Connect;

    public static NetworkState CurrentNetworkStatus => currentNetworkStatus;

    public static bool NetworkDetection()
    {
        bool connected = Application.internetReachability != NetworkReachability.NotReachable;
        currentNetworkStatus = connected ? NetworkState.Connect : NetworkState.Not;
        return connected;
    }
}
