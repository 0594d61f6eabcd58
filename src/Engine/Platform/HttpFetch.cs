using System.Text;

namespace Tarnvale.Engine.Platform;

/// <summary>
/// One GET request, running in the background and polled from the main thread. Plain HTTP is accepted for loopback
/// addresses only. Disposing it abandons the transfer.
/// </summary>
public sealed class HttpFetch : IDownload
{
    public static readonly TimeSpan DefaultPatience = TimeSpan.FromSeconds(15);

    /// <summary>The bytes set aside for a body on the strength of its announced length.</summary>
    const int MostRoomOnTrust = 256 << 20;

    // The handler never follows a redirect from https to http.
    static readonly HttpClient remote = new() { Timeout = Timeout.InfiniteTimeSpan };
    static readonly HttpClient loopback = new(new SocketsHttpHandler { UseProxy = false, AllowAutoRedirect = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };
    static int inFlight;

    readonly CancellationTokenSource cancellation = new();
    readonly TimeSpan patience;
    long received;
    long expected;
    volatile bool ended;

    HttpFetch(string url, TimeSpan patience)
    {
        Url = url;
        this.patience = patience;
        Interlocked.Increment(ref inFlight);
        Completion = Task.Run(RunAsync);
    }

    /// <summary>How many requests are running in this process.</summary>
    public static int InFlight => Volatile.Read(ref inFlight);

    public string Url { get; }

    /// <summary>Ends with the request, and never faults.</summary>
    public Task Completion { get; }

    /// <summary>
    /// Whether the request has ended, well or badly. It turns before the request leaves <see cref="InFlight"/>, whereas
    /// <see cref="Completion"/> may end a thread's turn later, so that whoever finds no request in flight finds this
    /// one done.
    /// </summary>
    public bool IsDone => ended;

    /// <summary>Why the request failed, a status outside 200-299 included; null if it has not.</summary>
    public string? Error { get; private set; }

    /// <summary>The body; empty until the request has succeeded.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The body as UTF-8, without a byte order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public long ReceivedBytes => Volatile.Read(ref received);

    /// <summary>From 0 to 1; it stays at 0 until the end if the server gives no length.</summary>
    public float Progress =>
        IsDone && Error is null ? 1
        : Volatile.Read(ref expected) is > 0 and var total ? Math.Min(1, (float)ReceivedBytes / total)
        : 0;

    /// <param name="patience">How long the server may stay silent. A slow transfer that keeps going is never cut off.</param>
    public static HttpFetch Get(string url, TimeSpan? patience = null) => new(url, patience ?? DefaultPatience);

    public void Dispose() => cancellation.Cancel();

    async Task RunAsync()
    {
        try
        {
            Bytes = await DownloadAsync(Permitted(Url));
        }
        catch (OperationCanceledException)
        {
            Error = cancellation.IsCancellationRequested ? "The request was abandoned." : "The request timed out.";
        }
        catch (Exception failure)
        {
            Error = failure.Message;
        }
        finally
        {
            ended = true;
            Interlocked.Decrement(ref inFlight);
        }
    }

    static Uri Permitted(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == "https" || uri.Scheme == "http" && uri.IsLoopback)
            ? uri
            : throw new HttpRequestException($"Not an https or loopback address: '{url}'");

    async Task<byte[]> DownloadAsync(Uri uri)
    {
        using var silence = CancellationTokenSource.CreateLinkedTokenSource(cancellation.Token);
        silence.CancelAfter(patience);
        var client = uri.IsLoopback ? loopback : remote;
        using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, silence.Token);
        response.EnsureSuccessStatusCode();
        Volatile.Write(ref expected, response.Content.Headers.ContentLength ?? 0);

        await using var stream = await response.Content.ReadAsStreamAsync(silence.Token);
        var body = new MemoryStream((int)Math.Min(expected, MostRoomOnTrust));
        var buffer = new byte[64 * 1024];
        while (await stream.ReadAsync(buffer, silence.Token) is > 0 and var count)
        {
            body.Write(buffer, 0, count);
            Volatile.Write(ref received, body.Length);
            silence.CancelAfter(patience);
        }
        return body.Length == body.Capacity ? body.GetBuffer() : body.ToArray();
    }
}
