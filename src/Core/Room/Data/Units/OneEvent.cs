/*
 * Holds one timed event and converts it to and from binary. The reading constructor and Write go
 * through the values in the same order, and nothing in the stream names them, so a change to one
 * needs the same change in the other. ReadParameters turns an empty list into null, and Write
 * passes that null on to WriteList. EventSteps compares the time through ITimedEvent, and
 * EventData.Fire picks the callback by category.
 */
using Tarnvale.Core.Room;

namespace VirtualQorin;

/// <summary>A timed event of an animation or an effect. A parameter list without elements is null.</summary>
public sealed class OneEvent() : ITimedEvent
{
    public OneEvent(BinaryReader r)
        : this()
    {
        time = r.ReadSingle();
        eventUid = r.ReadByte();
        category = (EventCategory)r.ReadInt32();
        ints = ReadParameters(r, r => r.ReadInt32());
        floats = ReadParameters(r, r => r.ReadSingle());
        bools = ReadParameters(r, r => r.ReadBoolean());
        strings = ReadParameters(r, r => r.ReadString());
        vector2s = ReadParameters(r, Parse.ReadVector2);
        vector3s = ReadParameters(r, Parse.ReadVector3);
        resourcesNames = ReadParameters(r, r => r.ReadBoolean() ? r.ReadString() : null);
    }

    public float time { get; init; }

    float ITimedEvent.Time => time;

    /// <summary>Tells the events of one animation apart; effect uids are built from it.</summary>
    public byte eventUid { get; init; }
    public EventCategory category { get; init; }
    public int[]? ints { get; init; }
    public float[]? floats { get; init; }
    public bool[]? bools { get; init; }
    public string[]? strings { get; init; }
    public Vector2[]? vector2s { get; init; }
    public Vector3[]? vector3s { get; init; }
    public string?[]? resourcesNames { get; init; }

    public void Write(BinaryWriter w)
    {
        w.Write(time);
        w.Write(eventUid);
        w.Write((int)category);
        w.WriteList(ints, w.Write);
        w.WriteList(floats, w.Write);
        w.WriteList(bools, w.Write);
        w.WriteList(strings, w.Write);
        w.WriteList(vector2s, vector => w.Write(vector));
        w.WriteList(vector3s, vector => w.Write(vector));
        w.WriteList(resourcesNames, name => WriteOptional(w, name));
    }

    static T[]? ReadParameters<T>(BinaryReader r, Func<BinaryReader, T> read) =>
        r.ReadList(read) is { Count: > 0 } items ? [.. items] : null;

    /// <summary>
    /// BinaryWriter.Write throws on a null string, so a flag goes first: null becomes a single
    /// false, a name becomes true followed by its text. The constructor reads resourcesNames by the
    /// same flag.
    /// </summary>
    static void WriteOptional(BinaryWriter w, string? text)
    {
        w.Write(text is not null);
        if (text is not null)
            w.Write(text);
    }
}
