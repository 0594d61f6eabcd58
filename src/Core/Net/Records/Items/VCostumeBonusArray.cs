/*
 * Keeps four point counts and turns them into stat rates. The indexers check the kind and then
 * reach the field through Count, which the wire methods use as well. Serialize sends a mask and
 * then the counts that are not zero; Deserialize uses the mask to know which ones to read. Both
 * walk WireOrder, which keeps the two sides in step.
 */
namespace Kestrano;

/// <summary>
/// The costume bonus points that a character has spent on each stat. On the wire a mask tells which counts follow.
/// </summary>
public sealed class VCostumeBonusArray : VStructure
{
    public const byte FLAG_ATK_BONUS = 1;
    public const byte FLAG_DEF_BONUS = 2;
    public const byte FLAG_HP_BONUS = 4;
    public const byte FLAG_ANTI_BONUS = 8;

    public const float ATK_INCREASE = 0.005f;
    public const float DEF_INCREASE = 0.005f;
    public const float HP_INCREASE = 0.005f;
    public const float CRIPOW_INCREASE = 0.01f;

    /// <summary>
    /// The order of these rows is the order of the counts on the wire, so moving a row changes the
    /// format.
    /// </summary>
    private static readonly (ECostumeBonus Kind, byte Flag)[] WireOrder =
    [
        (ECostumeBonus.Atk, FLAG_ATK_BONUS),
        (ECostumeBonus.Def, FLAG_DEF_BONUS),
        (ECostumeBonus.HP, FLAG_HP_BONUS),
        (ECostumeBonus.AntiDef, FLAG_ANTI_BONUS),
    ];

    public byte atkBonusCount;
    public byte defBonusCount;
    public byte hpBonusCount;
    public byte antidefBonusCount;

    public int bonusCount => atkBonusCount + defBonusCount + hpBonusCount + antidefBonusCount;

    public byte this[ECostumeBonus kind]
    {
        get => this[(int)kind];
        set => this[(int)kind] = value;
    }

    public byte this[int kind]
    {
        // A kind outside the range is logged by IsStat and reads as 0; the setter drops such a
        // write.
        get => IsStat(kind) ? Count((ECostumeBonus)kind) : (byte)0;
        set
        {
            if (IsStat(kind))
                Count((ECostumeBonus)kind) = value;
        }
    }

    /// <summary>The rate by which the points raise that stat.</summary>
    public float GetValue(ECostumeBonus kind) =>
        kind switch
        {
            ECostumeBonus.Atk => atkBonusCount * ATK_INCREASE,
            ECostumeBonus.Def => defBonusCount * DEF_INCREASE,
            ECostumeBonus.HP => hpBonusCount * HP_INCREASE,
            ECostumeBonus.AntiDef => antidefBonusCount * CRIPOW_INCREASE,
            _ => 0,
        };

    public override void Serialize(VEventBuff buff)
    {
        // With 3 attack points and 2 HP points the mask is 1 + 4 = 5, followed by 3 and 2.
        byte mask = 0;
        foreach (var (kind, flag) in WireOrder)
            if (Count(kind) != 0)
                mask |= flag;

        buff.Put(mask);
        foreach (var (kind, _) in WireOrder)
            if (Count(kind) != 0)
                buff.Put(Count(kind));
    }

    public override void Deserialize(VEventBuff buff)
    {
        buff.Get(out byte mask);
        // A count whose flag is missing is left as it was, not reset, so zeros come through
        // correctly only on a fresh object.
        foreach (var (kind, flag) in WireOrder)
            if ((mask & flag) != 0)
                buff.Get(out Count(kind));
    }

    private static bool IsStat(int kind)
    {
        if (kind is >= (int)ECostumeBonus.Atk and <= (int)ECostumeBonus.AntiDef)
            return true;
        VirtualQorin.VirtualLog.Error($"out of length! {kind}");
        return false;
    }

    /// <summary>
    /// Returns a reference, so one lookup serves reading, assigning and out arguments. Any kind
    /// other than the first three lands on antidefBonusCount, hence the range check in the
    /// indexers.
    /// </summary>
    private ref byte Count(ECostumeBonus kind) =>
        ref kind == ECostumeBonus.Atk
            ? ref atkBonusCount
            : ref kind == ECostumeBonus.Def
                ? ref defBonusCount
                : ref kind == ECostumeBonus.HP ? ref hpBonusCount : ref antidefBonusCount;
}
