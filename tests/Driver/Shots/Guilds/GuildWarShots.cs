using Tarnvale.Client.Hud;
using Tarnvale.Client.UI;

namespace Tarnvale.Driver;

/// <summary>The guild war lobby once the opponent is found, half an hour before the war.</summary>
sealed class GuildWarShots : ShotGroup
{
    public override IEnumerable<Shot> Shots => [new("guild-war-matched", _ => { })];

    public override float SettleSeconds => 1.5f;

    public override void Enter(Player player)
    {
        player.JoinAGuildAtWar(TimeSpan.FromMinutes(-30));
        Return(player);
    }

    public override void Return(Player player)
    {
        PageMgr.CloseAllPage();
        player.BackTo<PageBattle>();
        player.OpenGuild();
        player.OpenTheWarLobby();
        player.WaitFor(Target.Saying("Reedmark Pikes"));
    }
}
