using System.Security.Cryptography;
using System.Text;

namespace Tarnvale.Sandbox;

/// <summary>What admits a player to an account. Only a digest of the secret is kept.</summary>
readonly record struct SignIn
{
    // The services, numbered as in the login request.
    public const byte Google = 0;
    public const byte Facebook = 1;
    public const byte Apple = 2;
    public const byte Guest = 3;
    public const byte GameCenter = 4;

    /// <summary>Each service is known by what its link request carries: the token for some, the id for the others.</summary>
    public SignIn(byte service, string id, string token)
    {
        string secret = service is Google or Facebook ? token : id;
        Refusal.Unless(service <= GameCenter && secret.Length > 0, eFRET_LOING_VERIFY_FAIELD);
        Service = service;
        Digest = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
    }

    public byte Service { get; }
    public string Digest { get; }
}
