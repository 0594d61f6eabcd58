namespace Tarnvale.Core.Foundation;

/// <summary>The rarity of an item, lowest first.</summary>
public enum EEquipGrade
{
    eJunk = 0,
    eNormal = 1,
    eMagic = 2,
    eRare = 3,
    eUnique = 4,
    eLegend = 5,
    eUltimate = 6,
    eUnLimited = 7,
    MAX = 8,
}
