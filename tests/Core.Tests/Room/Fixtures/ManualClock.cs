namespace Tarnvale.Core.Tests.Room;

/// <summary>A clock that moves only when it is told to.</summary>
sealed class ManualClock : TimeProvider
{
    long milliseconds;

    public override long TimestampFrequency => 1000;

    public override long GetTimestamp() => milliseconds;

    public override DateTimeOffset GetUtcNow() => DateTimeOffset.UnixEpoch.AddMilliseconds(milliseconds);

    public void Advance(int ms) => milliseconds += ms;
}
