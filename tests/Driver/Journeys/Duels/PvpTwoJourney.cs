using System.Globalization;
using Kestrano;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Modes;
using Tarnvale.Client.Session;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Foundation;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>
/// Two real clients who agree on a code meet in one bout from the PvP lobby: each sees the other's hero move and hit,
/// and both are told the one result that the room decided.
/// </summary>
sealed class PvpTwoJourney : SideBySideJourney
{
    const string Code = "duel";

    /// <summary>
    /// Seconds within which the room sets the clients' clocks right at least once after the call: it does so every five.
    /// </summary>
    const float TimeSyncs = 12;

    /// <summary>Seconds by which the room's count, in whole seconds and sent over a loaded machine, may differ.</summary>
    const float ClockSlack = 2;

    protected override void Plays(Player player, Partner other, bool first)
    {
        string rivalNick = player.EnterCodeBout(Code, other);
        player.WaitFor(() => World.playing, 60, what: "the bout's start");
        var rival = UnitManager.GetOurTeam(!player.Hero.friendly).Single(unit => unit.isHero);
        player.Expect(
            rival.animator.nickname == rivalNick,
            $"the rival {rival.animator.nickname} is the other client's hero {rivalNick}"
        );
        player.Picture("face-off");
        player.WaitFor(() => LobbySteps.IsFighting, what: "the call of the fight");
        var called = JourneyClock.Now;
        other.Tell("called", called.UtcTicks.ToString(CultureInfo.InvariantCulture));

        var start = rival.Transform.Position;
        using (var newcomer = new Newcomer(player.Hero))
        {
            Fight(
                player,
                newcomer,
                rival,
                () => Vector3.Distance(rival.Transform.Position, start) > 1,
                "the rival moving"
            );
            // The rival moves once its own face-off has ended, and the room's clock runs from the first of the calls.
            var firstCall = Earliest(called, other.Await("called", 60));
            var setting = new ClockSettings();
            float syncsFrom = Clock.RealTime;
            Fight(
                player,
                newcomer,
                rival,
                () => setting.IsTheRooms() || Clock.RealTime - syncsFrom > TimeSyncs,
                "the room's setting of the clock"
            );
            player.Expect(setting.IsTheRooms(), $"the room sets the clock within {TimeSyncs} s");
            ExpectTheClockFromTheCall(player, (float)(JourneyClock.Now - firstCall).TotalSeconds);
            Fight(player, newcomer, rival, () => Hurt(rival) && Hurt(player.Hero), "hits both ways");
            Fight(player, newcomer, rival, () => StageSteps.IsDecided, "the room's result");
        }
        // The room keeps one clock for both from the first call of the fight, which a client whose face-off ends later
        // joins already running: the bout's time is what its clock had counted at the decision.
        float fought = DictStatic.pvpNormalTimeLimit * 60 - World.single.timeLimit!.GetRemainTime();
        player.WaitFor("PageResult/BtnTown");
        player.ExpectTheBoutsClearTime(fought);
        player.ExpectTheDamageCounted();
        player.ExpectTheOneResult(other);
        player.PictureTheResult();
        player.LeaveResult();
    }

    /// <summary>
    /// The bout's time counts from the call of the fight, not from the face-off before it: once the room has set the
    /// clock right, it shows the whole bout less what has been fought since the first of the two clients called it.
    /// </summary>
    static void ExpectTheClockFromTheCall(Player player, float fought)
    {
        float shown = World.single.timeLimit!.GetRemainTime();
        float whole = DictStatic.pvpNormalTimeLimit * 60;
        player.Expect(
            shown >= whole - fought - ClockSlack,
            $"the clock shows {shown:0} s left after {fought:0} s of a {whole:0} s bout"
        );
    }

    /// <summary>
    /// The settings of the bout's clock, watched frame by frame: the client sets the whole bout itself a moment after
    /// its own call, and the room sets its count, in whole seconds, at its call and every few seconds after.
    /// </summary>
    sealed class ClockSettings
    {
        static float Whole => DictStatic.pvpNormalTimeLimit * 60;

        bool setTheWhole;

        /// <summary>Whether the clock's last setting is the room's, made after the client's own.</summary>
        public bool IsTheRooms()
        {
            float last = Last();
            setTheWhole |= last > Whole - 0.5f;
            return setTheWhole && last < Whole - 0.5f;
        }

        /// <summary>The seconds that the clock was last set to, whose share it shows left.</summary>
        static float Last()
        {
            var clock = World.single.timeLimit!;
            return clock.GetRemainTimeRate() > 0 ? clock.GetRemainTime() / clock.GetRemainTimeRate() : 0;
        }
    }

    /// <summary>The earlier of the player's call and the other side's, told in ticks of the journey's clock.</summary>
    static DateTimeOffset Earliest(DateTimeOffset mine, string theirs)
    {
        var other = new DateTimeOffset(long.Parse(theirs, CultureInfo.InvariantCulture), TimeSpan.Zero);
        return other < mine ? other : mine;
    }

    /// <summary>Attacks until it holds, or the bout's time is up, and keeps an eye on the rival's name.</summary>
    static void Fight(Player player, Newcomer newcomer, UnitAction rival, Func<bool> done, string what)
    {
        for (float seconds = 0; !done(); seconds += Player.FrameSeconds)
        {
            player.Expect(seconds < 4 * 60 && !StageSteps.IsDecided || done(), what);
            if (!player.Hero.die)
                newcomer.Play();
            player.Frames(1);
            ExpectTheRivalNamedWhenSeenThrough(player, rival);
        }
    }

    /// <summary>
    /// The rival, drawn see-through where it stands between the camera and the player's hero, is still in the
    /// picture, and its name with it. Wherever the rival stands, its name may find no room clear of the controls,
    /// such as a head high up the screen under the bars along the top, and hide however the rival is drawn: only a
    /// name that had room counts.
    /// </summary>
    static void ExpectTheRivalNamedWhenSeenThrough(Player player, UnitAction rival)
    {
        var figure = rival.animator;
        if (rival.die || figure.shownAtLens >= 0.5f || figure.leftAtLens < 0.5f)
            return;
        var tape = SceneObject.FindAllOfType<NickTape>().FirstOrDefault(tape => tape.unit == figure);
        player.Expect(
            tape is null || tape.nickName.Enabled || tape.isCrowdedOut,
            $"the rival, drawn at {figure.shownAtLens:P0} over the hero, keeps its name"
        );
    }

    static bool Hurt(UnitAction unit) => unit.hp && unit.hp.GetRate() < 1;
}
