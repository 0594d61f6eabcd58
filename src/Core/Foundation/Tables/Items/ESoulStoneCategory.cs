namespace Tarnvale.Core.Foundation;

/// <summary>The equipment that a soul stone fits.</summary>
public enum ESoulStoneCategory
{
    eNone = -1,
    eAll = 0,
    eWEAPON = 1,
    eARMOR = 2,
}
