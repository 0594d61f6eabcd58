namespace Tarnvale.Client.Items;

/// <summary>The promotion of soul stones, which keeps their experience and options.</summary>
public sealed class SoulStonePromote : GemPromote
{
    protected override GemKind Kind => GemKind.SoulStone;
}
