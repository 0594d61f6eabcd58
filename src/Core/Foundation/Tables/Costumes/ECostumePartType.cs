namespace Tarnvale.Core.Foundation;

/// <summary>The parts of a hero's look; the value is the part's bit in a costume mask.</summary>
public enum ECostumePartType
{
    eNone = -1,
    eHead = 0,
    eFace = 1,
    eBody = 2,
    eLeg = 3,
    eHand = 4,
    eFoot = 5,
    eHat = 6,
    eGlasses = 7,
    eBack = 8,
    eSocks = 9,
    eTail = 10,
    eWeapon = 11,
    eMax = 12,
}
