using Kestrano;
using Tarnvale.Client.Modes;
using Tarnvale.Client.Session;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Foundation;
using Tarnvale.Core.Room;
using static Kestrano.EEventID;

namespace Tarnvale.Driver;

/// <summary>Two players who agree on a code meet in one bout, see each other move and hit, and hear one result.</summary>
sealed class PvpTwoJourney : Journey
{
    const string Code = "duel";

    public override Action<Player>[] Sittings => [FightsAFriend];

    static void FightsAFriend(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.MidGame);
        player.ReachGame();
        player.RealTime = true;
        using var friend = new ScriptedPlayer(player.Sandbox.Options.Ports, "friend").Join();

        player.OpenFromMenu(EContentsType.ePVP);
        player.WaitFor<PagePVP>();
        player.Tap("Mode2");
        player.Type("InputCode", Code);
        player.Tap("BtnStart2");
        player.WaitFor(() => Matching.state == Matching.State.PvP);
        friend.Game.Ask(eGS_PVP_CODE_MATCH_REQ, body => body.Put(Code).Put(AccountData.bestLatencyBSUID));
        int room = friend.AwaitMatch(eGS_PVP_CODE_MATCH_NOT);
        player.Expect(
            friend.TryEnterBattle(eBS_PVP_ROOM_ENTER_REQ, room, body => body.Put((byte)EPVPType.eCode)).IsOK()
        );
        var rival = friend.Battle.Await(eUnitAdd_NOT).Read().Get<VCreateUnit>();
        friend.Battle.Send(eIamReady_NOT);

        player.WaitFor(() =>
            Net.worldClient == VBattleClient.Obj && World.single is { ready: true } && !SceneChanger.single
        );
        player.WaitFor(() => UnitManager.Find(rival.uid) is not null, what: "the friend's hero");
        player.Expect(
            friend.Battle.Await(eYouCanStart_NOT).Read().Get<List<VAlreadyFightingUnit>>().Single().uid
                == GamePlayInfo.myUid
        );
        player.Picture("face-off");

        friend.Battle.Send(eAutoPlay_NOT, body => body.Put(true));
        var start = UnitManager.Find(rival.uid)!.Transform.Position;
        player.WaitFor(
            () => Vector3.Distance(UnitManager.Find(rival.uid)!.Transform.Position, start) > 1,
            what: "the friend's hero moving"
        );
        using (var newcomer = new Newcomer(player.Hero))
        {
            Fight(player, newcomer, () => Hurt(UnitManager.Find(rival.uid)!) && Hurt(player.Hero), "hits both ways");
            player.Expect(Reports(friend).Contains(GamePlayInfo.myUid), "the friend hears of the player's moves");
            Fight(
                player,
                newcomer,
                () => (heard ??= friend.Battle.TakeAll(eBS_PVP_CODE_FINISH_NOT).FirstOrDefault()) is not null,
                "the friend's result"
            );
        }
        var finish = heard!.Read();
        bool friendWon = finish.Get<bool>();
        bool draw = finish.Get<bool>();
        player.WaitFor(() => StageSteps.IsDecided);
        player.Expect(draw || friendWon == player.Hero.die, "both hear the one result");
        player.WaitFor("PageResult/BtnTown");
        player.Picture("result");
        player.LeaveResult();
    }

    static VEvent? heard;

    /// <summary>Attacks until it holds, or the bout's time is up.</summary>
    static void Fight(Player player, Newcomer newcomer, Func<bool> done, string what)
    {
        for (float seconds = 0; !done(); seconds += Player.FrameSeconds)
        {
            player.Expect(seconds < 4 * 60, what);
            if (!player.Hero.die)
                newcomer.Play();
            player.Frames(1);
        }
    }

    static bool Hurt(UnitAction unit) => unit.hp && unit.hp.GetRate() < 1;

    /// <summary>The units that the action reports so far have been about.</summary>
    static HashSet<int> Reports(ScriptedPlayer friend) =>
        [
            .. friend
                .Battle.TakeAll(eActionChanged_NOT)
                .Select(message =>
                {
                    var report = new VEventBuff();
                    message.Read().Get(report);
                    return report.Get(out byte _).Get<int>();
                }),
        ];
}
