namespace Tarnvale.Client.Fx;

/// <summary>From where a piece of scenery can hide the hero. All but the last are tested by its side planes.</summary>
public enum SeeThroughType
{
    Forward,
    ForwardBack,
    ForwardLeft,
    ForwardRight,
    AllSides,
}
