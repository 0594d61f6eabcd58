namespace Tarnvale.Client.Shop;

/// <summary>One thing a random box can give, with its chance.</summary>
[Pending]
public sealed class RandomProbExplanationElt : Component
{
    public void SetExplanation(byte grade, string strName, string strCount, float prob, bool isRandomGroupFilter) { }
}
