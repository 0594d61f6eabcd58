namespace Kestrano;

/// <summary>The address family to ask <see cref="IPManager"/> for.</summary>
public enum ADDRESSFAM
{
    IPv4 = 0,
    IPv6 = 1,
}
