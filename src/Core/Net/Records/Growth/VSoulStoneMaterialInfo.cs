namespace Kestrano;

/// <summary>A consumable offered as growth material among the soul stones. Never sent.</summary>
public sealed class VSoulStoneMaterialInfo : VSoulStoneInfo
{
    public void Insert(VConsumeItemInfo consumable)
    {
        m_sUnitID = consumable.m_sUnitID;
        BecomeOneOf(consumable);
    }

    public override long GetWeight() => VConsumeItemInfo.GradeOf(m_sID);
}
