namespace Tarnvale.Client.App;

/// <summary>Which build this is.</summary>
public static class BundlePath
{
    public const EBranch eBRANCH = EBranch.PUB;
    public const EStore eSTORE = EStore.PlayStore;
}
