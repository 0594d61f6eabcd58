/*
 * Puts a symbol and its explanation into two separate texts as given, replacing what they held
 * before.
 */
namespace Tarnvale.Client.Shop;

/// <summary>One line of a product's description.</summary>
public sealed class PurchaseExplanationElt : Component
{
    [Authored]
    Text textSymbol;

    [Authored]
    Text textExplanation;

    public void SetExplanation(string strSymbol, string strExplanation)
    {
        textSymbol.Value = strSymbol;
        textExplanation.Value = strExplanation;
    }
}
