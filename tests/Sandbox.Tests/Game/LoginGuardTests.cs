using System.Net;

namespace Tarnvale.Sandbox.Tests;

/// <summary>The paces of the login guard, on a clock that the test moves: no sandbox is needed for them.</summary>
public sealed class LoginGuardTests
{
    [Fact]
    public void APaceIsLoggedOnceForEachBurstAndGrowsBackOneTryEachBeat()
    {
        var (clock, log, bounds) = (new ManualClock(), new StringWriter(), new LoginBounds());
        var guard = new LoginGuard(bounds, clock, log);
        var player = IPAddress.Loopback;
        guard.Welcome(7, player);

        for (int attempt = 0; attempt < bounds.Burst; attempt++)
            Assert.Equal(LoginProof.Wrong, Try(guard, 7, player, LoginProof.Wrong));
        Assert.Null(Try(guard, 7, player, LoginProof.Holds));
        Assert.Equal(LoginProof.Holds, Try(guard, 8, player, LoginProof.Holds));
        Assert.Equal(LoginProof.Holds, Try(guard, 7, IPAddress.Parse("127.0.0.2"), LoginProof.Holds));
        Assert.Equal(LoginProof.Holds, Try(guard, 7, player, LoginProof.Holds, LoginKey.ReconnectValue));
        Assert.Equal(2, Lines(log));

        clock.Now += bounds.BurstPace * 0.9;
        Assert.Null(Try(guard, 7, player, LoginProof.Holds));
        clock.Now += bounds.BurstPace * 0.2;
        Assert.Equal(LoginProof.Wrong, Try(guard, 7, player, LoginProof.Wrong));
        Assert.Null(Try(guard, 7, player, LoginProof.Holds));
        Assert.Equal(2, Lines(log));

        guard.SignedIn(7, player);
        Assert.Equal(LoginProof.Holds, Try(guard, 7, player, LoginProof.Holds));
        clock.Now += TimeSpan.FromMinutes(1);
        Assert.Equal(LoginProof.Wrong, Try(guard, 7, player, LoginProof.Wrong));
        Assert.Equal(3, Lines(log));
    }

    /// <summary>
    /// A day of guessing ten tries a second, faster than any pace, from the owner's address or from a new address every
    /// six tries: each side has its tries checked no more often than the bounds say, tries that could not hold cost
    /// nothing, and once a side stops, the owner's next try is checked within a pace.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AGuesserIsCheckedAFewThousandTimesADayAndTheOwnerGetsInOnceItStops(bool onOwnersAddress, bool couldHold)
    {
        var guess = couldHold ? LoginProof.Wrong : LoginProof.NothingToHold;
        var clock = new ManualClock();
        var bounds = new LoginBounds();
        var guard = new LoginGuard(bounds, clock, TextWriter.Null);
        var player = IPAddress.Loopback;
        guard.Welcome(7, player);

        int attempt = 0;
        int checkedTries = 0;
        for (; clock.Now < DateTimeOffset.UnixEpoch.AddDays(1); attempt++, clock.Now += TimeSpan.FromSeconds(0.1))
        {
            var from = onOwnersAddress
                ? player
                : new IPAddress([127, 1, (byte)(attempt / 6 >> 8), (byte)(attempt / 6)]);
            if (Try(guard, 7, from, guess) is not null)
                checkedTries++;
            if (!onOwnersAddress && attempt % 1_000 == 0)
                Assert.Equal(LoginProof.Holds, Try(guard, 7, player, LoginProof.Holds));
        }

        int mostADay = bounds.MostTries + (int)(TimeSpan.FromDays(1) / bounds.TryPace) + 1;
        if (guess == LoginProof.Wrong)
            Assert.InRange(checkedTries, mostADay - bounds.Burst, mostADay);
        else
            Assert.Equal(attempt, checkedTries);
        clock.Now += bounds.TryPace;
        Assert.Equal(LoginProof.Holds, Try(guard, 7, player, LoginProof.Holds));
    }

    /// <summary>
    /// After a long run of guesses from the owner's address, the owner's platform sign-in has its next logins checked at
    /// once beside a guesser who goes on slowly, and gives that guesser no more than a few checks.
    /// </summary>
    [Fact]
    public void AfterALongRunTheOwnersSignInIsCheckedAtOnceBesideASlowGuesser()
    {
        var (clock, bounds) = (new ManualClock(), new LoginBounds());
        var guard = new LoginGuard(bounds, clock, TextWriter.Null);
        var player = IPAddress.Loopback;
        guard.Welcome(7, player);
        // Long enough to spend the slow allowance whole, past what grows back meanwhile.
        for (var end = clock.Now + bounds.BurstPace * bounds.MostTries * 2; clock.Now < end; )
        {
            Try(guard, 7, player, LoginProof.Wrong);
            clock.Now += TimeSpan.FromSeconds(0.1);
        }
        Assert.Null(Try(guard, 7, player, LoginProof.Holds));

        guard.SignedIn(7, player);
        Assert.Equal(LoginProof.Wrong, Try(guard, 7, player, LoginProof.Wrong));
        Assert.Equal(LoginProof.Holds, Try(guard, 7, player, LoginProof.Holds));
        int given = 1;
        while (Try(guard, 7, player, LoginProof.Wrong) is not null)
            given++;
        Assert.Equal(LoginGuard.SignInChecks, given);
    }

    /// <summary>A try at the account's key whose proof is <paramref name="proof"/>.</summary>
    /// <returns>The proof, or null where the try was refused before its key was looked at.</returns>
    static LoginProof? Try(
        LoginGuard guard,
        long account,
        IPAddress from,
        LoginProof proof,
        LoginKey key = LoginKey.AuthCode
    )
    {
        bool looked = false;
        try
        {
            guard.Admit(account, from, key, () => (looked = true, proof).proof);
            return LoginProof.Holds;
        }
        catch (Refusal)
        {
            return looked ? proof : null;
        }
    }

    static int Lines(StringWriter log) => log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length;
}
