/*
 * Carries timed events from source statements to template markup, with the room's OneEvent between
 * the two. Read fills a record from the options of a statement, and Runner writes a list of such
 * records as nested elements, one Item for each event.
 */
using System.Xml.Linq;
using Tarnvale.Core.Room;
using VirtualQorin;

namespace Tarnvale.ContentBuilder;

/// <summary>Reads the timed events of clips and effects as the room's records, and writes those into templates.</summary>
static class TimedEvents
{
    /// <summary>From "event TIME CATEGORY" or "strike TIME".</summary>
    public static OneEvent Read(Statement source, int uid)
    {
        // The uid must lie between 0 and 255, because the record keeps it in a byte.
        source.Allow("ints", "floats", "bools", "strings", "vectors", "effect");
        // A strike has no category word: its category is CreateEffect, and "effect" names the
        // resource. Numbers for "ints" lose their fraction, so 2.7 becomes 2, and in "bools"
        // anything but 0 is true. Vectors are parted by colons, and a missing option gives an
        // empty array.
        return new()
        {
            time = source.ParseNumber(source.Name),
            eventUid = (byte)uid,
            category =
                source.Verb == "strike"
                    ? EventCategory.CreateEffect
                    : source.ParseChoice<EventCategory>(source.Word(1)),
            ints = [.. source.Numbers("ints").Select(value => (int)value)],
            floats = source.Numbers("floats"),
            bools = [.. source.Numbers("bools").Select(value => value != 0)],
            strings = source.List("strings"),
            vector3s =
            [
                .. source.Text("vectors")?.Split(':').Select(source.ParseVector).Select(v => new Vector3(v.X, v.Y, v.Z))
                    ?? [],
            ],
            resourcesNames = source.List("effect"),
        };
    }

    public static XElement Runner(string member, IEnumerable<OneEvent> events) =>
        new(member, new XElement("events", events.Select(Element)));

    /// <summary>
    /// Markup leaves out empty lists, so an event without ints has no such attribute, while a time
    /// of 0 is still written. Vectors become child items, because a single attribute would run
    /// their numbers together; a null child adds nothing.
    /// </summary>
    static XElement Element(OneEvent timed) =>
        Markup.Element(
            "Item",
            [
                ("time", timed.time),
                ("eventUid", timed.eventUid),
                ("category", timed.category),
                ("ints", timed.ints),
                ("floats", timed.floats),
                ("bools", timed.bools),
                ("strings", timed.strings),
                ("resources", timed.resourcesNames),
            ],
            timed.vector3s is { Length: > 0 } vectors
                ? new XElement(
                    "vector3s",
                    vectors.Select(vector =>
                        Markup.Element("Item", [("value", new[] { vector.x, vector.y, vector.z })])
                    )
                )
                : null
        );
}
