namespace Tarnvale.Core.Foundation;

/// <summary>A random box. Each row is one possible content; the box's own cells come from its first row.</summary>
public sealed class DictRandomBox(TableRow row) : Dict
{
    static readonly OrderedDictionary<short, DictRandomBox> dic = Index<short, DictRandomBox>();

    public readonly short randomBoxID = row.Int16("RandomBoxID");
    public readonly bool giveAll = row.Bool("GiveAll");
    public readonly bool isCostumePackagePremium = row.Bool("CostumePackagePremium");
    public readonly bool independent = false;

    /// <summary>The contents. Each holds its smallest count as its value and its largest as its previous value.</summary>
    public readonly List<VItemRandomBoxInfo> rewardInfo = [];
    readonly VItemRandomBoxInfo content = new()
    {
        m_fProb = row.Float("Prob"),
        m_bNotice = row.Bool("Notice"),
        m_byType = row.Byte("Type"),
        m_sID = row.Int16("ID"),
        m_nValue = row.Int32("Min"),
        m_nPrevValue = row.Int32("Max"),
        m_sServerGetMin = row.Int16("ServerGetCount"),
    };

    public static DictRandomBox? Get(short id) => dic.GetValueOrDefault(id);

    internal override void Register() => dic.GetOrAdd(randomBoxID, () => this).rewardInfo.Add(content);
}
