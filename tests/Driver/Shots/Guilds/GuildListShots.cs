using Tarnvale.Client.Hud;
using Tarnvale.Client.Modes;
using Tarnvale.Client.UI;
using Tarnvale.Sandbox;

namespace Tarnvale.Driver;

/// <summary>The guild pages of a player without a guild, among the seeded guilds.</summary>
sealed class GuildListShots : ShotGroup
{
    public override IEnumerable<Shot> Shots =>
        [
            new("guild-list", _ => { }),
            new("guild-search", SearchesForLanterns),
            new("guild-join", player => player.Tap("Lakeward Oars")),
            new("guild-create", FillsInAGuild),
            new("guild-applied", AppliesToTheOars),
        ];

    public override float SettleSeconds => 1;

    public override void Enter(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.MidGame);
        player.ReachGame();
        Return(player);
    }

    public override void Return(Player player)
    {
        PageMgr.CloseAllPage();
        player.BackTo<PageBattle>();
        player.OpenGuild();
        player.WaitFor("Lakeward Oars");
    }

    static void SearchesForLanterns(Player player)
    {
        player.Type("inputField", "Lantern");
        player.Tap("BtnSearch");
        player.WaitFor("Willow Lanterns");
    }

    /// <summary>The list turns to the applied guilds once the application is in.</summary>
    static void AppliesToTheOars(Player player)
    {
        player.Tap("Lakeward Oars");
        player.Tap("BtnJoin");
        player.WaitForGone<PageGuildJoin>();
        player.WaitFor(
            () => Page.Obj<PageGuildList>()?.CurTab == PageGuildList.EGuildListTab.eApply,
            what: "the applied guilds"
        );
    }

    static void FillsInAGuild(Player player)
    {
        player.Tap("BtnCreate");
        player.Type("InputGuildName", "Otterholt");
        player.Tap("BtnFree");
    }
}
