/*
 * Converts the editor's layout to field source text and back. ToSource writes a header and one
 * block per zone through WriteZone. FromSource first gathers the zones and their indented lines,
 * then LayOut rebuilds the outline and gates while PlaceAll recreates what each zone holds. Both
 * directions share Verbs, ObstacleProp and the zone's local axes, so a change to the written form
 * needs its counterpart in the reader. Heights are not written, and everything read back stands at
 * height 0.
 */
using System.Globalization;
using System.Text;

namespace Tarnvale.Client.Tools.Editors;

// The layout as a field source, in the form that the content builder bakes: each zone runs from its entrance centre
// to its exit centre, and what is placed in it stands across and along that line. An obstacle becomes a fountain,
// the solid prop whose footing is nearest to a pillar.
partial class FieldEditor
{
    public const string ObstacleProp = "fountain";

    /// <summary>
    /// Read forward when writing and searched by value when reading, so each verb must stay unique.
    /// </summary>
    static readonly Dictionary<FieldEventType, string> Verbs = new()
    {
        [FieldEventType.StartPoint] = "start",
        [FieldEventType.WeakMonster] = "weak",
        [FieldEventType.StrongMonster] = "strong",
        [FieldEventType.Boss] = "boss",
        [FieldEventType.NPC] = "npc",
        [FieldEventType.TownGate] = "towngate",
        [FieldEventType.DungeonGate] = "dungeongate",
    };

    /// <summary>
    /// Adding 0f turns negative zero into zero: -0.001 rounds to -0 and is written as 0, not -0.
    /// The invariant culture keeps the decimal point from becoming a comma, which separates
    /// coordinates.
    /// </summary>
    static string N(float value) => (MathF.Round(value, 2) + 0f).ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>
    /// No space may follow the comma, because the reader splits lines into words at spaces.
    /// </summary>
    static string Place(Vector2 p) => N(p.X) + "," + N(p.Y);

    /// <summary>The road as a field source; events of a kind that a source cannot hold are left out.</summary>
    public string ToSource(string title)
    {
        var text = new StringBuilder();
        text.Append("# ").Append(title).Append(": laid out in the field editor.\n");
        text.Append("use dusk\nuse props\n");
        text.Append("field origin=").Append(Place(Pos(0).XZ)).Append('\n');
        for (int z = 0; z <= Gates; z++)
            WriteZone(text, z);
        text.Append("use wilds\n");
        return text.ToString();
    }

    void WriteZone(StringBuilder text, int z)
    {
        CalcZonePos(z, out var prevL, out var prevR, out var nextL, out var nextR, out var s, out var e);
        var axis = (e - s).XZ;
        // X comes first, so heading 0 points along +Z and 90 along +X.
        float heading = MathF.Atan2(axis.X, axis.Y) * 180 / MathF.PI;
        // An end zone has just one gate to measure and takes its width whole, while a zone between
        // two gates takes the mean: gates 6 and 8 wide give 7.
        float width = (z == 0 ? 0 : Vector3.Distance(prevL, prevR)) + (z == Gates ? 0 : Vector3.Distance(nextL, nextR));
        if (z > 0 && z < Gates)
            width /= 2;
        text.Append(
            CultureInfo.InvariantCulture,
            $"zone length={N(axis.Length())} width={N(width)} heading={N(heading)}{(HasFoes(z) ? "" : " open")}\n"
        );
        var forward = MathV.DegreeDir(heading);
        var right = MathV.DegreeDir(heading + 90);
        // Gives the distance to the right of the centre line, then the distance along it from the
        // entrance; World in PlaceAll undoes this.
        string Local(Vector3 p) =>
            Place(new Vector2(Vector2.Dot(p.XZ - s.XZ, right), Vector2.Dot(p.XZ - s.XZ, forward)));
        // The two leading spaces matter: FromSource assigns a line to the zone above it by its
        // indentation.
        foreach (var placed in events)
            if (placed.zone == z && Verbs.TryGetValue(placed.type, out var verb))
                text.Append("  ")
                    .Append(verb)
                    .Append(' ')
                    .Append(Local(placed.pos))
                    .Append(TurnOf(placed, heading))
                    .Append('\n');
        foreach (var ring in doughnuts)
            if (ring.zone == z)
                text.Append(
                    CultureInfo.InvariantCulture,
                    $"  ring {Local(ring.pos)} radius={N(ring.radius)} width={N(ring.range)}\n"
                );
        // Just the place is written, so a bound read back has the default radius and no second
        // end.
        foreach (var bound in bounds)
            if (bound.zone == z)
                text.Append("  put ").Append(ObstacleProp).Append(' ').Append(Local(bound.pos)).Append('\n');
    }

    /// <summary>Whether monsters stand in the zone; the gate out of a zone without any opens with no fight.</summary>
    bool HasFoes(int zone) =>
        events.Exists(placed =>
            placed.zone == zone
            && placed.type is FieldEventType.WeakMonster or FieldEventType.StrongMonster or FieldEventType.Boss
        );

    /// <summary>
    /// The turn is relative to the zone: pitch 135 at heading 90 gives turn=45, and the reader adds
    /// the heading again. A pitch of 0 writes nothing and so reads back as the zone's heading.
    /// </summary>
    static string TurnOf(FieldEvent placed, float heading) =>
        placed.pitch == 0 || MathF.Abs(placed.pitch - heading) < 0.01f ? "" : " turn=" + N(placed.pitch - heading);

