namespace Tarnvale.Client.Items;

/// <summary>The composition of soul stones.</summary>
public sealed class SoulStoneCompose : GemCompose
{
    protected override GemKind Kind => GemKind.SoulStone;

    protected override bool RefusesWornFirst => false;
}
