namespace Tarnvale.ContentBuilder;

/// <summary>The named poses of one unit.</summary>
public sealed class PoseBook(Rig rig)
{
    readonly Dictionary<string, Pose> poses = [];

    public Rig Rig => rig;

    /// <summary>"pose NAME base… Channel=value…"</summary>
    public void Define(Statement source) => poses[source.Name] = Compose(source, source.Words.Skip(1));

    /// <summary>Lays the named poses over each other ("~name" is mirrored), and the statement's channels on top.</summary>
    public Pose Compose(Statement source, IEnumerable<string> names) =>
        names.Aggregate(new Pose(), (pose, name) => pose.With(Find(name, source))).With(Pose.Of(source, rig));

    public Pose Find(string name, Statement asker) =>
        name.StartsWith('~')
            ? Find(name[1..], asker).Mirrored(rig)
            : poses.GetValueOrDefault(name) ?? throw asker.Fault($"There is no pose '{name}'.");
}
