namespace Tarnvale.Client.Items;

/// <summary>How far an item has grown: its level, and the experience that it has towards the next.</summary>
public readonly record struct ItemLevel(int Level, int MaxLevel, int Exp, int NeedExp)
{
    public bool IsMax => Level >= MaxLevel;

    public float Progress => IsMax || NeedExp <= 0 ? 1 : Maths.Clamp01((float)Exp / NeedExp);

    /// <summary>Anything but equipment, a broach or a soul stone is at level 1.</summary>
    public static ItemLevel Of(VItemUIDInfo item, byte grade) =>
        item switch
        {
            VEquipInfo piece => OfEquipment(piece.m_nExp, grade, piece.m_byTranscend),
            VBroachInfo broach => new(
                DictEquipGrade.GetBroachLevel(broach.m_nExp, grade),
                DictStatic.broachMaxLv,
                DictEquipGrade.GetCurrentBroachExp(broach.m_nExp, grade),
                DictEquipGrade.Get(grade)?.broachGradeMat.needExp ?? 0
            ),
            VSoulStoneInfo stone => new(
                DictEquipGrade.GetSoulStoneLevel(stone.m_nExp, grade),
                DictStatic.soulstoneMaxLv,
                DictEquipGrade.GetcurrentSoulStoneExp(stone.m_nExp, grade),
                DictEquipGrade.Get(grade)?.soulStoneGradeMat.needExp ?? 0
            ),
            _ => new(1, 1, 0, 0),
        };

    public static ItemLevel OfEquipment(int exp, byte grade, byte transcend) =>
        new(
            DictEquipGrade.GetEquipLevel(exp, grade, transcend),
            DictEquipGrade.GetMaxLevel(transcend),
            DictEquipGrade.GetCurrentExp(exp, grade, transcend),
            DictEquipGrade.Get(grade)?.needExp ?? 0
        );
}
