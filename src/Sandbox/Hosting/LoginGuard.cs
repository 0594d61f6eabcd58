using System.Net;

namespace Tarnvale.Sandbox;

/// <summary>
/// Paces the wrong tries at an account's keys. The auth code is two bytes wide, so without this a stranger who knows an
/// account's uid could try every code within seconds. An address is not a person, though: players behind one router,
/// or every client of a sandbox on loopback, share one. So a run of wrong tries never shuts anybody out for long: past a
/// burst, one more try is checked each second, and past many more, one each half minute, which keeps a guesser to a few
/// thousand a day. Tries from the address of the account's game connection are paced apart from those of all other
/// addresses, so that a guesser elsewhere never slows the owner; a try that holds costs nothing, and one that could not
/// have held nothing either. The owner's platform sign-in, which gives its visit new keys, ends every quick run.
/// </summary>
sealed class LoginGuard(LoginBounds bounds, TimeProvider clock, TextWriter log)
{
    readonly Dictionary<(long Account, LoginKey Key, bool FromPlayer), Pace> paces = [];

    /// <summary>The first wrong try of an account's run is logged, and one a minute while it lasts, but not the others.</summary>
    readonly RefusalBursts<long> refusedOf = new(clock) { Quiet = TimeSpan.FromMinutes(1), Repeats = true };

    /// <summary>Where each account's game connection comes from, or came from last while the sandbox has run.</summary>
    readonly Dictionary<long, IPAddress> players = [];

    DateTimeOffset nextSweep;

    /// <summary>
    /// Lets the login go on if its try is checked and <paramref name="proof"/> holds, which is not asked when the try
    /// comes too soon after others that were wrong.
    /// </summary>
    /// <exception cref="Refusal">The login is refused, and its connection is to end.</exception>
    public void Admit(long account, IPAddress from, LoginKey key, Func<LoginProof> proof)
    {
        var now = clock.GetUtcNow();
        ForgetRested(now);
        var side = (account, key, from.Equals(players.GetValueOrDefault(account)));
        if (paces.TryGetValue(side, out var pace) && !pace.Checks(now))
            throw Refusal.OfLogin();
        switch (proof())
        {
            case LoginProof.Holds:
                return;
            case LoginProof.Wrong:
                CountWrong(side, from, now);
                break;
        }
        throw Refusal.OfLogin();
    }

    /// <summary>The account's game connection now comes from there, whose tries are paced apart from others'.</summary>
    public void Welcome(long account, IPAddress from) => players[account] = from;

    /// <summary>
    /// The checks that an owner's platform sign-in leaves the slow pace at the least, so that after a long run of
    /// guesses beside it the owner's next logins are checked at once, even while a guesser goes on slowly. Only wrong
    /// tries spend them, so each sign-in gives a guesser no more than these.
    /// </summary>
    public const int SignInChecks = 3;

    /// <summary>
    /// The account's owner has signed in by its platform from there and its visit has new keys, which the tries at the
    /// old ones bring no nearer: every quick run against it ends, and the slow pace holds at least
    /// <see cref="SignInChecks"/>. The slow pace is not made whole, or each sign-in would give a guesser many more tries.
    /// </summary>
    public void SignedIn(long account, IPAddress from)
    {
        Welcome(account, from);
        foreach (var key in Enum.GetValues<LoginKey>())
        foreach (bool fromPlayer in (bool[])[true, false])
            paces.GetValueOrDefault((account, key, fromPlayer))?.EndBurst();
    }

    void CountWrong((long Account, LoginKey Key, bool FromPlayer) side, IPAddress from, DateTimeOffset now)
    {
        if (!paces.TryGetValue(side, out var pace))
            paces[side] = pace = new Pace(bounds, now);
        var (paced, slowed) = pace.Spend();
        string what = side.Key == LoginKey.AuthCode ? "auth code" : "reconnection value";
        string where = side.FromPlayer ? $"its player's address {from}" : "addresses other than its player's";
        if (refusedOf.Begins(side.Account))
            log.WriteLine($"refused a login to account {side.Account} from {from}: wrong {what}");
        if (paced)
            log.WriteLine(
                $"account {side.Account}'s {what} is tried too fast from {where}: after {bounds.Burst} wrong tries, "
                    + $"one more is checked each {bounds.BurstPace.TotalSeconds} s"
            );
        if (slowed)
            log.WriteLine(
                $"account {side.Account}'s {what} has been tried {bounds.MostTries} times from {where}: "
                    + $"one more try is checked each {bounds.TryPace.TotalSeconds} s"
            );
    }

    /// <summary>Drops the paces that have recovered whole, so that many accounts' guessers cannot fill the memory.</summary>
    void ForgetRested(DateTimeOffset now)
    {
        if (now < nextSweep)
            return;
        nextSweep = now + bounds.BurstPace * bounds.Burst;
        foreach (var (side, pace) in paces)
            if (pace.IsRested(now))
                paces.Remove(side);
    }

    /// <summary>
    /// Two allowances of checked wrong tries, each of which grows back by one every pace up to its whole: a try is
    /// checked while both have one.
    /// </summary>
    sealed class Pace(LoginBounds bounds, DateTimeOffset since)
    {
        double quick = bounds.Burst;
        double slow = bounds.MostTries;
        DateTimeOffset since = since;
        bool pacedTold;
        bool slowedTold;

        public bool Checks(DateTimeOffset now)
        {
            GrowBack(now);
            return quick >= 1 && slow >= 1;
        }

        public bool IsRested(DateTimeOffset now)
        {
            GrowBack(now);
            return quick >= bounds.Burst && slow >= bounds.MostTries;
        }

        /// <summary>Takes a wrong try from both allowances.</summary>
        /// <returns>Whether it is the first to spend the quick allowance, or the slow, since that was last whole.</returns>
        public (bool Paced, bool Slowed) Spend()
        {
            pacedTold &= quick < bounds.Burst;
            slowedTold &= slow < bounds.MostTries;
            quick--;
            slow--;
            bool paced = quick < 1 && !pacedTold;
            bool slowed = slow < 1 && !slowedTold;
            (pacedTold, slowedTold) = (pacedTold || paced, slowedTold || slowed);
            return (paced, slowed);
        }

        public void EndBurst()
        {
            quick = bounds.Burst;
            slow = Math.Max(slow, SignInChecks);
        }

        void GrowBack(DateTimeOffset now)
        {
            var passed = now - since;
            since = now;
            quick = Math.Min(bounds.Burst, quick + passed / bounds.BurstPace);
            slow = Math.Min(bounds.MostTries, slow + passed / bounds.TryPace);
        }
    }
}
