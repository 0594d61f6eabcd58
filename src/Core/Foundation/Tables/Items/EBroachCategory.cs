namespace Tarnvale.Core.Foundation;

/// <summary>The three broach slots.</summary>
public enum EBroachCategory
{
    eATK = 1,
    eDEF = 2,
    eUPG = 3,
}
