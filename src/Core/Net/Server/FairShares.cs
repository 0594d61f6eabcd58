using System.Net;

namespace Tarnvale.Core.Net;

/// <summary>
/// The order in which a bound puts out what many addresses hold, so that each address keeps a fair share: always the
/// next of the address that holds the most at that moment, so that a stranger who holds much loses its own before a
/// player on another address loses anything.
/// </summary>
internal static class FairShares
{
    /// <summary>What is held, in the order to go; the caller takes as many as it must.</summary>
    /// <param name="weight">How much each counts toward its address's share.</param>
    /// <param name="inOrderToGo">Puts those of one address in the order in which they go.</param>
    public static IEnumerable<T> FromTheFullest<T>(
        IEnumerable<T> held,
        Func<T, IPAddress> addressOf,
        Func<T, long> weight,
        Func<IEnumerable<T>, IEnumerable<T>> inOrderToGo
    )
    {
        var byAddress = new PriorityQueue<(Queue<T> Left, long Share), long>();
        foreach (var ofAddress in held.GroupBy(addressOf))
        {
            long share = ofAddress.Sum(weight);
            byAddress.Enqueue((new Queue<T>(inOrderToGo(ofAddress)), share), -share);
        }

        while (byAddress.TryDequeue(out var fullest, out _))
        {
            var next = fullest.Left.Dequeue();
            yield return next;
            long share = fullest.Share - weight(next);
            if (fullest.Left.Count > 0)
                byAddress.Enqueue((fullest.Left, share), -share);
        }
    }
}
