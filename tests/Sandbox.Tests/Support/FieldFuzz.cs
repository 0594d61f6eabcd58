namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// Bodies that a hostile client makes up field by field, as a handler reads them: numbers of every width set to the
/// extremes, to the ids that the tables and the accounts hold, its own and another's, or to their neighbours; floats
/// that are not finite; texts empty, long, of controls or not UTF-8; and counts of lists and maps, right, wrong or
/// far too large, before what they count.
/// </summary>
/// <param name="known">Numbers that the realm holds: item uids and ids of both accounts, hero ids, table rows.</param>
sealed class FieldFuzz(Random random, IReadOnlyList<long> known, IReadOnlyList<string> names)
{
    static readonly long[] Extremes =
    [
        long.MaxValue,
        long.MinValue,
        int.MaxValue,
        int.MinValue,
        short.MaxValue,
        short.MinValue,
    ];

    public byte[] Body()
    {
        var body = new VEvent(eGS_POST_LIST_REQ).Write();
        int fields = random.Next(8) switch
        {
            0 => 0,
            < 6 => random.Next(1, 5),
            _ => random.Next(5, 12),
        };
        for (int field = 0; field < fields; field++)
            PutField(body, depth: 0);
        return body.Content.ToArray();
    }

    /// <summary>A body of one to three texts, as the chat reads.</summary>
    public byte[] Texts()
    {
        var body = new VEvent(eGS_POST_LIST_REQ).Write();
        for (int field = random.Next(1, 4); field > 0; field--)
            PutText(body);
        return body.Content.ToArray();
    }

    void PutField(VEventBuff body, int depth)
    {
        switch (random.Next(depth < 2 ? 10 : 8))
        {
            case 0:
                body.Put((byte)Number());
                break;
            case 1:
            case 2:
                body.Put(unchecked((short)Number()));
                break;
            case 3:
                body.Put(unchecked((int)Number()));
                break;
            case 4:
                body.Put(Number());
                break;
            case 5:
                body.Put(Float());
                break;
            case 6:
                body.Put(random.Next(2) == 0);
                break;
            case 7:
                PutText(body);
                break;
            default:
                PutCounted(body, depth);
                break;
        }
    }

    /// <summary>A list's or a map's count, and then that many fields, fewer, or a few of a count far past them.</summary>
    void PutCounted(VEventBuff body, int depth)
    {
        int present = random.Next(5);
        short count = random.Next(4) switch
        {
            0 => (short)(present + random.Next(-1, 2)),
            1 => short.MaxValue,
            2 => -1,
            _ => (short)present,
        };
        body.Put(count);
        for (int element = 0; element < present; element++)
            PutField(body, depth + 1);
    }

    long Number() =>
        random.Next(10) switch
        {
            < 4 => known[random.Next(known.Count)],
            4 => known[random.Next(known.Count)] + random.Next(-1, 2),
            5 => random.Next(-2, 12),
            6 => Extremes[random.Next(Extremes.Length)],
            7 => byte.MaxValue + random.Next(-1, 2),
            _ => random.NextInt64(),
        };

    float Float() =>
        random.Next(6) switch
        {
            0 => float.NaN,
            1 => random.Next(2) == 0 ? float.PositiveInfinity : float.NegativeInfinity,
            2 => random.Next(2) == 0 ? float.MaxValue : -float.MaxValue,
            3 => -1,
            _ => random.NextSingle() * 2,
        };

    void PutText(VEventBuff body)
    {
        switch (random.Next(7))
        {
            case 0:
                body.Put("");
                break;
            case 1:
                body.Put(new string('x', random.Next(13, 3000)));
                break;
            case 2:
                body.Put("\u0000\u0001\u202e\ud7ff");
                break;
            case 3:
                // A count of bytes that are not UTF-8.
                body.Put((short)2).Put((byte)0xC3).Put((byte)0x28);
                break;
            case 4:
                body.Put("' OR 1=1 --");
                break;
            default:
                body.Put(names[random.Next(names.Count)]);
                break;
        }
    }
}
