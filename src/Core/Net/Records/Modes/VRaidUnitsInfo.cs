namespace Kestrano;

/// <summary>Every unit of a raid room, each in the full form.</summary>
public sealed class VRaidUnitsInfo : VStructure
{
    /// <summary>The unit of the player who receives the record.</summary>
    public int yourUid = -1;
    public List<VCreateUnit> units = [];

    /// <summary>Slot number to unit uid.</summary>
    public Dictionary<int, int> unitSlots = [];

    public override void Serialize(VEventBuff buff)
    {
        foreach (var unit in units)
            unit.useFullData = true;
        buff.Put(yourUid).Put(units).Put(unitSlots);
    }

    public override void Deserialize(VEventBuff buff)
    {
        // Not read as a plain list: each unit must know its form before it is read.
        buff.Get(out yourUid).Get(out short count);
        units.Clear();
        for (int i = 0; i < count; i++)
        {
            var unit = new VCreateUnit { useFullData = true };
            buff.Get(unit);
            units.Add(unit);
        }
        buff.Get(unitSlots);
    }
}
