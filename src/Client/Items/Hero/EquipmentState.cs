namespace Tarnvale.Client.Items;

/// <summary>What the equipment ring shows.</summary>
public enum EquipmentState
{
    Hide = -1,
    ShowArmor,
    ShowCostume,
}
