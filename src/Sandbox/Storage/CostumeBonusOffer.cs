namespace Tarnvale.Sandbox;

/// <summary>The two costume bonuses that a hero is offered, until it takes one.</summary>
sealed class CostumeBonusOffer
{
    public byte First { get; init; }
    public byte Second { get; init; }

    public bool Holds(byte kind) => kind == First || kind == Second;
}
