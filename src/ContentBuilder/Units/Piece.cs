namespace Tarnvale.ContentBuilder;

/// <summary>A model without movement of its own: a prop, a weapon, or a body part on a rig.</summary>
public sealed class Piece
{
    public Piece(Statement source, Rig? rig)
    {
        (Source, Rig) = (source, rig);
        source.Allow("material");
        var reader = new ShapeReader(rig);
        foreach (var mesh in source.All("mesh"))
            Meshes[mesh.Name] = reader.Read(mesh.Children);
        if (reader.Read(source.Children.Where(child => child.Verb != "mesh")) is { Count: > 0 } loose)
            Meshes["mesh"] = loose;
        if (Meshes.Count == 0 || Meshes.Values.Any(faces => faces.Count == 0))
            throw source.Fault($"'{source.Name}' has a mesh without shapes.");
    }

    public Statement Source { get; }
    public Rig? Rig { get; }
    public OrderedDictionary<string, List<Face>> Meshes { get; } = [];

    public IEnumerable<Face> Faces => Meshes.Values.SelectMany(faces => faces);
}
