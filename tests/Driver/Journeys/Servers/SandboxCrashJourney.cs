/*
 * Drives one dungeon run over scripted connections and restarts the sandbox between its requests.
 * The first visit starts the run, a resumed one finishes it, and another resumed one repeats the
 * finish and must be refused. A fresh login then compares the stored account with the loot that
 * the finish answered.
 */
using Kestrano;
using static Kestrano.EEventID;

namespace Tarnvale.Driver;

/// <summary>The sandbox is killed right after each answer of a dungeon run, and has lost nothing when it is back.</summary>
sealed class SandboxCrashJourney : Journey
{
    const short Dungeon = 1;
    const byte Stars = 3;

    public override Action<Player>[] Sittings => [RunsADungeonBetweenCrashes];

    static void RunsADungeonBetweenCrashes(Player player)
    {
        var sandbox = player.Sandbox;
        player.MountAllContent();
        sandbox.Start();
        VUtil.SetKey(sandbox.CipherKey);
        using var before = new ScriptedPlayer(sandbox.Options.Ports).Join();
        before.Game.Ask(eGS_NORMAL_DUN_START_REQ, body => body.Put(Dungeon));

        using var resumed = Resume(player, before.Account);
        var loot = resumed.Ask(eGS_NORMAL_DUN_FINISH_REQ, Victory).Get(new VDunInfo()).Get<VItemList>();

        using var again = Resume(player, before.Account);
        // The refusal shows that the finish outlived the kill, and that repeating it does not pay
        // again.
        player.Expect(again.Try(eGS_NORMAL_DUN_FINISH_REQ, Victory).m_eRetValue == VError.eFRET_FINISH_ALREADY);

        using var after = new ScriptedPlayer(sandbox.Options.Ports).LogIn();
        player.Expect(
            after.Nick == before.Nick && after.Account.vDunListInfo.m_dictDunNormal[Dungeon].m_byStar == Stars
        );
        // Compared with the whole balance, so m_nValue is taken as the total after the reward, not
        // the gain.
        player.Expect(
            loot.m_listMoneyInfo.All(money => after.Account.m_dictItemInfo[money.m_byType] == money.m_nValue)
        );
        // The two counts match only if the hero owned no equipment before the run.
        player.Expect(loot.m_listEquipInfo.Count > 0 && after.Hero.m_listEquipInfo.Count == loot.m_listEquipInfo.Count);
    }

    /// <summary>
    /// Both calls pass the first login's account, so its reconnect value has to hold across two
    /// restarts. The caller disposes the connection.
    /// </summary>
    static ScriptedConnection Resume(Player player, VAccountInfo account)
    {
        player.Sandbox.Kill();
        player.Sandbox.Start();
        var game = new ScriptedConnection(player.Sandbox.Options.Ports.Game);
        var answer = game.Ask(
            eGS_RECONNECTION_CHECK_REQ,
            body => body.Put(account.m_nReconnectValue).Put(account.m_nAccountUID)
        );
        player.Expect(answer.Get<bool>(), "the visit is resumed");
        return game;
    }

    static void Victory(VEventBuff report) =>
        report.Put(Dungeon).Put(Stars).Put(true).Put(60).Put(new Dictionary<short, float>()).Put(false).Put((byte)0);
}
