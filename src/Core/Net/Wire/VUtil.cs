using System.Runtime.InteropServices;
using System.Text;

namespace Kestrano;

/// <summary>The payload cipher: an exclusive-or with a repeating key, which starts afresh with every payload.</summary>
public static class VUtil
{
    public const int KeyLength = 20;

    private static byte[]? ms_arKey;

    /// <summary>Takes the key that the servers use. Call it at start, before anything connects.</summary>
    /// <exception cref="ArgumentException">The key is missing or is not 20 ASCII characters.</exception>
    public static void SetKey(string? key)
    {
        if (string.IsNullOrEmpty(key))
            throw new ArgumentException("No cipher key is set. It must be the key that the servers use.");
        if (key.Length != KeyLength || !Ascii.IsValid(key))
            throw new ArgumentException($"The cipher key must be exactly {KeyLength} ASCII characters.");
        ms_arKey = Encoding.UTF8.GetBytes(key);
    }

    public static void EncryptData(List<byte> listSrc) => ApplyKey(CollectionsMarshal.AsSpan(listSrc));

    public static void DecryptData(List<byte> listEncryptedData) => EncryptData(listEncryptedData);

    public static void DecryptData(Span<byte> arEncryptedData) => ApplyKey(arEncryptedData);

    private static void ApplyKey(Span<byte> payload)
    {
        var key = ms_arKey ?? throw new InvalidOperationException("No cipher key is set.");
        for (int i = 0; i < payload.Length; i++)
            payload[i] ^= key[i % KeyLength];
    }
}
