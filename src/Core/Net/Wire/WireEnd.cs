namespace Tarnvale.Core.Net;

/// <summary>An end of a connection. The ends speak alike, except that only the server sends result codes.</summary>
public enum WireEnd
{
    Client,
    Server,
}
