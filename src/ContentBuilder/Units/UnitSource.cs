using Tarnvale.Core.Room;

namespace Tarnvale.ContentBuilder;

/// <summary>One unit as its source describes it, from which both the client's template and the room's binary are written.</summary>
public sealed class UnitSource
{
    static readonly string[] verbs = ["body", "wears", "holds", "pose", "clip", "portrait", "child", "component"];

    readonly List<(int Bone, List<Face> Faces)> held = [];
    readonly IReadOnlyDictionary<string, Piece> pieces;

    public UnitSource(Statement source, Rig rig, IReadOnlyDictionary<string, Piece> pieces)
    {
        (Source, Rig, Poses) = (source, rig, new PoseBook(rig));
        source.Allow("height", "radius", "scale", "attacks", "emotion", "voice", "material");
        if (source.Children.Find(child => !verbs.Contains(child.Verb)) is { } stray)
            throw stray.Fault($"'{stray.Verb}' is none of {string.Join(", ", verbs)}.");
        this.pieces = pieces;
        Dress();
        foreach (var pose in source.All("pose"))
            Poses.Define(pose);
        foreach (var clip in source.All("clip"))
            Clips[clip.Name] = new UnitClip(clip, source.Name, Poses);
        if (Clips.Values.FirstOrDefault(clip => !Clips.ContainsKey(clip.Category.ToString())) is { } orphan)
            throw orphan.Source.Fault($"An extra clip needs the clip '{orphan.Category}'.");
    }

    public Statement Source { get; }
    public Rig Rig { get; }
    public PoseBook Poses { get; }
    public List<Face> Body { get; } = [];

    /// <summary>A later one of the same name takes the place of the earlier.</summary>
    public OrderedDictionary<string, UnitClip> Clips { get; } = [];

    public string Name => Source.Name;
    public float Scale => Source.Number("scale", 1);
    public float Height => Source.Number("height", 1) * Scale;
    public float Radius => Source.Number("radius", 0.4f) * Scale;
    public int NormalAttacks => (int)Source.Number("attacks", 1);
    public AniCat Emotion => Source.Choice("emotion", AniCat.None);

    /// <summary>The main clip first, then the extra ones; empty when the unit lacks the category.</summary>
    public UnitClip[] ClipsOf(AniCat category) =>
        [.. Clips.Values.Where(clip => clip.Category == category).OrderBy(clip => clip.IsExtra)];

    /// <summary>The extra clip whose length and events a category switches to: the one marked "alternate", or the first.</summary>
    public UnitClip? AlternateOf(AniCat category) =>
        ClipsOf(category).Skip(1).OrderByDescending(clip => clip.Source.Has("alternate")).FirstOrDefault();

    public bool LoadsOnDemand(UnitClip clip) => clip.IsExtra && ClipsOf(clip.Category)[0].Usage == ClipUsage.Emotion;

    /// <summary>The whole figure in a pose, with what it holds.</summary>
    /// <param name="parts">Faces to show in place of its own body, if there are any.</param>
    public IEnumerable<Face> Posed(Pose pose, bool armed = true, List<Face>? parts = null)
    {
        var posture = new Posture(Rig, pose, Scale);
        return posture.Skin(parts is [_, ..] ? parts : Body).Concat(Held(posture, armed));
    }

    /// <summary>
    /// One layer of the figure in a pose: the parts that it shows, and those that only hide them, which include what
    /// it holds, since the layer beneath draws that.
    /// </summary>
    public (IEnumerable<Face> Shown, IEnumerable<Face> Hiding) Layer(
        Pose pose,
        bool armed,
        List<Face> shown,
        List<Face> hiding
    )
    {
        var posture = new Posture(Rig, pose, Scale);
        return (posture.Skin(shown), posture.Skin(hiding).Concat(Held(posture, armed)));
    }

    /// <summary>The faces of the parts that a statement's lines of one verb name: "wears", or "hides".</summary>
    public List<Face> WornBy(Statement wearer, string verb = "wears") =>
        [.. wearer.All(verb).SelectMany(wears => wears.Words.SelectMany(name => Find(name, wears).Faces))];

    IEnumerable<Face> Held(Posture posture, bool armed) =>
        held.Where(_ => armed)
            .SelectMany(hand => hand.Faces.Select(face => face.Transformed(posture.MatrixOf(hand.Bone))));

    Piece Find(string name, Statement asker) =>
        pieces.GetValueOrDefault(name) ?? throw asker.Fault($"'{name}' is not declared above.");

    void Dress()
    {
        Body.AddRange(WornBy(Source));
        Body.AddRange(new ShapeReader(Rig).Read(Source.All("body").SelectMany(body => body.Children)));
        if (Body.Count == 0)
            throw Source.Fault("A unit needs a body, or parts that it wears.");
        foreach (var holds in Source.All("holds"))
        foreach (var (mesh, faces) in Find(holds.Name, holds).Meshes)
            held.Add((Rig.Find(mesh == "mesh_l" ? "HandL" : "HandR", holds), faces));
    }
}
