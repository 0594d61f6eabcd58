namespace Tarnvale.Client.App;

/// <summary>The release branches.</summary>
public enum EBranch
{
    Sandbox,
    QA,
    PUB,
}
