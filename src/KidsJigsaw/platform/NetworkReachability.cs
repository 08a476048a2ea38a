/*
 * Names the outcomes of MachineDevice.Classify, where a local network outranks a carrier's.
 */
namespace KidsJigsaw.Platform;

public enum NetworkReachability
{
    NotReachable,
    ViaCarrierDataNetwork,
    ViaLocalAreaNetwork,
}
