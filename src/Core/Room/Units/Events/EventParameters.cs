using VirtualQorin;

namespace Tarnvale.Core.Room;

/// <summary>Reads an animation event's parameters. One that the event leaves out reads as zero or false.</summary>
internal static class EventParameters
{
    public static int Int(this OneEvent evt, int index, int absent = 0) => At(evt.ints, index, absent);

    public static float Float(this OneEvent evt, int index) => At(evt.floats, index, 0);

    public static bool Bool(this OneEvent evt, int index) => At(evt.bools, index, false);

    public static Vector3 Vector(this OneEvent evt, int index) => At(evt.vector3s, index, Vector3.zero);

    public static string ResourceName(this OneEvent evt) => At(evt.resourcesNames, 0, null) ?? "";

    private static T At<T>(IReadOnlyList<T>? list, int index, T absent) => index < list?.Count ? list[index] : absent;
}
