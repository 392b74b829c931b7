using System.Net.NetworkInformation;

namespace Keywhistle.Platform;

/// <summary>Whether a web address can be reached at all: this machine's own addresses always, others over a network.</summary>
public static class Reachability
{
    public static bool CanReach(string url)
    {
        if (!WebRequest.TryWebAddress(url, out var uri)) return false;
        if (uri.IsLoopback) return true;
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }
}
