/*
 * Sorts the statements of a model source into pieces, units and cameras in a single pass, from top
 * to bottom. Order matters: a part or unit takes the latest rig above it, and a unit is handed the
 * pieces collected so far.
 */
namespace Tarnvale.ContentBuilder;

/// <summary>What one ".model" file declares.</summary>
public sealed class ModelSource
{
    Rig? rig;

    public ModelSource(IEnumerable<Statement> statements)
    {
        foreach (var statement in statements)
            switch (statement.Verb)
            {
                case "rig":
                    rig = new Rig(statement);
                    break;
                case "model" or "weapon":
                    // Models, weapons and parts share one set of names, so a weapon also replaces
                    // a part of the same name. The replacement keeps the earlier one's place in
                    // the order.
                    Pieces[statement.Name] = new Piece(statement, null);
                    break;
                case "part":
                    Pieces[statement.Name] = new Piece(statement, RigFor(statement));
                    break;
                case "unit":
                    Units[statement.Name] = new UnitSource(statement, RigFor(statement), Pieces);
                    break;
                case "camera":
                    Cameras.Add(new CameraRig(statement));
                    break;
                default:
                    throw statement.Fault($"'{statement.Verb}' is none of rig, model, part, weapon, unit and camera.");
            }
    }

    /// <summary>A later one of the same name takes the place of the earlier.</summary>
    public OrderedDictionary<string, Piece> Pieces { get; } = [];
    public OrderedDictionary<string, UnitSource> Units { get; } = [];
    public List<CameraRig> Cameras { get; } = [];

    /// <summary>
    /// A second rig serves only the statements below it; those already read keep the first.
    /// </summary>
    Rig RigFor(Statement statement) => rig ?? throw statement.Fault($"A {statement.Verb} needs a rig above it.");
}
