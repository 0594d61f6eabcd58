namespace Tarnvale.Core.Foundation;

/// <summary>One upgrade step of equipment: its cost, its chance and the raise that it gives. Steps are row numbers.</summary>
public sealed class DictEquipUpgrade(TableRow row) : Dict
{
    static readonly List<DictEquipUpgrade> list = NumberedRows<DictEquipUpgrade>();
    static readonly OrderedDictionary<byte, byte> dicUpgEffIdx = Index<byte, byte>();

    public static int MAX_UPGSTEP { get; private set; } = -1;

    static DictEquipUpgrade() => OnUnload(() => MAX_UPGSTEP = -1);

    public readonly byte upgStep = row.Byte("UpgStep");
    public readonly int needUpgStone = row.Int32("UpgStoneNeed");
    public readonly float prob = row.Float("Prob");
    public readonly float optionIncRatio = row.Float("OptionIncRatio");
    public readonly int needProtect = row.Int32("ProtectNeed");
    public readonly int needGold = row.Int32("NeedGold");
    public readonly byte upgEffIdx = row.Byte("EffectIdx");

    public static DictEquipUpgrade? Get(byte step) => list.ElementAtOrDefault(step);

    /// <summary>The glow of a weapon at an upgrade step; 0 for none.</summary>
    public static byte GetUpgradeEffectId(byte byUpg) =>
        dicUpgEffIdx.Where(glow => glow.Key <= byUpg).Select(glow => glow.Value).DefaultIfEmpty().Max();

    internal override void Register()
    {
        if (upgEffIdx != 0)
            dicUpgEffIdx.TryAdd(upgStep, upgEffIdx);
        MAX_UPGSTEP = Math.Max(MAX_UPGSTEP, upgStep);
        list.Add(this);
    }
}
