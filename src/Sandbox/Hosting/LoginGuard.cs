using System.Net;

namespace Tarnvale.Sandbox;

/// <summary>
/// Shuts an account out of every server for a while once the code of its login has been refused too often: from one
/// address after a few refusals there, and from every address but that of its player after more from all addresses
/// together. The auth code is two bytes wide, so without this a stranger who knows an account's uid could try every
/// code within seconds, from as many addresses as it likes; counting by address as well, and never shutting the address
/// of the account's game connection out for refusals from elsewhere, keeps the stranger from shutting the owner out.
/// </summary>
sealed class LoginGuard(LoginBounds bounds, TimeProvider clock, TextWriter log)
{
    readonly Tally<(long Account, IPAddress From)> fromOneAddress = new(bounds.FromOneAddress, bounds);
    readonly Tally<long> fromAllAddresses = new(bounds.FromAllAddresses, bounds);

    /// <summary>The first refusal of an account's run is logged, but not the tries after it.</summary>
    readonly RefusalBursts<long> refusedOf = new(clock) { Quiet = bounds.Window, Repeats = true };

    /// <summary>Where each account's game connection comes from, or came from last while the sandbox has run.</summary>
    readonly Dictionary<long, IPAddress> players = [];

    /// <summary>
    /// Lets the login go on if the account is not shut out from there and <paramref name="proves"/> holds, which is
    /// not asked when it is shut out; a login that it does not prove is counted.
    /// </summary>
    /// <exception cref="Refusal">The login is refused, and its connection is to end.</exception>
    public void Admit(long account, IPAddress from, Func<bool> proves)
    {
        if (IsShutOut(account, from))
            throw Refusal.OfLogin();
        if (proves())
            return;
        Refused(account, from);
        throw Refusal.OfLogin();
    }

    /// <summary>The account's game connection now comes from there, which the guesses of others never shut out.</summary>
    public void Welcome(long account, IPAddress from) => players[account] = from;

    public bool IsShutOut(long account, IPAddress from)
    {
        var now = clock.GetUtcNow();
        return fromOneAddress.IsShutOut((account, from), now)
            || (!from.Equals(players.GetValueOrDefault(account)) && fromAllAddresses.IsShutOut(account, now));
    }

    /// <summary>
    /// Counts one refusal. The first of an account's run is logged, and each shutting out, but not the tries between.
    /// </summary>
    public void Refused(long account, IPAddress from)
    {
        var now = clock.GetUtcNow();
        bool shutsOutEverywhere = fromAllAddresses.Count(account, now);
        if (refusedOf.Begins(account))
            log.WriteLine($"refused a login to account {account} from {from}: wrong auth code");
        bool shutsOutThere = fromOneAddress.Count((account, from), now);
        if (shutsOutThere)
            log.WriteLine(
                $"account {account} is shut out of every server from {from} for {bounds.ShutOut.TotalMinutes} minutes "
                    + $"after {bounds.FromOneAddress + 1} refused logins within {bounds.Window.TotalMinutes} minutes"
            );
        if (shutsOutEverywhere)
            log.WriteLine(
                $"account {account} is shut out of every server from every address but its player's for "
                    + $"{bounds.ShutOut.TotalMinutes} minutes after {bounds.FromAllAddresses + 1} refused logins "
                    + $"within {bounds.Window.TotalMinutes} minutes"
            );
    }

    /// <summary>The refusals of a window for each key, and how long each key is shut out.</summary>
    sealed class Tally<TKey>(int allowed, LoginBounds bounds)
        where TKey : notnull
    {
        readonly Dictionary<TKey, Strikes> strikes = [];
        DateTimeOffset nextSweep;

        public bool IsShutOut(TKey key, DateTimeOffset now) =>
            strikes.TryGetValue(key, out var record) && record.ShutOutUntil > now;

        /// <returns>Whether the refusal shuts the key out.</returns>
        public bool Count(TKey key, DateTimeOffset now)
        {
            ForgetOld(now);
            bool begins = !strikes.TryGetValue(key, out var record) || now - record.Since > bounds.Window;
            if (begins)
                // A new run leaves a shutting out in force, which refusals from the player's address may outlast.
                strikes[key] = record = new Strikes(now) { ShutOutUntil = record?.ShutOutUntil ?? default };
            record!.Count++;
            bool shutsOut = record.Count > allowed && record.ShutOutUntil <= now;
            if (shutsOut)
                record.ShutOutUntil = now + bounds.ShutOut;
            return shutsOut;
        }

        /// <summary>Records whose run and shutting out are both over, so that many addresses cannot fill the memory.</summary>
        void ForgetOld(DateTimeOffset now)
        {
            if (now < nextSweep)
                return;
            nextSweep = now + bounds.Window;
            foreach (var (key, record) in strikes)
                if (now - record.Since > bounds.Window && record.ShutOutUntil <= now)
                    strikes.Remove(key);
        }
    }

    sealed class Strikes(DateTimeOffset since)
    {
        public DateTimeOffset Since { get; } = since;
        public int Count { get; set; }
        public DateTimeOffset ShutOutUntil { get; set; }
    }
}
