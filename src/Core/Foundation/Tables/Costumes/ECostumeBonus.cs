namespace Tarnvale.Core.Foundation;

/// <summary>The stats that costumes can raise.</summary>
public enum ECostumeBonus
{
    Disable = 0,
    Atk = 1,
    Def = 2,
    HP = 3,
    AntiDef = 4,
    MAX = 5,
}
