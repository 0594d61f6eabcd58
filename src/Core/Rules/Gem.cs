namespace Tarnvale.Core.Rules;

/// <summary>A broach or a soul stone as the workshop's rules read it: its row's facts beside its own experience.</summary>
/// <param name="Record">The item, or an experience consumable that stands in its place as a material.</param>
public sealed record Gem(VItemUIDInfo Record, short Id, byte Grade, byte Category, byte Type, byte PlusStep, int Exp)
{
    public long Uid => Record.m_nUID;

    public bool IsConsumable => Record.m_eType == EItemType.ConsumeItem;
}
