namespace Tarnvale.Sandbox;

/// <summary>
/// How often the logins to one account may be refused before it is shut out for a while. An honest player, whose one
/// client sends the code it was given, meets none of them.
/// </summary>
public sealed record LoginBounds
{
    /// <summary>Refusals from one address within <see cref="Window"/>; one more shuts the account out from there.</summary>
    public int FromOneAddress { get; init; } = 5;

    /// <summary>
    /// Refusals from all addresses together within <see cref="Window"/>; one more shuts the account out from every
    /// address but its player's, so that a guesser who takes a new address every few tries is stopped as well.
    /// </summary>
    public int FromAllAddresses { get; init; } = 20;

    public TimeSpan Window { get; init; } = TimeSpan.FromMinutes(1);

    public TimeSpan ShutOut { get; init; } = TimeSpan.FromMinutes(5);
}
