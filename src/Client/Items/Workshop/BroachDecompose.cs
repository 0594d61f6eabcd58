namespace Tarnvale.Client.Items;

/// <summary>The decomposition of broaches.</summary>
public sealed class BroachDecompose : GemDecompose
{
    protected override GemKind Kind => GemKind.Broach;
}
