namespace Tarnvale.Core.Foundation;

/// <summary>What a drone's item gives besides its buff.</summary>
public enum SpecialEffect
{
    None = 0,
    GiveGold = 1,
    GiveCube = 2,
}
