namespace Tarnvale.Sandbox;

/// <summary>
/// An answer's body that tells its connection when each part that it writes begins to wait for the client and when it
/// has gone, since a write waits until the client has read enough of what went before.
/// </summary>
sealed class WaitedAnswer(Stream body, WebConnection connection, TimeProvider clock) : Stream
{
    public override bool CanRead => false;

    public override bool CanSeek => false;

    public override bool CanWrite => true;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override async ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellation = default)
    {
        connection.Waits(clock.GetTimestamp());
        try
        {
            await body.WriteAsync(buffer, cancellation);
        }
        finally
        {
            connection.Moves();
        }
    }

    public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellation) =>
        WriteAsync(buffer.AsMemory(offset, count), cancellation).AsTask();

    public override async Task FlushAsync(CancellationToken cancellation)
    {
        connection.Waits(clock.GetTimestamp());
        try
        {
            await body.FlushAsync(cancellation);
        }
        finally
        {
            connection.Moves();
        }
    }

    /// <summary>The server writes its answers only as they may wait.</summary>
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override void Flush() => throw new NotSupportedException();

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();
}
