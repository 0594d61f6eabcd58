/*
 * Pictures the guild pages as the guild's founder sees them. Enter builds the guild through play:
 * the player founds it, and a scripted second player applies, is accepted and sends a gift. Return
 * then leads to the guild's info page, which is where the shots start from, and Enter ends with it
 * so that the first shot starts there too. Return only resets pages, so what a shot changes in the
 * guild itself stays for the shots after it.
 */
using Tarnvale.Client.Hud;
using Tarnvale.Client.Modes;
using Tarnvale.Client.UI;
using Tarnvale.Sandbox;

namespace Tarnvale.Driver;

/// <summary>A guild that the player has founded, with a member who came by and sent a gift, and its pages.</summary>
sealed class GuildShots : ShotGroup
{
    /// <summary>
    /// Joined in Enter and read by the guild-member shot only when that shot runs, so the list of
    /// shots can be built while this is still null.
    /// </summary>
    ScriptedPlayer? friend;

    /// <summary>
    /// The guild-info shot does nothing because Return already leaves that page open. The war
    /// search comes last, as nothing here withdraws the application once it is made.
    /// </summary>
    public override IEnumerable<Shot> Shots =>
        [
            new("guild-info", _ => { }),
            new("guild-applicants", ListsTheApplicants),
            new("guild-member", player => player.Tap(player.GuildRowControl(friend!.Nick, "textNickName").SceneObject)),
            new("guild-settings", TypesARecruitingMessage),
            new("guild-settings-long", FillsTheRecruitingMessage),
            new("guild-notice", player => player.Tap("BtnNotice")),
            new("guild-notice-long", FillsTheNotice),
            new("guild-mail", OpensTheMail),
            new("guild-level-up", OpensTheHallRaise),
            new("guild-laboratory", player => player.Tap("BtnLaboratory")),
            new("guild-skill", OpensASkill),
            new("guild-shorten", OpensTheShortening),
            new("guild-gifts", player => player.Tap("BtnGiftList")),
            new("guild-war-lobby", player => player.Tap("BtnGuildWar")),
            new("guild-war-searching", AppliesForAWar),
        ];

    public override float SettleSeconds => 1;

    public override void Enter(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.MidGame);
        player.ReachGame();
        player.OpenGuild();
        player.FoundGuild("Otterholt");
        // The order matters from here: the guild must exist before the friend can apply, and the
        // application must be in before the player can accept it. The gift follows once the friend
        // is a member.
        friend = new ScriptedPlayer(player.Sandbox.Options.Ports).Join();
        friend.ApplyToGuild("Otterholt");
        player.AcceptApplicant(friend.Nick);
        friend.SendGuildGift(Client.Session.AccountData.AccountUID);
        Return(player);
    }

    public override void Return(Player player)
    {
        PageMgr.CloseAllPage();
        player.BackTo<PageBattle>();
        player.OpenGuild();
        player.WaitFor<PageGuildInfo>();
    }

    /// <summary>The count beside the tabs is of the applicants while they are listed, and is named so.</summary>
    static void ListsTheApplicants(Player player)
    {
        player.Tap("tabApplyHead");
        player.WaitFor(
            () => player.Read("textMemberCaption") == STR.Get("GUILD_APPLICANTS"),
            what: "the count named as the applicants'"
        );
    }

    /// <summary>The countdown of a search that is under way reads as the time left until an opponent is chosen.</summary>
    static void AppliesForAWar(Player player)
    {
        player.Tap("BtnGuildWar");
        player.WaitFor<PageGuildCaptainWar>();
        // An hour that already shows its check is left alone, so that a second tap does not change
        // a choice already made.
        foreach (int hour in new[] { 0, 1 })
            if (!player.Sees($"BtnHour{hour}/objCheckTimes"))
                player.Tap($"BtnHour{hour}");
        player.Tap("BtnMatch");
        // Waiting for the search's own text keeps the picture from being taken before the
        // application has been answered.
        player.WaitFor("@UI0100");
    }

    /// <summary>
    /// The message is typed but not sent, so the picture holds the filled-in form.
    /// </summary>
    static void OpensTheMail(Player player)
    {
        player.Tap("BtnSetting");
        player.Tap("BtnGuildMail");
        player.Type("InputMail", "Elite stages at eight tonight, bring potions.");
    }

    static void FillsTheNotice(Player player)
    {
        player.Tap("BtnNotice");
        player.FillsPastItsRoom("InputNotice");
    }

    static void FillsTheRecruitingMessage(Player player)
    {
        player.Tap("BtnSetting");
        player.FillsPastItsRoom("InputRecruit");
    }

    static void TypesARecruitingMessage(Player player)
    {
        player.Tap("BtnSetting");
        player.Type("InputRecruit", "Otters welcome, any level.");
    }

    static void OpensTheHallRaise(Player player)
    {
        player.Tap("BtnSetting");
        player.Tap("BtnHallUp");
    }

    static void OpensASkill(Player player)
    {
        player.Tap("BtnLaboratory");
        player.Tap("BtnLearnSkill");
    }

    /// <summary>
    /// The shortening lies four taps deep, through the laboratory, the skill and its level-up. The
    /// minutes are only typed, not confirmed.
    /// </summary>
    static void OpensTheShortening(Player player)
    {
        player.Tap("BtnLaboratory");
        player.Tap("BtnLearnSkill");
        player.Tap("BtnSkillLevelUp");
        player.Tap("BtnShortenSkill");
        player.Type("InputMinutes", "1");
    }
}
