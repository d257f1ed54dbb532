/*
 * Tells apart three network states; an unset value reads as NotReachable.
 */
namespace Lanternmoor.Engine;

public enum InternetReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
