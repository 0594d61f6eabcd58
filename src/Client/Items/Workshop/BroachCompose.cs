/*
 * Sets up GemCompose for broaches and turns its RefusesWornFirst switch on.
 */
namespace Tarnvale.Client.Items;

/// <summary>The composition of broaches.</summary>
public sealed class BroachCompose : GemCompose
{
    protected override GemKind Kind => GemKind.Broach;

    protected override bool RefusesWornFirst => true;
}
