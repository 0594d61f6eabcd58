using Kestrano;

namespace Tarnvale.Driver;

/// <summary>Counts the finish requests that the client sends, by the transport's own log of its packets.</summary>
sealed class FinishWatch : IDisposable
{
    public FinishWatch()
    {
        VNetClient.showAllSendPacket = true;
        Log.Written += Note;
    }

    public int Count { get; private set; }

    public void Dispose()
    {
        VNetClient.showAllSendPacket = false;
        Log.Written -= Note;
    }

    void Note(LogMessage message)
    {
        if (message.Text.Contains("Send Packet") && message.Text.Contains("_DUN_FINISH_REQ"))
            Count++;
    }
}
