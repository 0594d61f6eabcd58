namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A request's body as the values of its fields, which a hostile client writes as a good client would and then wrong:
/// each field in turn set to every wrong value of its kind or written at a wrong width, the body cut at every length,
/// and bytes after it.
/// </summary>
static class BodyFields
{
    /// <summary>The wrong bodies of a good one, which <paramref name="good"/> makes again before each.</summary>
    /// <param name="otherUid">The uid of an account that the request has nothing to do with.</param>
    public static IEnumerable<(string What, byte[] Body)> Mutants(Func<object[]> good, long otherUid)
    {
        var fields = good();
        for (int field = 0; field < fields.Length; field++)
        {
            foreach (var wrong in WrongValues(fields[field], otherUid))
            {
                var changed = (object[])fields.Clone();
                changed[field] = wrong;
                yield return ($"with field {field} = {Describe(wrong)}", Body(changed));
                fields = good();
            }
        }
        var whole = Body(fields);
        for (int length = 0; length < whole.Length; length++)
        {
            yield return ($"cut to {length} bytes", whole[..length]);
            whole = Body(good());
        }
        yield return ("with bytes after it", [.. whole, 0xFF, 0x7F, 0x00, 0x80]);
    }

    public static byte[] Body(object[] fields)
    {
        var body = new VEvent(eGS_POST_LIST_REQ).Write();
        foreach (var field in fields)
            _ = field switch
            {
                byte value => body.Put(value),
                short value => body.Put(value),
                int value => body.Put(value),
                long value => body.Put(value),
                bool value => body.Put(value),
                string value => body.Put(value),
                _ => throw new ArgumentException($"No field of {field.GetType()}"),
            };
        return body.Content.ToArray();
    }

    /// <summary>
    /// Numbers out of range, and the same number written a width narrower or wider, which shifts every field after it;
    /// texts empty, far too long, of control characters, and of Hangul fillers or lone letters that show as no name.
    /// </summary>
    static IEnumerable<object> WrongValues(object value, long otherUid) =>
        value switch
        {
            byte number => [(byte)0, byte.MaxValue, (short)number],
            short number => [(short)-1, (short)0, short.MaxValue, short.MinValue, unchecked((byte)number), (int)number],
            int number => [-1, 0, int.MaxValue, int.MinValue, unchecked((short)number), (long)number],
            long number => [-1L, 0L, long.MaxValue, otherUid, unchecked((int)number)],
            bool => [(byte)2],
            string => ["", new string('x', 5_000), "\u0001\u202e", "\u3164\u3164\u3164", "\u3131\u3134\u3137"],
            _ => [],
        };

    public static string Describe(object value) =>
        value is string text ? $"\"{text[..Math.Min(text.Length, 8)]}…\"" : $"{value} as {value.GetType().Name}";
}
