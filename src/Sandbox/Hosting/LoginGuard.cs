namespace Tarnvale.Sandbox;

/// <summary>
/// Shuts an account out of every server for a while once its auth code has been refused too often. The code is two
/// bytes wide, so without this a stranger who knows an account's uid could try every code within seconds.
/// </summary>
sealed class LoginGuard(TimeProvider clock, TextWriter log)
{
    /// <summary>Refusals that an account may have within <see cref="Window"/> before it is shut out.</summary>
    public const int AllowedRefusals = 5;

    public static readonly TimeSpan Window = TimeSpan.FromMinutes(1);
    public static readonly TimeSpan ShutOut = TimeSpan.FromMinutes(5);

    readonly Dictionary<long, Strikes> strikes = [];

    public bool IsShutOut(long account) =>
        strikes.TryGetValue(account, out var record) && record.ShutOutUntil > clock.GetUtcNow();

    /// <summary>Counts one refusal. The first of a run and the shutting out are logged, the tries between them not.</summary>
    public void Refused(long account)
    {
        var now = clock.GetUtcNow();
        if (!strikes.TryGetValue(account, out var record) || now - record.Since > Window)
        {
            record = new Strikes(now);
            log.WriteLine($"refused a login to account {account}: wrong auth code");
        }
        record.Count++;
        if (record.Count > AllowedRefusals && record.ShutOutUntil <= now)
        {
            record.ShutOutUntil = now + ShutOut;
            log.WriteLine(
                $"account {account} is shut out of every server for {ShutOut.TotalMinutes} minutes after {record.Count} refused logins within a minute"
            );
        }
        strikes[account] = record;
    }

    sealed class Strikes(DateTimeOffset since)
    {
        public DateTimeOffset Since { get; } = since;
        public int Count { get; set; }
        public DateTimeOffset ShutOutUntil { get; set; }
    }
}
