using System.Net;

namespace Tarnvale.Core.Net;

/// <summary>
/// The connections that each address holds open before their login, oldest first, within a bound for each address.
/// At the bound a newcomer puts out the oldest of them rather than being refused: an address is not a person, and a
/// player who logs in at once must not be kept out by a stranger who holds idle connections from its address.
/// </summary>
/// <param name="putOutLater">Which connections go only once none of the others is left, if any.</param>
public sealed class Strangers<TLink>(int mostPerAddress, Func<TLink, bool>? putOutLater = null)
    where TLink : class
{
    private readonly Dictionary<IPAddress, LinkedList<TLink>> byAddress = [];
    private readonly Dictionary<TLink, (IPAddress From, LinkedListNode<TLink> Node)> nodes = new(
        ReferenceEqualityComparer.Instance
    );

    public int MostPerAddress => mostPerAddress;

    /// <summary>Counts a connection as the newest of its address.</summary>
    /// <returns>The oldest connection of the address, no longer counted, when the address held as many as it may.</returns>
    public TLink? Add(IPAddress from, TLink link)
    {
        lock (nodes)
        {
            var putOut =
                byAddress.TryGetValue(from, out var before) && before.Count >= mostPerAddress
                    ? TakeOldest(before)
                    : null;
            if (!byAddress.TryGetValue(from, out var held))
                byAddress[from] = held = [];
            nodes[link] = (from, held.AddLast(link));
            return putOut;
        }
    }

    /// <summary>Stops counting a connection; one that is not counted is passed over.</summary>
    public void Remove(TLink link)
    {
        lock (nodes)
            if (nodes.Remove(link, out var counted))
                Unlink(counted.From, counted.Node);
    }

    private TLink TakeOldest(LinkedList<TLink> held)
    {
        var oldest = held.First!;
        for (var node = oldest; node is not null; node = node.Next)
            if (putOutLater?.Invoke(node.Value) != true)
            {
                oldest = node;
                break;
            }
        nodes.Remove(oldest.Value, out var counted);
        Unlink(counted.From, oldest);
        return oldest.Value;
    }

    private void Unlink(IPAddress from, LinkedListNode<TLink> node)
    {
        var held = node.List!;
        held.Remove(node);
        if (held.Count == 0)
            byAddress.Remove(from);
    }
}
