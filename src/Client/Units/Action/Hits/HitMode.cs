namespace Tarnvale.Client.Units;

/// <summary>How long an attack event goes on testing its volume, and whom it may hit again.</summary>
public enum HitMode
{
    OnePass,
    FirstVictim,
    OncePerWindow,
}
