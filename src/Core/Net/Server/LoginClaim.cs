namespace Tarnvale.Core.Net;

/// <summary>
/// Whose login a request before the login is, as far as its server can tell before serving it, which orders the logins
/// of an address that wait their turn (see <see cref="LoginTurns"/>). The default names nobody.
/// </summary>
/// <param name="Whose">
/// The account or sign-in that it names, whose tries count together; null for one that names nothing known, whose
/// tries count together as its address's.
/// </param>
/// <param name="IsKnown">Whether what it names was there before, such as an account rather than a new sign-up.</param>
public readonly record struct LoginClaim(object? Whose, bool IsKnown);
