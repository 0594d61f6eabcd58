/*
 * Runs ten sittings, each launching one content through a DirectStart and taking a picture of it.
 * PlaysAlone builds the first seven, where auto play does the striking and the hero is healed
 * between blows. The other three prepare their own opening and then hand over to TradesBlows,
 * which fights through a Newcomer until a deadline. Survives and FightsForTheLeague first get the
 * room from Host and fill it through AddRival, since they steer that room themselves.
 */
using Kestrano;
using Tarnvale.Client.Modes;
using Tarnvale.Client.Session;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Foundation;
using Tarnvale.Core.Room;
using Universal;

namespace Tarnvale.Driver;

/// <summary>Each content beside the stages is started directly and played for a minute, with blows landing both ways.</summary>
sealed class ContentsJourney : Journey
{
    const float PlaySeconds = 60;
    const float FinishSeconds = 120;

    public override Action<Player>[] Sittings =>
        [
            PlaysAlone("gold", new(EditorContents.Dungeon) { Id = 3003, Units = [4] }),
            PlaysAlone("weekly", new(EditorContents.WeeklyDungeon) { Units = [2] }),
            PlaysAlone("tower-adventure", new(EditorContents.RurivUdere) { Id = 11, Units = [3] }),
            PlaysAlone("tower-weekly", new(EditorContents.RurivUdere) { Id = 12, Units = [5] }),
            PlaysAlone("tower-gold", new(EditorContents.RurivUdere) { Id = 13, Units = [6] }),
            PlaysAlone("tower-duel", new(EditorContents.RurivUdere) { Id = 14 }),
            PlaysAlone("world-boss", new(EditorContents.WorldBoss)),
            Practises,
            Survives,
            FightsForTheLeague,
        ];

    /// <summary>Auto play would win in seconds, so the hero takes blows for most of the minute, and is healed.</summary>
    static Action<Player> PlaysAlone(string name, DirectStart start) =>
        player =>
        {
            var hero = player.StartDirectly(start);
            // The minute starts before the first blow, so both waits below are part of it. If the
            // hero needs 5 seconds to hit and 10 more to be hit, the healing loop gets about 45.
            float end = Clock.RealTime + PlaySeconds;
            player.SetAutoPlay(true);
            player.WaitFor(() => hero.totalDamageAsAttacker > 0);
            player.Frames(6);
            player.Picture(name);

            player.SetAutoPlay(false);
            hero.recordDamageAsPainer = true;
            player.WaitFor(() => hero.totalDamageAsPainer > 0);
            // One heal a second means the hero must outlast a second of blows. The deadline is
            // checked before each heal, so the minute can be overrun by about a second.
            for (; Clock.RealTime < end; player.Wait(1))
                hero.Heal();
            player.Expect(World.playing, "the play lasts a minute");

            player.SetAutoPlay(true);
            player.WaitFor(() => !World.playing, FinishSeconds);
            // There is no server to take the report.
            player.AllowingError("_FINISH_REQ", () => player.Wait(10));
        };

    static void Practises(Player player)
    {
        player.Launch(new DirectStart(EditorContents.DirectPVP));
        player.WaitFor(() => World.single && World.single.provocation);
        player.Wait(2);
        player.Picture("practice-face-off");
        player.WaitFor(() => World.playing);
        TradesBlows(player, "practice");
    }

    static void Survives(Player player)
    {
        var room = Host(player, EditorContents.Survival);
        var centre = World.single.hero.xyz;
        AddRival(room, 2, centre + new Vector3(3, 0, 2), heading: 0);
        AddRival(room, 3, centre + new Vector3(-3, 0, 4), heading: 0);
        player.WaitFor<RevivePos>();
        player.Wait(3);
        player.Picture("survival-landing");
        player.Tap(World.single.survival!.reviveBtn);
        // Cleared only once the landing is pictured and the revive button pressed, right before
        // the fight.
        room.stopAi = false;
        TradesBlows(player, "survival");
    }

    static void FightsForTheLeague(Player player)
    {
        var room = Host(player, EditorContents.LeagueWar);
        // The rival's place and heading come from the game's own layout, not from an offset to the
        // hero as in Survives.
        GamePlayInfo.GetStandardUnitTransform(out _, out var place, out float heading, 0);
        var rival = AddRival(room, 5, place, heading);
        var panel = World.single.leagueWarInfo!;
        panel.Initialize(new VLeagueWarInfo());
        player.WaitFor(() => World.playing);
        player.Wait(3);
        player.Picture("league-stands");

        room.ReviveUnit(GamePlayInfo.myUid);
        panel.OnStartBattle(isMyFight: true, GamePlayInfo.myUid, rival.uid, DictStatic.pvpNormalTimeLimit * 60);
        player.WaitFor("BtnAttack");
        room.stopAi = false;
        TradesBlows(player, "league");
    }

    /// <summary>Starts a content whose room runs inside the client. What a server would decide is up to the journey.</summary>
    static UniversalWorld Host(Player player, EditorContents content)
    {
        player.Launch(new DirectStart(content));
        // World.single is tested first because it may not exist yet just after the launch; the
        // second test is what lets the return drop the null.
        player.WaitFor(() => World.single && World.single.connectedWorld is not null);
        return World.single.connectedWorld!;
    }

    /// <summary>
    /// The number is both the bot's uid and its hero, so rivals in one room need different numbers,
    /// such as 2 and 3 in Survives.
    /// </summary>
    static UniversalUnit AddRival(UniversalWorld room, short hero, Vector3 place, float heading)
    {
        var rival = room.AddUnit(
            new VCreateUnit
            {
                nickname = $"Rival{hero}",
                unitInfo = UniversalBot.GetBotInfo(uid: hero, hero, AccountData.currentUnitExp, bySetting: 1),
                actived = true,
                friendly = false,
                xyz = place,
                pitch = heading,
            }
        );
        rival.isLoading = false;
        rival.Automatic(true);
        return rival;
    }

    static void TradesBlows(Player player, string name)
    {
        var hero = player.Hero;
        hero.recordDamageAsPainer = true;
        // One deadline covers both calls of FightUntil: if the first blow lands after 4 seconds,
        // the second call gets the remaining 56, less the time the pictures take.
        float end = Clock.RealTime + PlaySeconds;
        using var newcomer = new Newcomer(hero);
        FightUntil(() => hero.totalDamageAsAttacker > 0);
        // FightUntil also returns when the time runs out, so this check tells the two endings
        // apart.
        player.Expect(hero.totalDamageAsAttacker > 0, "my blows land");
        player.Frames(6);
        player.Picture(name);
        FightUntil(() => false);
        player.Expect(hero.totalDamageAsPainer > 0, "blows land on me");

        void FightUntil(Func<bool> done)
        {
            // The frame advances even when there is nobody to strike; without it the loop would
            // spin to the deadline with the game standing still.
            for (; Clock.RealTime < end && !done(); player.Frames(1))
                if (!World.IsDieAllMonster())
                    newcomer.Play();
        }
    }
}
