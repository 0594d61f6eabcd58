using Kestrano;
using Tarnvale.Client.Modes;
using Tarnvale.Client.UI;
using Tarnvale.Client.Worlds;
using Tarnvale.Sandbox;
using static Kestrano.EEventID;

namespace Tarnvale.Driver;

/// <summary>
/// The guild war's room during its hour: a captain has applied for the guild before the client starts, the player
/// has joined it, and the sandbox's clock stands five minutes into the war.
/// </summary>
sealed class LeagueWarShots : ShotGroup
{
    const string Guild = "Otterholt";
    const short FirstHour = 18;
    const short SecondHour = 22;

    public override IEnumerable<Shot> Shots =>
        [new("league-war-lineup", _ => { }), new("league-war-result", ShowResult)];

    public override float SettleSeconds => 1.5f;

    public override void Enter(Player player)
    {
        var applied = ApplyBeforeTheClientStarts(player);
        var start = Sandbox.GuildWar.StartOf(applied, FirstHour, SecondHour);
        player.Sandbox.Options = player.Sandbox.Options with
        {
            ClockShift = start.AddMinutes(5) - DateTimeOffset.UtcNow,
        };
        player.ReachGame();
        player.OpenGuild();
        player.Type("inputField", Guild);
        player.Tap("BtnSearch");
        player.Tap(Guild);
        player.Tap("BtnJoin");
        player.WaitFor<PageGuildInfo>();
        player.Tap("BtnGuildWar");
        player.Tap("BtnMatch");
        player.WaitFor(() => LeagueWarInfo.info is not null && World.single && World.single.play, 60);
        player.Wait(3);
    }

    public override void Return(Player player) => PageMgr.Remove<PageLeagueWarResult>();

    static void ShowResult(Player player)
    {
        var result = new VLeagueWarCompleteInfo { additionalLeaguePoint = 0, leagueWarResult = 1 };
        (string Nick, bool Fought, byte Wins, byte Hearts, float Reward)[] members =
        [
            ("Wren", true, 2, 20, 34),
            ("Bracken", true, 0, 30, 22),
            ("Sorrel", false, 0, 40, 18),
        ];
        long uid = 1;
        foreach (var (nick, fought, wins, hearts, reward) in members)
            result.userRewards[uid++] = new VLeagueWarUserRewardInfo
            {
                nickname = nick,
                isPvp = fought,
                pvpVictoryCnt = wins,
                heartCnt = hearts,
                rewardCnt = reward,
            };
        PageMgr.Add<PageLeagueWarResult>()?.Set(result);
        player.Wait(3.5f);
    }

    static DateTimeOffset ApplyBeforeTheClientStarts(Player player)
    {
        var sandbox = player.Sandbox;
        sandbox.Prepare(PreparedAccount.MidGame);
        player.MountAllContent();
        sandbox.Start();
        VUtil.SetKey(sandbox.CipherKey);
        using var captain = new ScriptedPlayer(sandbox.Options.Ports, "captain").Join();
        captain.FoundGuild(Guild, free: true);
        var applied = DateTimeOffset.UtcNow;
        captain.Game.Ask(eGS_GUILD_WAR_MATCH_REQ, body => body.Put(FirstHour).Put(SecondHour));
        sandbox.Kill();
        return applied;
    }
}
