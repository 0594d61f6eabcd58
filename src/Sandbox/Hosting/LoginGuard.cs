using System.Net;

namespace Tarnvale.Sandbox;

/// <summary>
/// Shuts an account out of every server, from one address, for a while once its auth code has been refused too often
/// from there. The code is two bytes wide, so without this a stranger who knows an account's uid could try every code
/// within seconds; counting by address as well keeps the stranger from shutting the owner out.
/// </summary>
sealed class LoginGuard(TimeProvider clock, TextWriter log)
{
    /// <summary>Refusals that an account may have from one address within <see cref="Window"/> before it is shut out.</summary>
    public const int AllowedRefusals = 5;

    public static readonly TimeSpan Window = TimeSpan.FromMinutes(1);
    public static readonly TimeSpan ShutOut = TimeSpan.FromMinutes(5);

    readonly Dictionary<(long Account, IPAddress From), Strikes> strikes = [];

    public bool IsShutOut(long account, IPAddress from) =>
        strikes.TryGetValue((account, from), out var record) && record.ShutOutUntil > clock.GetUtcNow();

    /// <summary>Counts one refusal. The first of a run and the shutting out are logged, the tries between them not.</summary>
    public void Refused(long account, IPAddress from)
    {
        var now = clock.GetUtcNow();
        ForgetOld(now);
        if (!strikes.TryGetValue((account, from), out var record) || now - record.Since > Window)
        {
            record = new Strikes(now);
            log.WriteLine($"refused a login to account {account} from {from}: wrong auth code");
        }
        record.Count++;
        if (record.Count > AllowedRefusals && record.ShutOutUntil <= now)
        {
            record.ShutOutUntil = now + ShutOut;
            log.WriteLine(
                $"account {account} is shut out of every server from {from} for {ShutOut.TotalMinutes} minutes after {record.Count} refused logins within a minute"
            );
        }
        strikes[(account, from)] = record;
    }

    /// <summary>Records whose run and shutting out are both over, so that many addresses cannot fill the memory.</summary>
    void ForgetOld(DateTimeOffset now)
    {
        foreach (var (key, record) in strikes)
            if (now - record.Since > Window && record.ShutOutUntil <= now)
                strikes.Remove(key);
    }

    sealed class Strikes(DateTimeOffset since)
    {
        public DateTimeOffset Since { get; } = since;
        public int Count { get; set; }
        public DateTimeOffset ShutOutUntil { get; set; }
    }
}
