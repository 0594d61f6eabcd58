using System.Net;

namespace Tarnvale.Sandbox;

/// <summary>
/// Whom a refusal is counted to: the account, or before the login the address, whose connections a stranger may open
/// by the dozen.
/// </summary>
readonly record struct RefusedSender(long? Account, IPAddress? Address);
