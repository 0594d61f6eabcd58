namespace Tarnvale.Client.Items;

/// <summary>The promotion of broaches.</summary>
public sealed class BroachPromote : GemPromote
{
    protected override GemKind Kind => GemKind.Broach;
}
