namespace Tarnvale.Core.Foundation;

/// <summary>The languages of the interface.</summary>
public enum NatCode
{
    Korean = 0,
    English = 1,
    Deutsch = 2,
    French = 3,
    MAX = 4,
}