    /// <summary>
    /// Outline points beyond those that a source lays out again (the start, the end, the gates' and one on each side of
    /// every zone): a source holds each zone's length, width and heading, not the outline's own shape.
    /// </summary>
    public int PointsASourceDrops => Math.Max(0, points.Count - 4 * (Gates + 1));

    /// <summary>Lays the road of a field source out again: its outline, its gates and what its zones place.</summary>
    public void FromSource(string source)
    {
        var origin = Vector2.Zero;
        List<(float Length, float Width, float Heading, List<string[]> Lines)> zones = [];
        foreach (var raw in source.Split('\n'))
        {
            // Whatever follows a # is a comment, which also drops the title line.
            string line = raw.Split('#')[0];
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0)
                continue;
            if (words[0] == "field" && Option(words, "origin") is { } at)
                origin = ParsePlace(at);
            else if (words[0] == "zone")
                zones.Add((Number(words, "length"), Number(words, "width"), Number(words, "heading"), []));
            else if (line.StartsWith(' ') && zones.Count > 0)
                zones[^1].Lines.Add(words);
        }
        LayOut(origin, zones);
    }

    /// <summary>
    /// Replaces every list of the layout. Each zone starts where the last one ended, and a source
    /// without zones leaves just a start and an end, both at the origin.
    /// </summary>
    void LayOut(Vector2 origin, List<(float Length, float Width, float Heading, List<string[]> Lines)> zones)
    {
        (points, entanglements, partitions, events, bounds, doughnuts) = ([], [], [], [], [], []);
        var entrance = origin;
        List<Vector3> left = [],
            right = [];
        foreach (var zone in zones)
        {
            var forward = MathV.DegreeDir(zone.Heading);
            var across = MathV.DegreeDir(zone.Heading + 90);
            var exit = entrance + forward * zone.Length;
            // IndexOf finds the right zone even when two have equal measures, because the tuples
            // also compare their Lines lists, by reference, and each zone has its own.
            PlaceAll(zone.Lines, zones.IndexOf(zone), entrance, forward, across, zone.Heading);
            // Each side gets a point halfway along the zone and, except in the last zone, one at
            // the exit for the gate.
            left.Add(MathV.AtHeight(entrance + forward * (zone.Length / 2) - across * (zone.Width / 2), 0));
            right.Add(MathV.AtHeight(entrance + forward * (zone.Length / 2) + across * (zone.Width / 2), 0));
            if (zone != zones[^1])
            {
                left.Add(MathV.AtHeight(exit - across * (zone.Width / 2), 0));
                right.Add(MathV.AtHeight(exit + across * (zone.Width / 2), 0));
            }
            entrance = exit;
        }
        points.Add(new FieldPoint(MathV.AtHeight(origin, 0)));
        points.AddRange(left.Select(p => new FieldPoint(p)));
        endPoint = points.Count;
        points.Add(new FieldPoint(MathV.AtHeight(entrance, 0)));
        // The right side is added backwards to close the loop. Two zones give start 0, left 1 to
        // 3, end 4 and right 5 to 7.
        for (int i = right.Count - 1; i >= 0; i--)
            points.Add(new FieldPoint(right[i]));
        // Gate ends are every second point counted from the start in both directions; for two
        // zones that is (2, 6).
        for (int gate = 0; gate < zones.Count - 1; gate++)
            Entanglements(2 + gate * 2, points.Count - 2 - gate * 2);
    }

    void PlaceAll(List<string[]> lines, int zone, Vector2 entrance, Vector2 forward, Vector2 across, float heading)
    {
        Vector3 World(string word)
        {
            var local = ParsePlace(word);
            return MathV.AtHeight(entrance + across * local.X + forward * local.Y, 0);
        }
        foreach (var words in lines)
        {
            // One line may hold several places, and each becomes its own item with the line's
            // options. Words with = are options, even if they contain a comma.
            var places = words.Skip(1).Where(word => !word.Contains('=') && word.Contains(','));
            // A put of another prop, or a word that Verbs lacks, matches no branch and is passed
            // over; a failed search yields a pair whose Value is null.
            if (words[0] == "ring")
                doughnuts.AddRange(
                    places.Select(p => new FieldDoughnut
                    {
                        zone = zone,
                        pos = World(p),
                        radius = Number(words, "radius"),
                        range = Number(words, "width", 1),
                    })
                );
            else if (words[0] == "put" && words.ElementAtOrDefault(1) == ObstacleProp)
                bounds.AddRange(places.Select(p => new FieldBound { zone = zone, pos = World(p) }));
            else if (Verbs.FirstOrDefault(pair => pair.Value == words[0]) is { Value: not null } kind)
                events.AddRange(
                    places.Select(p => new FieldEvent(World(p))
                    {
                        zone = zone,
                        type = kind.Key,
                        pitch = heading + Number(words, "turn"),
                    })
                );
        }
    }

    /// <summary>
    /// Returns the text after the equals sign, or null when the option is absent: length=20 gives
    /// 20 for the key length.
    /// </summary>
    static string? Option(string[] words, string key) =>
        words.FirstOrDefault(word => word.StartsWith(key + "=", StringComparison.Ordinal))?[(key.Length + 1)..];

    /// <summary>
    /// The fallback covers a missing option only; malformed text makes float.Parse throw.
    /// </summary>
    static float Number(string[] words, string key, float otherwise = 0) =>
        Option(words, key) is { } value ? float.Parse(value, CultureInfo.InvariantCulture) : otherwise;

    static Vector2 ParsePlace(string word)
    {
        var parts = word.Split(',');
        return new(
            float.Parse(parts[0], CultureInfo.InvariantCulture),
            float.Parse(parts[1], CultureInfo.InvariantCulture)
        );
    }
}
