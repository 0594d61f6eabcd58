namespace Kestrano;

/// <summary>Rental period of an item.</summary>
public sealed class VPeriodItem : VStructure
{
    /// <summary>The item is a rental that runs out.</summary>
    public bool isPeriod;

    /// <summary>Seconds until it runs out, counted from when the record was made.</summary>
    public int periodRemainSec;

    private readonly float madeAt = NetClock.Now;

    /// <summary>What is left of the period now.</summary>
    public int SecondsLeft() => Math.Max(0, periodRemainSec - (int)(NetClock.Now - madeAt));

    public override void Serialize(VEventBuff buff) => buff.Put(isPeriod).Put(periodRemainSec);

    public override void Deserialize(VEventBuff buff) => buff.Get(out isPeriod).Get(out periodRemainSec);
}
