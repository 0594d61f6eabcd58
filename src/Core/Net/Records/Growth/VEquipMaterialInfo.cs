namespace Kestrano;

/// <summary>A consumable offered as growth material among the equipment. Never sent.</summary>
public sealed class VEquipMaterialInfo : VEquipInfo
{
    public void Insert(VConsumeItemInfo consumable)
    {
        m_sUnitID = consumable.m_sUnitID;
        BecomeOneOf(consumable);
    }

    public override long GetWeight() => VConsumeItemInfo.GradeOf(m_sID);
}
