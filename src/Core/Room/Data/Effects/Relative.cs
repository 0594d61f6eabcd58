namespace Tarnvale.Core.Room;

/// <summary>What a part of an effect is placed on: Init kinds are placed once, Link kinds follow.</summary>
public enum Relative
{
    Custom = -1,
    InitOwner,
    LinkOwner,
    LinkOwnersBone,
    InitTarget,
    LinkTarget,
    LinkMainCamera,
}
