using System.Runtime.InteropServices;

namespace Tarnvale.Engine.Audio;

/// <summary>A sound as mono 16-bit samples.</summary>
[AssetFile(".wav")]
public sealed class AudioClip(short[] samples, int sampleRate) : Asset
{
    /// <summary>In seconds; anything longer is music.</summary>
    const float LongestSound = 10;

    public ReadOnlySpan<short> Samples => samples;

    public int SampleRate => sampleRate;

    /// <summary>In seconds.</summary>
    public float Length => (float)samples.Length / sampleRate;

    internal override bool IsBulky => Length > LongestSound;

    /// <summary>Reads a 16-bit PCM wave file; of several channels it keeps the first.</summary>
    public static AudioClip Read(AssetData data)
    {
        var format = Chunk(data, "fmt "u8);
        if (format.Length < 16 || BitConverter.ToInt16(format) != 1 || BitConverter.ToInt16(format[14..]) != 16)
            throw new InvalidDataException($"The sound '{data.Name}' is not 16-bit PCM");
        int channels = Math.Max(1, (int)BitConverter.ToInt16(format[2..]));
        var all = MemoryMarshal.Cast<byte, short>(Chunk(data, "data"u8));
        var samples = new short[all.Length / channels];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = all[i * channels];
        return new(samples, Math.Max(1, BitConverter.ToInt32(format[4..])));
    }

    public byte[] ToWave()
    {
        var body = MemoryMarshal.AsBytes(Samples);
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        writer.Write(36 + body.Length);
        writer.Write("WAVEfmt "u8);
        // The format's size; PCM and one channel; samples and bytes a second; two bytes and 16 bits a sample.
        writer.Write(MemoryMarshal.AsBytes<int>([16, 1 | 1 << 16, sampleRate, 2 * sampleRate, 2 | 16 << 16]));
        writer.Write("data"u8);
        writer.Write(body.Length);
        writer.Write(body);
        return file.ToArray();
    }

    static ReadOnlySpan<byte> Chunk(AssetData data, ReadOnlySpan<byte> id)
    {
        ReadOnlySpan<byte> rest = data.Bytes.AsSpan(Math.Min(12, data.Bytes.Length));
        while (rest.Length >= 8)
        {
            int size = (int)Math.Min(BitConverter.ToUInt32(rest[4..]), rest.Length - 8);
            if (rest.StartsWith(id))
                return rest.Slice(8, size);
            rest = rest[Math.Min(8 + size + size % 2, rest.Length)..];
        }
        return [];
    }
}
