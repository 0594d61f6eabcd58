namespace Tarnvale.Core.Foundation;

/// <summary>What identifies a piece of equipment. Equal attributes name the same table row.</summary>
public sealed record EquipAttr(short unitID, byte grade, byte part, byte setType, byte plusStep)
{
    public override string ToString() =>
        $"[EquipAttr] unitid:{unitID}, part:{part}, grade{grade}, setType:{setType}, plusStep:{plusStep}";
}
