namespace Tarnvale.Client.Tests;

/// <summary>The way from a room's word that the raid is over to its result.</summary>
public sealed class RaidEndingTests : PlaySceneTest
{
    const short FerryLanding = 1;

    /// <summary>
    /// The result waits for my hero's last move, which the room ends; a move whose end never comes, as when the room
    /// closed first, holds it back only a few seconds before the result is recorded and my hero celebrates.
    /// </summary>
    [Fact]
    public void AMoveThatNeverEndsHoldsTheResultBackOnlyAFewSeconds()
    {
        Play(FerryLanding);
        // A guard that the room holds up: nothing here ends it.
        (Me.animator.cat, Me.ai) = (AniCat.Def, false);
        Me.ClearAction();

        PageResult.Init();
        world.FinishResultRaid(EDunResult.eWin, new VItemList(), 1);
        float decided = Clock.RealTime;
        PassUntil(() => PageResult.clearTimeSec >= 0);
        Assert.InRange(Clock.RealTime - decided, 4, 10);
    }
}
