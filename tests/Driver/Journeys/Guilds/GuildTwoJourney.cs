using System.Globalization;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Modes;
using Tarnvale.Client.Pages;
using Tarnvale.Client.Session;
using Tarnvale.Client.Shop;
using Tarnvale.Client.UI;
using Tarnvale.Core.Foundation;
using Tarnvale.Sandbox;

namespace Tarnvale.Driver;

/// <summary>
/// Two real clients in one guild. The player who applied is told of the acceptance by letter; what the master then
/// earns and starts to learn, the member sees as soon as a page that shows it opens, with the guild page already open.
/// </summary>
sealed class GuildTwoJourney : Journey
{
    const string Guild = "Otterholt";
    const string Member = "member";

    /// <summary>The first skill of the laboratory, which a new guild can learn at once.</summary>
    const short Skill = 1;

    public override Action<Player>[] Sittings => [Founds];

    public override IReadOnlyDictionary<string, Action<Player>> Companions { get; } =
        new Dictionary<string, Action<Player>> { [Member] = Joins };

    static void Founds(Player player)
    {
        player.ReachGameInRealTime();
        player.OpenFromMenuAtOnce(EContentsType.eGuild);
        player.FoundGuild(Guild);
        using var member = Partner.Join(player, Member);
        player.AcceptApplicant(member.Await("applied", 3 * Player.Patience));
        member.Tell("accepted");
        member.Await("joined", 2 * Player.Patience);

        player.Tap("BtnAttend");
        player.WaitFor<PageMultipleReward>();
        player.Expect(player.Read("ItemName") == CommonUI.GetItemName(EItemType.Gold), "the reward is named");
        player.GoesOnPastTheReward();
        player.Tap("BtnLaboratory");
        player.Tap("BtnLearnSkill");
        player.Tap("BtnSkillLevelUp");
        player.WaitForGone<PageGuildSkillInfo>();
        player.WaitFor(() => AccountData.IsProgressGuildSkillLvUp(Skill));
        player.BackTo<PageGuildInfo>();
        member.Tell("built", player.Read("textGuildPoint"));
        string points = member.Await("attended", 2 * Player.Patience);
        player.Tap("BtnLaboratory");
        player.BackTo<PageGuildInfo>();
        player.WaitFor(
            () => player.Read("textGuildPoint") == points,
            what: $"the member's attendance in the {points} points"
        );
        member.Finish();
    }

    static void Joins(Player member)
    {
        var master = member.ReachGameBesideHost();
        member.OpenGuild();
        member.Type("inputField", "Otter");
        member.Tap("BtnSearch");
        member.Tap(Guild);
        member.Tap("BtnJoin");
        member.WaitFor(() => Page.Obj<PageGuildList>()?.CurTab == PageGuildList.EGuildListTab.eApply);
        member.WaitFor(Guild);
        master.Tell("applied", AccountData.Nick);
        master.Await("accepted", 2 * Player.Patience);

        ReadsTheWelcome(member);
        member.OpenGuild();
        member.WaitFor<PageGuildInfo>();
        member.WaitFor(Guild);
        master.Tell("joined");
        string points = master.Await("built", 2 * Player.Patience);

        member.Tap("BtnAttend");
        member.GoesOnPastTheReward();
        // Before the guild is read again, the master's check-in since then would count as the member's share too.
        string share = STR.Get("UI0959", $"{DictStatic.guildPointGetForAttend}");
        member.WaitFor(
            () => member.GuildRowControl(AccountData.Nick, "textContribute").GetComponent<Text>()!.Value == share,
            what: $"the member's own share, {share}"
        );
        points =
            $"{int.Parse(points, NumberStyles.AllowThousands, CultureInfo.InvariantCulture) + DictStatic.guildPointGetForAttend:N0}";
        master.Tell("attended", points);

        member.Tap("BtnLaboratory");
        member.WaitFor(Target.Saying(STR.Get("UI0992")));
        member.Expect(AccountData.IsProgressGuildSkillLvUp(Skill), "the member's record has the skill being learned");
        member.Picture("member-laboratory");
        member.BackTo<PageGuildInfo>();
        member.Expect(member.Read("textGuildPoint") == points, $"the member sees the master's {points} guild points");
    }

    /// <summary>The letter holds nothing to take, so taking it, which would throw it away, is not offered.</summary>
    static void ReadsTheWelcome(Player member)
    {
        PageMgr.CloseAllPage();
        member.BackTo<PageBattle>();
        member.OpenFromMenu(EContentsType.eMail);
        member.Tap("@MAIL_ACCOUNT");
        member.Tap(Target.Saying($"Welcome to {Guild}"));
        member.WaitFor(Target.Saying($"you are now a member of {Guild}"));
        member.Expect(!member.CanTap("btnReceive"), "an empty letter offers nothing to take");
        member.Picture("member-welcome");
        member.BackTo<PageBattle>();
    }
}
