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
            new("guild-search-unsearched", player => player.Tap("@GUILD_SEARCH")),
            new("guild-search", SearchesForLanterns),
            new("guild-search-long", player => player.FillsPastItsRoom("inputField")),
            new("guild-join", player => player.Tap("Lakeward Oars")),
            new("guild-create", FillsInAGuild),
            new("guild-create-long", FillsInALongName),
            new("guild-reapply-refused", AppliesAgainWhereTurnedDown),
            new("guild-applied", AppliesToTheOars),
            new("guild-apply-refused", AppliesPastTheMost),
        ];

    public override float SettleSeconds => 1;

    public override void Enter(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.MidGame);
        // One open application is the most here, so that the second shows its refusal.
        player.Sandbox.Options = player.Sandbox.Options with
        {
            MostGuildApplications = 1,
        };
        player.ReachGame();
        Return(player);
    }

    public override void Return(Player player)
    {
        PageMgr.CloseAllPage();
        player.BackTo<PageBattle>();
        player.OpenGuild();
        // The one guild that no shot applies to stays recommended.
        player.WaitFor("Reedmark Pikes");
    }

    static void SearchesForLanterns(Player player)
    {
        player.Type("inputField", "Lantern");
        player.Tap("BtnSearch");
        player.WaitFor("Willow Lanterns");
    }

    /// <summary>The list turns to the applied guilds once the application is in, and a message says that it was sent.</summary>
    static void AppliesToTheOars(Player player)
    {
        player.Tap("Lakeward Oars");
        player.Tap("BtnJoin");
        player.WaitForGone<PageGuildJoin>();
        var sent = Target.Saying(STR.Get("GUILD_APPLY_SENT", "Lakeward Oars"));
        player.WaitFor(() => player.Sees(sent), what: "word that the application was sent");
        player.WaitFor(
            () => Page.Obj<PageGuildList>()?.CurTab == PageGuildList.EGuildListTab.eApply,
            what: "the applied guilds"
        );
    }

    /// <summary>A second application would wait on more guilds than the account may, and the page says so.</summary>
    static void AppliesPastTheMost(Player player)
    {
        if (player.Sees("Lakeward Oars"))
            AppliesToTheOars(player);
        player.Tap("@GUILD_RECOMMENDED");
        player.Tap("Reedmark Pikes");
        player.AllowingError(
            $"Dispatch Error: {VError.eFRET_GUILD_APPLY_MAX}",
            () =>
            {
                player.Tap("BtnJoin");
                player.WaitFor(Target.Saying(STR.Get($"{VError.eFRET_GUILD_APPLY_MAX}")));
            }
        );
        // The message floats on over the list.
        player.Tap("@TEXT_CANCEL");
    }

    /// <summary>A guild's master turns the player down, and the player's second application there is refused.</summary>
    static void AppliesAgainWhereTurnedDown(Player player)
    {
        using var master = new ScriptedPlayer(player.Sandbox.Options.Ports, "master").Join();
        master.FoundGuild("Rowanreeds");
        AppliesToRowanreeds(player);
        player.WaitForGone<PageGuildJoin>();
        master.RejectGuildApplicant(Client.Session.AccountData.AccountUID);
        player.AllowingError(
            $"Dispatch Error: {VError.eFRET_GUILD_JOIN_NOT}",
            () =>
            {
                AppliesToRowanreeds(player);
                player.WaitFor(Target.Saying(STR.Get($"{VError.eFRET_GUILD_JOIN_NOT}")));
            }
        );
        player.Tap("@TEXT_CANCEL");
    }

    static void AppliesToRowanreeds(Player player)
    {
        player.Tap("@GUILD_RECOMMENDED");
        player.Type("inputField", "Rowanreeds");
        player.Tap("BtnSearch");
        player.Tap("Elt00/Rowanreeds");
        player.Tap("BtnJoin");
    }

    static void FillsInALongName(Player player)
    {
        player.Tap("BtnCreate");
        player.FillsPastItsRoom("InputGuildName");
    }

    static void FillsInAGuild(Player player)
    {
        player.Tap("BtnCreate");
        player.Type("InputGuildName", "Otterholt");
        player.Tap("BtnFree");
    }
}
