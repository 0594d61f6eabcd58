namespace Tarnvale.Client.Items;

/// <summary>The decomposition of soul stones.</summary>
public sealed class SoulStoneDecompose : GemDecompose
{
    protected override GemKind Kind => GemKind.SoulStone;
}
