/*
 * Reads the event lines of a zone into placed marks. The table of kinds decides which verbs count
 * as events and supplies what a line leaves out. Road collects the marks, checks and bakes them,
 * and FieldScenes writes them out.
 */
using System.Numerics;
using Tarnvale.Core.Room;

namespace Tarnvale.ContentBuilder;

/// <summary>A placed event: a start, a monster, an NPC or a gate to another field.</summary>
public sealed record Mark(Statement Line, ZoneSource Zone, Vector2 Place, FieldEventFilter Filter)
{
    /// <summary>With the usual range, and the usual heading against the zone's.</summary>
    static readonly OrderedDictionary<string, (FieldEventType Type, float Range, float Turn)> kinds = new()
    {
        ["start"] = (FieldEventType.StartPoint, 0, 0),
        ["weak"] = (FieldEventType.WeakMonster, 0, 180),
        ["strong"] = (FieldEventType.StrongMonster, 0, 180),
        ["boss"] = (FieldEventType.Boss, 0, 180),
        ["npc"] = (FieldEventType.NPC, 2, 180),
        ["towngate"] = (FieldEventType.TownGate, 1.2f, 0),
        ["dungeongate"] = (FieldEventType.DungeonGate, 1.2f, 0),
    };

    public static IEnumerable<string> Verbs => kinds.Keys;

    public FieldEventType Type => kinds[Line.Verb].Type;
    public bool IsStart => Type == FieldEventType.StartPoint;
    public float Range => Line.Number("range", kinds[Line.Verb].Range);
    /// <summary>
    /// Relative to the road: in a zone heading 90, a monster without "turn" gets 270 and looks back
    /// towards the entrance.
    /// </summary>
    public float Heading => Zone.Heading + Line.Number("turn", kinds[Line.Verb].Turn);
    /// <summary>
    /// Gates without an id all get -1, so two of one type clash in Road's check.
    /// </summary>
    public short Id => (short)Line.Number("id", IsStart ? 0 : -1);

    /// <summary>The two effects are named after the types.</summary>
    public string? GateEffect => Type is FieldEventType.TownGate or FieldEventType.DungeonGate ? Type.ToString() : null;

    /// <summary>
    /// Gives one mark for each place on a line. The line's own "for" wins over the field's, and
    /// NormalElite is the last resort.
    /// </summary>
    public static IEnumerable<Mark> Read(FieldSource source, ZoneSource zone)
    {
        foreach (var line in zone.Source.Children.Where(line => kinds.ContainsKey(line.Verb)))
        {
            line.Allow("id", "turn", "range", "for");
            var filter = line.Choice("for", source.Head.Choice("for", FieldEventFilter.NormalElite));
            foreach (var place in line.Places())
                yield return new(line, zone, zone.ToWorld(place), filter);
        }
    }
}
