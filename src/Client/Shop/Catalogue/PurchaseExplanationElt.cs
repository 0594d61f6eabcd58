namespace Tarnvale.Client.Shop;

/// <summary>One line of a product's description.</summary>
[Pending]
public sealed class PurchaseExplanationElt : Component
{
    public void SetExplanation(string strSymbol, string strExplanation) { }
}
