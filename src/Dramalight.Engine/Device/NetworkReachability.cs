/*
 * NetworkProbe returns only the first or last value; carrier data needs an override.
 */
namespace Dramalight.Engine;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
