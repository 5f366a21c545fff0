using System.Net.NetworkInformation;

namespace Brindor.Core.Account.Portal;

/// <summary>How the device reaches the network, as the account server is told.</summary>
public static class NetworkReachability
{
    public const string LocalAreaNetwork = "wlan";
    public const string CarrierNetwork = "wwan";

    /// <summary>A desktop with any working network interface reaches the network through its local area network.</summary>
    public static string NetworkType =>
        NetworkInterface.GetIsNetworkAvailable() ? LocalAreaNetwork : CarrierNetwork;
}
