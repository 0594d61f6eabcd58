using System.Net;

namespace Tarnvale.Core.Net;

/// <summary>
/// The connections that each address holds open before their login, oldest first, within a bound for each address.
/// At the bound a newcomer puts out the oldest of those that go first rather than being refused: an address is
/// not a person, and a player who logs in at once must not be kept out by a stranger who holds idle connections from
/// its address. Some may be kept, such as a login that has arrived: a newcomer who finds only those is not counted,
/// and may wait until one of them has been answered or read.
/// </summary>
/// <param name="putOutLater">Which connections go only once none of the others is left, if any.</param>
/// <param name="isKept">Which connections a newcomer never puts out, if any.</param>
/// <param name="goesFirst">
/// Of those that go together, the one of the least value goes first, and the oldest of equals; the oldest if none.
/// </param>
public sealed class Strangers<TLink>(
    int mostPerAddress,
    Func<TLink, bool>? putOutLater = null,
    Func<TLink, bool>? isKept = null,
    Func<TLink, long>? goesFirst = null
)
    where TLink : class
{
    private readonly Dictionary<IPAddress, LinkedList<TLink>> byAddress = [];
    private readonly Dictionary<TLink, (IPAddress From, LinkedListNode<TLink> Node)> nodes = new(
        ReferenceEqualityComparer.Instance
    );

    public int MostPerAddress => mostPerAddress;

    /// <summary>Counts a connection as the newest of its address, putting out its oldest that may go when it is full.</summary>
    /// <param name="putOut">
    /// The connection to put out when the address held as many as it may, no longer counted: its oldest, one that is
    /// not put out later before one that is.
    /// </param>
    /// <param name="isAdopted">
    /// Counts it even when none may go, as one that another bound counted until now, such as a login that has arrived
    /// on trial, and which so adds nothing to what the address holds.
    /// </param>
    /// <returns>False, counting nothing, when the address holds as many as it may and all of them are kept.</returns>
    public bool TryAdd(IPAddress from, TLink link, out TLink? putOut, bool isAdopted = false)
    {
        lock (nodes)
        {
            putOut = null;
            if (byAddress.TryGetValue(from, out var before) && before.Count >= mostPerAddress)
            {
                if (FirstToGo(before) is { } first)
                    putOut = Take(first);
                else if (!isAdopted)
                    return false;
            }
            if (!byAddress.TryGetValue(from, out var held))
                byAddress[from] = held = [];
            nodes[link] = (from, held.AddLast(link));
            return true;
        }
    }

    /// <summary>Stops counting a connection; one that is not counted is passed over.</summary>
    public void Remove(TLink link)
    {
        lock (nodes)
            if (nodes.Remove(link, out var counted))
                Unlink(counted.From, counted.Node);
    }

    /// <summary>The first of those that go first, or else of those that go later, unless all are kept.</summary>
    private LinkedListNode<TLink>? FirstToGo(LinkedList<TLink> held)
    {
        (LinkedListNode<TLink>? Node, long Value) first = (null, long.MaxValue);
        (LinkedListNode<TLink>? Node, long Value) later = (null, long.MaxValue);
        for (var node = held.First; node is not null; node = node.Next)
        {
            if (isKept?.Invoke(node.Value) == true)
                continue;
            bool isLater = putOutLater?.Invoke(node.Value) == true;
            if (goesFirst is null && !isLater)
                return node;
            long value = goesFirst?.Invoke(node.Value) ?? long.MaxValue;
            ref var group = ref isLater ? ref later : ref first;
            if (group.Node is null || value < group.Value)
                group = (node, value);
        }
        return first.Node ?? later.Node;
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
