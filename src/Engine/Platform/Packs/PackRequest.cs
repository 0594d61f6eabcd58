namespace Tarnvale.Engine.Platform;

/// <summary>A pack on its way from the <see cref="PackCache"/> or the network. It ends with a pack or an error.</summary>
public sealed class PackRequest : IDownload
{
    static int inFlight;

    volatile HttpFetch? fetch;
    volatile bool ended;

    internal PackRequest(string url, string path, uint crc)
    {
        Interlocked.Increment(ref inFlight);
        _ = Task.Run(() => RunAsync(url, path, crc));
    }

    /// <summary>How many requests are running in this process.</summary>
    public static int InFlight => Volatile.Read(ref inFlight);

    public ContentPack? Pack { get; private set; }

    /// <summary>Turns before the request leaves <see cref="InFlight"/>, as <see cref="HttpFetch.IsDone"/> does.</summary>
    public bool IsDone => ended;

    public string? Error { get; private set; }
    public long ReceivedBytes => fetch?.ReceivedBytes ?? 0;
    public float Progress => Pack is not null ? 1 : fetch?.Progress ?? 0;

    public void Dispose() => fetch?.Dispose();

    async Task RunAsync(string url, string path, uint crc)
    {
        try
        {
            Pack = PackCache.TryOpen(path, crc) ?? PackCache.Store(path, await DownloadAsync(url), crc);
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Error = failure.Message;
        }
        finally
        {
            ended = true;
            Interlocked.Decrement(ref inFlight);
        }
    }

    async Task<byte[]> DownloadAsync(string url)
    {
        var download = fetch = HttpFetch.Get(url);
        await download.Completion;
        return download.Error is null ? download.Bytes : throw new IOException(download.Error);
    }
}
