/*
 * Numbers the towns from 1, so a default value matches none.
 */
namespace Kestrano;

/// <summary>The towns.</summary>
public enum ETownType
{
    eHollenCity = 1,
    eFerrowTown = 2,
    eMarrowickCity = 3,
    eHollenCitySouth = 4,
    eFerrowTownNorth = 5,
    eHollenCityWest = 6,
    eMarrowickCityEast = 7,
}
