namespace Tarnvale.Core.Foundation;

/// <summary>The three families of equipment.</summary>
public enum EEquipCategory
{
    eNone = 0,
    eWEAPON = 1,
    eARMOR = 2,
    eACCESSORY = 3,
}
