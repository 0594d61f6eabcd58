using System.Globalization;

namespace Tarnvale.Client.Story;

/// <summary>A piece of a radio line, written as its text and, in brackets, the seconds for which it stays.</summary>
public sealed class RemoteSpeakInfo
{
    public readonly string m_speak;

    /// <summary>-1 for none.</summary>
    public readonly float m_timeOut = -1;

    public RemoteSpeakInfo(string speak)
    {
        string[] parts = speak.Split('(');
        m_speak = parts[0].Replace("\n", "").Trim();
        if (
            parts is [_, var time, ..]
            && float.TryParse(time.Replace(")", ""), CultureInfo.InvariantCulture, out float seconds)
        )
            m_timeOut = seconds;
    }
}
