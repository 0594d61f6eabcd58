using System.Net;

namespace Tarnvale.Core.Net;

/// <summary>
/// The connections that each address holds open before their login, oldest first, within a bound for each address.
/// At the bound a newcomer puts out the oldest of those that go first rather than being refused: an address is
/// not a person, and a player who logs in at once must not be kept out by a stranger who holds idle connections from
/// its address. Some may be kept, such as a login that has arrived: a newcomer who finds only those goes itself.
/// </summary>
/// <param name="putOutLater">Which connections go only once none of the others is left, if any.</param>
/// <param name="isKept">Which connections a newcomer never puts out, if any.</param>
/// <param name="isUnread">
/// Which of the kept are kept only until the server has read what they sent, which may tell that they can go.
/// </param>
public sealed class Strangers<TLink>(
    int mostPerAddress,
    Func<TLink, bool>? putOutLater = null,
    Func<TLink, bool>? isKept = null,
    Func<TLink, bool>? isUnread = null
)
    where TLink : class
{
    private readonly Dictionary<IPAddress, LinkedList<TLink>> byAddress = [];
    private readonly Dictionary<TLink, (IPAddress From, LinkedListNode<TLink> Node)> nodes = new(
        ReferenceEqualityComparer.Instance
    );

    public int MostPerAddress => mostPerAddress;

    /// <summary>Counts a connection as the newest of its address, unless it is the one to go.</summary>
    /// <returns>
    /// The connection to put out when the address held as many as it may, no longer counted: its oldest, one that is
    /// not put out later before one that is, or the newcomer itself, not counted, when all of them are kept.
    /// </returns>
    public TLink? Add(IPAddress from, TLink link)
    {
        lock (nodes)
        {
            TLink? putOut = null;
            if (byAddress.TryGetValue(from, out var before) && before.Count >= mostPerAddress)
            {
                if (FirstToGo(before) is not { } first)
                    return link;
                putOut = Take(first);
            }
            if (!byAddress.TryGetValue(from, out var held))
                byAddress[from] = held = [];
            nodes[link] = (from, held.AddLast(link));
            return putOut;
        }
    }

    /// <summary>
    /// Whether the address holds as many as it may, none of which a newcomer may put out, and some only until the
    /// server has read them, so that a newcomer may wait for them rather than go.
    /// </summary>
    public bool IsFullOfUnread(IPAddress from)
    {
        lock (nodes)
            return byAddress.TryGetValue(from, out var held)
                && held.Count >= mostPerAddress
                && FirstToGo(held) is null
                && held.Any(link => isUnread?.Invoke(link) == true);
    }

    /// <summary>Stops counting a connection; one that is not counted is passed over.</summary>
    public void Remove(TLink link)
    {
        lock (nodes)
            if (nodes.Remove(link, out var counted))
                Unlink(counted.From, counted.Node);
    }

    /// <summary>The oldest of those that go first, or else of those that go later, unless all are kept.</summary>
    private LinkedListNode<TLink>? FirstToGo(LinkedList<TLink> held)
    {
        LinkedListNode<TLink>? later = null;
        for (var node = held.First; node is not null; node = node.Next)
        {
            if (isKept?.Invoke(node.Value) == true)
                continue;
            if (putOutLater?.Invoke(node.Value) != true)
                return node;
            later ??= node;
        }
        return later;
    }

    private TLink Take(LinkedListNode<TLink> node)
    {
        nodes.Remove(node.Value, out var counted);
        Unlink(counted.From, node);
        return node.Value;
    }

    private void Unlink(IPAddress from, LinkedListNode<TLink> node)
    {
        var held = node.List!;
        held.Remove(node);
        if (held.Count == 0)
            byAddress.Remove(from);
    }
}
