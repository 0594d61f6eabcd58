/*
 * Indexes the steps of the PvP tiers by id. Three overloads of Get differ only in their arguments:
 * an id uses the index, a tier with its step searches the rows, and no argument returns the whole
 * index.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>One step of a PvP tier.</summary>
public sealed class DictPVPGrade(TableRow row) : Dict
{
    static readonly OrderedDictionary<short, DictPVPGrade> dic = Index<short, DictPVPGrade>();

    public readonly short id = row.Int16("TearID");
    public readonly byte tier = row.Byte("eTear");
    public readonly byte tierStep = row.Byte("Step");
    public readonly bool isRankTier = row.Bool("IsRankTear");
    public readonly stringLoc Name = row.Loc("Name");
    public readonly bool isRiseZone = row.Bool("RiseZone");
    public readonly bool isDropZone = row.Bool("DropZone");
    public readonly int penaltyPoint = row.Int32("PenaltyPoint");

    public static DictPVPGrade? Get(short id) => dic.GetValueOrDefault(id);

    /// <summary>
    /// Walks the rows and takes the first match, or null; a pair of tier and step should therefore
    /// be unique in the table.
    /// </summary>
    public static DictPVPGrade? Get(byte byTier, byte byTierStep) =>
        dic.Values.FirstOrDefault(grade => grade.tier == byTier && grade.tierStep == byTierStep);

    public static OrderedDictionary<short, DictPVPGrade> Get() => dic;

    internal override void Register() => dic.AddUnique(id, this);
}
