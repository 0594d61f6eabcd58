using System.Net;

namespace Tarnvale.Core.Net;

/// <summary>The connections that each address holds open before their login, within a bound for each address.</summary>
public sealed class Strangers(int mostPerAddress)
{
    private readonly Dictionary<IPAddress, int> counts = [];

    public int MostPerAddress => mostPerAddress;

    /// <returns>False, counting nothing, when the address holds as many as it may.</returns>
    public bool TryAdd(IPAddress from)
    {
        lock (counts)
        {
            int held = counts.GetValueOrDefault(from);
            if (held >= mostPerAddress)
                return false;
            counts[from] = held + 1;
            return true;
        }
    }

    public void Remove(IPAddress from)
    {
        lock (counts)
            if (counts.TryGetValue(from, out int held) && held > 1)
                counts[from] = held - 1;
            else
                counts.Remove(from);
    }
}
