namespace Tarnvale.Client.Shop;

/// <summary>What a random box can give, each with its grade, count and chance, and the grade chances of its groups.</summary>
[Pending]
public sealed class PageRandomProb : Page
{
    public void Set(short id) { }
}
