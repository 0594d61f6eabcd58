namespace Tarnvale.ContentBuilder;

/// <summary>What one ".field" file declares, together with the theme and the props that it uses.</summary>
public sealed class FieldSource
{
    static readonly string[] dressing = ["pave", "line", "scatter"];
    static readonly string[] settings = ["field", "sky", "air", "ground", "water", "motes"];

    readonly List<Statement> statements;
    readonly Dictionary<string, Prop> props = [];

    public FieldSource(string path, List<Statement> statements)
    {
        this.statements = statements;
        Path = path;
        statements.ForEach(statement => Expect(statement, ["zone", "prop", .. settings, .. dressing]));
        Head = Setting("field", "for", "origin", "camera", "cinemas", "template");
        foreach (var zone in All("zone"))
        {
            zone.Children.ForEach(child => Expect(child, ["put", "ring", .. Mark.Verbs, .. dressing]));
            Zones.Add(new(zone, Zones.Count, Zones.Count > 0 ? Zones[^1].Exit : Head.Vector("origin").AsPlace()));
        }
        if (Zones.Count == 0)
            throw Head.Fault("A field needs a zone.");
    }

    public string Path { get; }
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);
    public Statement Head { get; }
    public List<ZoneSource> Zones { get; } = [];

    /// <summary>A template that takes the place of the road; the zones then only shape the scenery.</summary>
    public string? Template => Head.Text("template");

    public float CameraHeading(ZoneSource zone) => zone.Heading + zone.Source.Number("camera", Head.Number("camera"));

    /// <summary>All the lines of a verb as one, in which later options replace earlier ones.</summary>
    public Statement Setting(string verb, params string[] allowed)
    {
        var last = All(verb).LastOrDefault() ?? throw new ContentException(Path, 1, $"A field needs a '{verb}' line.");
        OrderedDictionary<string, string> options = [];
        foreach (var line in All(verb))
        {
            line.Allow(allowed);
            foreach (var (key, value) in line.Options)
                options[key] = value;
        }
        return last with { Options = options };
    }

    /// <summary>The lines of a verb in the zones, and then those that hold for the whole field, whose zone is null.</summary>
    public IEnumerable<(Statement Line, ZoneSource? Zone)> Dressing(string verb) =>
        Zones
            .SelectMany(zone => zone.Source.All(verb), (zone, line) => (line, (ZoneSource?)zone))
            .Concat(All(verb).Select(line => (line, (ZoneSource?)null)));

    /// <summary>The props that a line's first word names, with commas between.</summary>
    public Prop[] PropsOf(Statement line) => [.. line.Name.Split(',').Select(name => FindProp(name, line))];

    Prop FindProp(string name, Statement user) =>
        props.TryGetValue(name, out var prop)
            ? prop
            : props[name] = new(
                All("prop").LastOrDefault(line => line.Name == name) ?? throw user.Fault($"There is no prop '{name}'.")
            );

    IEnumerable<Statement> All(string verb) => statements.Where(statement => statement.Verb == verb);

    static void Expect(Statement line, string[] verbs)
    {
        if (!verbs.Contains(line.Verb))
            throw line.Fault($"'{line.Verb}' is none of {string.Join(", ", verbs)}.");
    }
}
