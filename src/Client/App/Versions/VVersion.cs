using System.Globalization;

namespace Tarnvale.Client.App;

/// <summary>An application version: one number, written H.MM.BBBB.</summary>
public sealed class VVersion(int version = 0)
{
    public const int HEADER_CHUNK = 1000000;
    public const int MID_CHUNK = 10000;

    public int nVersion { get; private set; } = version;
    public int nHeader => nVersion / HEADER_CHUNK;
    public int nMid => nVersion % HEADER_CHUNK / MID_CHUNK;
    public int nBuildCount => nVersion % MID_CHUNK;

    /// <summary>A text of fewer than three parts changes nothing.</summary>
    public string m_strVersion
    {
        get => $"{nHeader}.{nMid:00}.{nBuildCount:0000}";
        set
        {
            if (value.Split('.') is [var header, var mid, var build, ..])
                nVersion = Number(header) * HEADER_CHUNK + Number(mid) * MID_CHUNK + Number(build);
        }
    }

    public void SetVersion(int number) => nVersion = number;

    static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
