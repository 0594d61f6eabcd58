namespace Kestrano;

/// <summary>Rental period of an item.</summary>
public sealed class VPeriodItem : VStructure
{
    /// <summary>The item is a rental that runs out.</summary>
    public bool isPeriod;

    /// <summary>Seconds until it runs out.</summary>
    public int periodRemainSec;

    public override void Serialize(VEventBuff buff) => buff.Put(isPeriod).Put(periodRemainSec);

    public override void Deserialize(VEventBuff buff) => buff.Get(out isPeriod).Get(out periodRemainSec);
}
