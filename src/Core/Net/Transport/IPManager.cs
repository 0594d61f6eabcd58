using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Kestrano;

/// <summary>Tells the device's own network address.</summary>
public static class IPManager
{
    /// <summary>
    /// The last address of that family that the system lists; empty when it has none, null when it lacks IPv6.
    /// </summary>
    public static string? GetIP(ADDRESSFAM Addfam)
    {
        if (Addfam == ADDRESSFAM.IPv6 && !Socket.OSSupportsIPv6)
            return null;

        var family = Addfam == ADDRESSFAM.IPv6 ? AddressFamily.InterNetworkV6 : AddressFamily.InterNetwork;
        var last = NetworkInterface
            .GetAllNetworkInterfaces()
            .SelectMany(adapter => adapter.GetIPProperties().UnicastAddresses)
            .LastOrDefault(unicast => unicast.Address.AddressFamily == family);
        return last?.Address.ToString() ?? "";
    }
}
