using Kestrano;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Modes;
using Tarnvale.Client.UI;
using Tarnvale.Sandbox;
using static Kestrano.EEventID;

namespace Tarnvale.Driver;

/// <summary>
/// The guild war lobby once the opponent is found: a captain has applied for the guild before the client starts, and
/// the sandbox's clock stands half an hour before the war.
/// </summary>
sealed class GuildWarShots : ShotGroup
{
    const string Guild = "Otterholt";
    const short FirstHour = 18;
    const short SecondHour = 22;

    public override IEnumerable<Shot> Shots => [new("guild-war-matched", _ => { })];

    public override float SettleSeconds => 1.5f;

    public override void Enter(Player player)
    {
        var applied = ApplyBeforeTheClientStarts(player);
        var start = Sandbox.GuildWar.StartOf(applied, FirstHour, SecondHour);
        player.Sandbox.Options = player.Sandbox.Options with
        {
            ClockShift = start.AddMinutes(-30) - DateTimeOffset.UtcNow,
        };
        player.ReachGame();
        player.OpenGuild();
        player.Type("inputField", Guild);
        player.Tap("BtnSearch");
        player.Tap(Guild);
        player.Tap("BtnJoin");
        player.WaitFor<PageGuildInfo>();
        Return(player);
    }

    public override void Return(Player player)
    {
        PageMgr.CloseAllPage();
        player.BackTo<PageBattle>();
        player.OpenGuild();
        player.Tap("BtnGuildWar");
        player.WaitFor(Target.Saying("Reedmark Pikes"));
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
