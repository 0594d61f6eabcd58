/*
 * Stores an event's parameters in one array per type, each null until a value of that type is set.
 * The readers return the caller's fallback when an index lies past the end, Set grows the array to
 * fit, and the comparisons fail on a missing value instead of falling back. EventRunner keeps
 * these events in order of time, and EventData hands a due one to the callback bound to its
 * category.
 */
namespace Tarnvale.Client.Units;

/// <summary>A timed event of a clip or an effect. What its parameters mean depends on its category.</summary>
public sealed class OneEvent() : ITimedEvent
{
    /// <summary>The event's index in its list, by which room messages name it.</summary>
    public byte eventUid;

    /// <summary>Seconds into the clip.</summary>
    public float time;
    /// <summary>
    /// Indexes EventData's callbacks; with no callback bound there, the event counts as fired and
    /// the list moves on.
    /// </summary>
    public EventCategory category;
    public int[]? ints;
    public float[]? floats;
    public bool[]? bools;
    public string[]? strings;
    public Vector2[]? vector2s;
    public Vector3[]? vector3s;
    public Template?[]? resources;

    float ITimedEvent.Time => time;

    public OneEvent(EventCategory category, float time = 0)
        : this() => (this.category, this.time) = (category, time);

    public int Int(int index, int absent = 0) => At(ints, index, absent);

    public float Float(int index, float absent = 0) => At(floats, index, absent);

    public bool Bool(int index, bool absent = false) => At(bools, index, absent);

    public string String(int index) => At(strings, index, "");

    public Vector2 Vec2(int index, Vector2 absent = default) => At(vector2s, index, absent);

    public Vector3 Vec3(int index, Vector3 absent = default) => At(vector3s, index, absent);

    public Template? Template(int index) => At(resources, index, null);

    /// <summary>
    /// False for a stored null as well as for an index past the end.
    /// </summary>
    public bool ExistRes(int index) => Template(index) is not null;

    public void Set(int index, int value) => Put(ref ints, index, value);

    public void Set(int index, float value) => Put(ref floats, index, value);

    public void Set(int index, bool value) => Put(ref bools, index, value);

    public void Set(int index, string value) => Put(ref strings, index, value);

    public void Set(int index, Vector2 value) => Put(ref vector2s, index, value);

    public void Set(int index, Vector3 value) => Put(ref vector3s, index, value);

    public void Set(int index, Template? value) => Put(ref resources, index, value);

    /// <summary>Operator 1 is "differs", 2 "is greater", 3 "is less", any other "equals". An absent value fails all.</summary>
    public bool Compare(int index, int target, int op) =>
        index < ints?.Length
        && op switch
        {
            1 => ints[index] != target,
            2 => ints[index] > target,
            3 => ints[index] < target,
            _ => ints[index] == target,
        };

    public bool Compare(int index, float target, bool equal) => Matches(floats, index, target, equal);

    public bool Compare(int index, bool target, bool equal) => Matches(bools, index, target, equal);

    public bool Compare(int index, string target, bool equal) => Matches(strings, index, target, equal);

    /// <summary>
    /// Both components must equal the one target: (2, 2) matches 2, while (2, 3) does not.
    /// </summary>
    public bool CompareVec2(int index, float target, bool equal) => Matches(vector2s, index, new(target), equal);

    public bool CompareVec3(int index, float target, bool equal) => Matches(vector3s, index, new(target), equal);

    /// <summary>Drops every parameter.</summary>
    public void Init() =>
        (ints, floats, bools, strings, vector2s, vector3s, resources) = (null, null, null, null, null, null, null);

    /// <summary>
    /// A null array makes the comparison false, so it yields the fallback too. A negative index
    /// passes the check and throws.
    /// </summary>
    static T At<T>(T[]? values, int index, T absent) => index < values?.Length ? values[index] : absent;

    static void Put<T>(ref T[]? values, int index, T value)
    {
        // Grows just far enough and fills the gap with defaults: setting int 2 on an empty event
        // gives [0, 0, 5] for the value 5, after which Int(0, 7) returns 0, not 7.
        if (values is null || values.Length <= index)
            Array.Resize(ref values, index + 1);
        values[index] = value;
    }

    /// <summary>
    /// Equality is exact, floats included. With equal false it asks for a difference, yet a missing
    /// value still fails.
    /// </summary>
    static bool Matches<T>(T[]? values, int index, T target, bool equal) =>
        index < values?.Length && EqualityComparer<T>.Default.Equals(values[index], target) == equal;
}
