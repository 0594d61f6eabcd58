namespace Tarnvale.Core.Net;

/// <summary>
/// Tells which of a server's refusals take a line of its log, so that no flood fills it and nobody's flood keeps
/// another's refusals out of it. A burst of one kind of refusal to one sender takes a line, and one each quiet time
/// while it lasts (<see cref="RefusalBursts{TKey}"/>). In each quiet time a sender takes at most
/// <see cref="MostPerSender"/> lines, whatever it sends, and the server at most <see cref="MostInAll"/>. A sender's
/// first line of a quiet time goes before the further lines of the others, which stop once half of the server's lines
/// are spent: the flooding sender meets its bound first, and strangers would have to flood from fifty senders at once
/// to keep another's first refusal out of the log. The refusals that take no line are counted, and the next line
/// tells how many. It may be used from any thread.
/// </summary>
/// <typeparam name="TSender">Who was refused, such as an account or, before its login, an address.</typeparam>
/// <typeparam name="TKind">What was refused, such as a request and its code.</typeparam>
public sealed class RefusalLines<TSender, TKind>(TimeProvider clock)
    where TSender : notnull
    where TKind : notnull
{
    public const int MostPerSender = 5;
    public const int MostInAll = 100;

    private readonly Lock gate = new();
    private readonly RefusalBursts<(TSender, TKind)> bursts = new(clock) { Repeats = true };
    private readonly Dictionary<TSender, int> linesOf = [];
    private DateTimeOffset periodEnds;
    private int lines;
    private int passedOver;

    /// <summary>Notes a refusal.</summary>
    /// <param name="passedOverSince">When it takes a line, how many refusals took none since the last line.</param>
    /// <returns>True when it is to be logged.</returns>
    public bool Takes(TSender sender, TKind kind, out int passedOverSince)
    {
        lock (gate)
        {
            StartPeriodIfOver();
            passedOverSince = passedOver;
            if (!bursts.Begins((sender, kind)) || !HasLineFor(sender))
            {
                passedOver++;
                return false;
            }
            linesOf[sender] = linesOf.GetValueOrDefault(sender) + 1;
            (lines, passedOver) = (lines + 1, 0);
            return true;
        }
    }

    private void StartPeriodIfOver()
    {
        var now = clock.GetUtcNow();
        if (now < periodEnds)
            return;
        (periodEnds, lines) = (now + RefusalBursts.DefaultQuiet, 0);
        linesOf.Clear();
    }

    private bool HasLineFor(TSender sender)
    {
        int taken = linesOf.GetValueOrDefault(sender);
        return taken < MostPerSender && lines < (taken == 0 ? MostInAll : MostInAll / 2);
    }
}
