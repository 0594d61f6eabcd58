/*
 * Puts the step byte and then the remaining seconds, and gets them back in that order.
 */
namespace Kestrano;

/// <summary>The state of the lucky roulette.</summary>
public sealed class VDurerivInfo : VStructure
{
    public byte step;
    public int remainSec;

    public override void Serialize(VEventBuff buff) => buff.Put(step).Put(remainSec);

    public override void Deserialize(VEventBuff buff) => buff.Get(out step).Get(out remainSec);
}
