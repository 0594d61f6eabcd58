namespace Tarnvale.Client.Worlds;

/// <summary>How a camera clip reads the height of its look point.</summary>
public enum LookYUSage
{
    asYPos,
    asRateOfUnitHeight,
    asOffsetFromUnitHeight,
}
