using System.Net.NetworkInformation;

namespace Quillmere.Engine.Net;

/// <summary>
/// Reachability from the operating system's network state: some interface other than loopback or a
/// tunnel is up. It cannot tell that a server answers, only that asking makes sense.
/// </summary>
public sealed class OsReachability : IReachability
{
    public bool IsInternetReachable
    {
        get
        {
            try
            {
                if (!NetworkInterface.GetIsNetworkAvailable())
                    return false;
                foreach (var network in NetworkInterface.GetAllNetworkInterfaces())
                {
                    if (network.OperationalStatus == OperationalStatus.Up
                        && network.NetworkInterfaceType is not (NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel))
                        return true;
                }
                return false;
            }
            catch (NetworkInformationException)
            {
                // A state we cannot read is treated as online: the request itself then decides.
                return true;
            }
        }
    }
}
