using Kestrano;
using Tarnvale.Client.Modes;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>
/// Two real clients search the arena together and land in one bout beside the server's rivals. Each fights whoever is
/// nearest, is knocked off or falls with its cube, and comes back while it has a life, the one by the Revive button and
/// the other when its time is up; a living hero never stands over a gap meanwhile. Each bout ends on its exit page
/// alone, with nothing to revive by under it, and the page's button leads to the lobby.
/// </summary>
sealed class SurvivalTwoJourney : SideBySideJourney
{
    const float LongestBout = 11 * 60;

    /// <summary>
    /// Seconds that a living hero may be shown over a gap: a body that is thrown off is shown sliding out before its
    /// fall, and one that lands or is knocked down is shown there before the room's word of it.
    /// </summary>
    const float OverAGapAtMost = 1.5f;

    public override TimeSpan Limit => TimeSpan.FromMinutes(20);

    protected override PreparedAccount Account => PreparedAccount.Rich;

    protected override void Prepare(Player player)
    {
        var options = player.Sandbox.Options;
        // Both clients search within this, and the arena opens for both; on a busy machine their searches lie apart.
        player.Sandbox.Options = options with
        {
            ClockShift = LobbySteps.ClockAt(hour: 10),
            Rooms = options.Rooms with { CompanyWait = TimeSpan.FromSeconds(30) },
        };
    }

    protected override void Plays(Player player, Partner other, bool first)
    {
        SurvivalJourney.OpenLobby(player);
        string otherNick = player.TradeNicknames(other);
        player.Tap("BtnEnter");
        player.WaitFor(() => LobbySteps.InBattleScene && World.playing, 90, what: "the arena's start");
        player.WaitFor(() => HeroOf(otherNick) is not null, what: $"the other client's hero {otherNick} in the arena");

        // The client's units log this while a rival lands with nobody to chase; the arena plays on.
        player.AllowingError("target = null in AIMoving", () => FightsToTheEnd(player, revivesByHand: first));
        player.WaitFor(() => player.Read("PageSurvivalExit/desc").Length > 0, what: "the exit page's reason");
        player.Expect(!player.Sees("BtnRevive"), "no Revive button stands under the exit page");
        player.Picture("exit");
        player.Tap("BtnToTown");
        player.WaitFor<PageSurvival>(60);
    }

    static UnitAction? HeroOf(string nick) =>
        UnitManager.GetAll().Values.FirstOrDefault(unit => unit.isHero && unit.animator.nickname == nick);

    /// <summary>Fights while the hero stands, and chooses where to come back while it is down, until the bout is over.</summary>
    static void FightsToTheEnd(Player player, bool revivesByHand)
    {
        var watch = new FootingWatch(player);
        Newcomer? newcomer = null;
        bool pictured = false;
        for (float seconds = 0; !Page.Obj<PageSurvivalExit>(); seconds += Player.FrameSeconds)
        {
            player.Expect(seconds < LongestBout, "the bout ends");
            var hero = UnitManager.myUnit;
            if (hero && !hero!.die && World.playing && HasFoe(hero))
                (newcomer ??= new Newcomer(hero)).Play();
            else
                Rest(ref newcomer);
            if (revivesByHand && IsReviveOffered())
                RevivesByHand(player, ref pictured);
            player.Frames(1);
            watch.Look();
        }
        Rest(ref newcomer);
    }

    /// <summary>Whether the Revive button is coming in or in, rather than going out after a revive.</summary>
    static bool IsReviveOffered() => World.single.survival is { reviveBtnHelper.show: true };

    static void RevivesByHand(Player player, ref bool pictured)
    {
        player.WaitFor("BtnRevive", seconds: 1);
        if (!pictured)
        {
            player.Wait(0.5f);
            player.Picture("revive-offered");
            pictured = true;
        }
        if (IsReviveOffered())
            player.Tap("BtnRevive");
    }

    static bool HasFoe(UnitAction hero) => UnitManager.GetOurTeam(!hero.friendly).Exists(unit => !unit.die);

    static void Rest(ref Newcomer? newcomer)
    {
        newcomer?.Dispose();
        newcomer = null;
    }

    /// <summary>Fails when a living hero that is not on its way down stands over a gap.</summary>
    sealed class FootingWatch(Player player)
    {
        float overAGap;

        public void Look()
        {
            if (UnitManager.myUnit is not { } hero || World.single.field is not FieldCube arena)
                return;
            bool adrift =
                !hero.die
                && !hero.isFalling
                && hero.animator.cat is not (AniCat.Down or AniCat.Revive)
                && arena.IncludedCube(hero.GetPos) is null;
            overAGap = adrift ? overAGap + Player.FrameSeconds : 0;
            player.Expect(
                overAGap <= OverAGapAtMost,
                $"the hero stands over a gap at {hero.GetPos} ({hero.animator.cat}) for {overAGap:0.0} s"
            );
        }
    }
}
