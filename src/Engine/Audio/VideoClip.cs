namespace Tarnvale.Engine.Audio;

/// <summary>A timed sequence of JPEG frames, and the name of the sound that goes with it.</summary>
[AssetFile(".video")]
public sealed class VideoClip(float length, string soundtrack, (float Time, byte[] Jpeg)[] frames) : Asset
{
    /// <summary>In seconds.</summary>
    public float Length => length;

    /// <summary>Empty for a silent video.</summary>
    public string Soundtrack => soundtrack;

    public static VideoClip Read(AssetData data)
    {
        using var reader = new BinaryReader(new MemoryStream(data.Bytes));
        float length = reader.ReadSingle();
        string soundtrack = reader.ReadString();
        List<(float, byte[])> frames = [];
        while (reader.BaseStream.Position < data.Bytes.Length)
            frames.Add((reader.ReadSingle(), reader.ReadBytes(Math.Min(reader.ReadInt32(), data.Bytes.Length))));
        return new(length, soundtrack, [.. frames]);
    }

    public byte[] ToBytes()
    {
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write(length);
        writer.Write(soundtrack);
        foreach (var (time, jpeg) in frames)
        {
            writer.Write(time);
            writer.Write(jpeg.Length);
            writer.Write(jpeg);
        }
        return file.ToArray();
    }

    /// <summary>The frame that shows at a time; null before the first.</summary>
    public byte[]? FrameAt(float seconds)
    {
        for (int i = frames.Length - 1; i >= 0; i--)
            if (frames[i].Time <= seconds)
                return frames[i].Jpeg;
        return null;
    }
}
