/*
 * Plays a guild's life from founding to disbanding, with a scripted second player who stays
 * connected and answers by direct requests. RunsAGuild calls the steps in an order they need: the
 * applicant must be a member before grades change, and the player must be master again before the
 * hall, the texts and the disbanding. Most steps start from the guild page and return to it.
 * Client state in AccountData confirms what the buttons did, and FindsItAsLeft checks the seeded
 * guild after a restart.
 */
using Kestrano;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Modes;
using Tarnvale.Client.Pages;
using Tarnvale.Client.Session;
using Tarnvale.Client.Shop;
using Tarnvale.Client.UI;
using Tarnvale.Engine.Input;
using Tarnvale.Sandbox;

namespace Tarnvale.Driver;

/// <summary>
/// A player founds a guild, takes in a second player, hands grades about, checks in, swaps gifts, raises the hall,
/// the laboratory and a skill, runs the guild's texts and mail, disbands it, and both join a seeded guild instead.
/// </summary>
sealed class GuildJourney : Journey
{
    const string Guild = "Otterholt";

    /// <summary>The members that the seeded guild "Willow Lanterns" starts with.</summary>
    const int SeededLanterns = 5;

    public override Action<Player>[] Sittings => [RunsAGuild, FindsItAsLeft];

    static void RunsAGuild(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.MidGame);
        player.ReachGame();
        player.OpenGuild();
        player.FoundGuild(Guild);
        // Declared for the whole method, because the later steps all need the same second player
        // connected.
        using var other = new ScriptedPlayer(player.Sandbox.Options.Ports).Join();
        other.ApplyToGuild(Guild);
        player.AcceptApplicant(other.Nick);
        // Accepting happened on the applicants' tab; the rows that the next steps open are on the
        // members' tab.
        player.Tap("tabMemberHead");
        ChangesGrades(player, other);
        IsRefusedWhatAnAceMayNotDo(player, other);
        ChecksInAndSwapsGifts(player, other);
        RaisesTheGuild(player);
        RunsTheTexts(player);
        DisbandsAndJoinsASeededGuild(player, other);
    }

    static void ChangesGrades(Player player, ScriptedPlayer other)
    {
        OpenMember(player, other);
        player.Tap("BtnMakeDeputy");
        player.WaitForGone<PageGuildPersonInfo>();
        // If the member is not found, the lifted comparison is false, so the wait goes on instead
        // of failing.
        player.WaitFor(() =>
            AccountData.GetGuildUser(other.Account.m_nAccountUID)?.m_byGrade == (byte)EGuildGrade.eSubMaster
        );
        // Changing a grade closes the member's page, so it is opened again. The demotion leaves
        // the second player a plain member once more.
        OpenMember(player, other);
        player.Tap("BtnMakeMember");
        player.WaitForGone<PageGuildPersonInfo>();
        player.WaitFor(() =>
            AccountData.GetGuildUser(other.Account.m_nAccountUID)?.m_byGrade == (byte)EGuildGrade.eMember
        );
    }

    /// <summary>The expel button shows to an ace even against the master, and the server says no.</summary>
    static void IsRefusedWhatAnAceMayNotDo(Player player, ScriptedPlayer other)
    {
        OpenMember(player, other);
        player.Tap("BtnMakeMaster");
        player.WaitForGone<PageGuildPersonInfo>();
        // Handing over the mastership costs the player their own manager rights. The new master
        // then makes them an ace.
        player.WaitFor(() => !AccountData.IsGuildManager);
        other.ChangeGuildGrade(AccountData.AccountUID, EGuildGrade.eAce);
        // The grade was changed from the other side, so the guild page is opened afresh before the
        // ace's buttons are used.
        Reopen(player);
        OpenMember(player, other);
        player.AllowingError(
            nameof(VError.eFRET_GUILD_MASTER_OR_SUB_MASTER_NOT),
            () =>
            {
                player.Tap("BtnExpel");
                player.WaitFor("@eFRET_GUILD_MASTER_OR_SUB_MASTER_NOT");
            }
        );
        player.BackTo<PageGuildInfo>();
        // The mastership is given back, since the steps that follow build, write and disband as
        // master.
        other.ChangeGuildGrade(AccountData.AccountUID, EGuildGrade.eMaster);
        Reopen(player);
        player.Expect(AccountData.GuildMyInfo?.m_byGrade == (byte)EGuildGrade.eMaster);
    }

    static void ChecksInAndSwapsGifts(Player player, ScriptedPlayer other)
    {
        player.Tap("BtnAttend");
        player.GoesOnPastTheReward();
        // Each member's row has a control of this name, so the one on the right row is looked up
        // and tapped as an object.
        player.Tap(player.GuildRowControl(other.Nick, "BtnGift").SceneObject);
        player.GoesOnPastTheReward();
        // The gift in return is sent by request, so that the player's gift list has an entry to
        // take.
        other.SendGuildGift(AccountData.AccountUID);
        player.Tap("BtnGiftList");
        player.WaitFor(Target.Saying($"A gift from {other.Nick}"));
        player.Tap("BtnTakeGifts");
        player.GoesOnPastTheReward();
        PageMgr.CloseAllPage();
        player.BackTo<PageBattle>();
        player.OpenFromMenu(Core.Foundation.EContentsType.eMail);
        // Both the gift and the attendance must have left a mail on the account tab, besides the
        // reward pages already passed.
        player.Tap("@MAIL_ACCOUNT");
        player.WaitFor("@MAIL_GUILD_GIFTS_TITLE");
        player.WaitFor("@MAIL_GUILD_ATTEND_TITLE");
        player.BackTo<PageBattle>();
        player.OpenGuild();
        player.WaitFor<PageGuildInfo>();
    }

    static void RaisesTheGuild(Player player)
    {
        player.Tap("BtnSetting");
        player.Tap("BtnHallUp");
        player.Tap("BtnRaiseHall");
        player.WaitForGone<PageGuildLevelUp>();
        player.BackTo<PageGuildInfo>();
        // The build runs on a timer: it is shortened to nothing first, and only then can it be
        // completed. The laboratory and the skill go the same way.
        Hurries(player, "BtnShortenHall");
        player.Tap("BtnCompleteHall");
        player.WaitFor(() => AccountData.GuildLv == 2);

        player.Tap("BtnSetting");
        player.Tap("BtnLabUp");
        player.Tap("PageMsgBox/@TEXT_YES");
        player.WaitFor<PageGuildLaboratory>();
        Hurries(player, "BtnShortenLab");
        player.Tap("BtnCompleteLab");
        player.WaitFor(() => AccountData.GuildLabLv == 2);
        // No skill has been learned yet, so the button to use one must be absent; it is pressed
        // further down, once the skill has level 1.
        player.WaitFor(() => !player.Sees("BtnUseSkill"), 5);

        player.Tap("BtnLearnSkill");
        player.Tap("BtnSkillLevelUp");
        player.WaitForGone<PageGuildSkillInfo>();
        Hurries(player, "BtnShortenSkill");
        player.Tap("BtnCompleteSkill");
        player.WaitFor(() => AccountData.GetGuildSkill(1)?.m_byCurLv == 1);
        // Learning does not put the skill to use: guildSkillId becomes 1 only through this button.
        player.Tap("BtnUseSkill");
        player.WaitFor(() => AccountData.guildSkillId == 1);
        player.WaitFor("@GUILD_IN_USE");
        player.BackTo<PageGuildInfo>();
    }

    /// <summary>Takes all the minutes off a build: more than are left is held at what is left.</summary>
    static void Hurries(Player player, string button)
    {
        player.Tap(button);
        // Three digits are meant to exceed the time left, so the helper need not know how long
        // each build takes.
        player.Type("InputMinutes", "999");
        player.Tap("BtnShorten");
        player.WaitForGone<PageGuildShorten>();
    }

    static void RunsTheTexts(Player player)
    {
        player.Tap("BtnNotice");
        player.Type("InputNotice", "Elite stages at eight tonight.");
        player.Tap("BtnSaveNotice");
        player.WaitFor("Elite stages at eight tonight.");

        player.Tap("BtnSetting");
        player.Tap("BtnFree");
        player.WaitFor(() => AccountData.GuildInfo.m_bFree);
        player.Type("InputRecruit", "Otters welcome, any level.");
        // The counter shows the typed length against the limit: the text has 26 characters, spaces
        // and stops included.
        player.WaitFor("26/50");
        player.Tap("BtnSaveRecruit");
        player.WaitFor(() => AccountData.GuildInfo.m_strRecruitText == "Otters welcome, any level.");
        player.Tap("BtnGuildMail");
        player.Type("InputMail", "Thanks for the help with the hall!");
        player.Tap("BtnSendMail");
        player.WaitForGone<PageGuildPostSend>();
        player.BackTo<PageGuildInfo>();
    }

    static void DisbandsAndJoinsASeededGuild(Player player, ScriptedPlayer other)
    {
        // The second player is expelled before applying elsewhere, and the guild is disbanded
        // after that.
        OpenMember(player, other);
        player.Tap("BtnExpel");
        player.WaitForGone<PageGuildPersonInfo>();
        other.ApplyToGuild("Lakeward Oars");
        // A guild id of -1 means that no guild has taken them yet: this one leaves the application
        // open, while Willow Lanterns lets them in at once.
        player.Expect(other.Guild().m_nGuildUID == -1);
        other.ApplyToGuild("Willow Lanterns");
        player.Expect(other.Guild().m_strGuildName == "Willow Lanterns");
        player.Tap("BtnSetting");
        player.Tap("BtnDisband");
        player.Tap("PageMsgBox/@TEXT_YES");
        // Disbanding leads to the guild list, where the search by part of a name finds the seeded
        // guild.
        player.WaitFor<PageGuildList>();
        player.Type("inputField", "Lantern");
        player.Tap("BtnSearch");
        player.Tap("Willow Lanterns");
        player.Tap("BtnJoin");
        player.WaitFor<PageGuildInfo>();
        player.WaitFor("Willow Lanterns");
    }

    static void FindsItAsLeft(Player player)
    {
        player.ReachTitle();
        player.LogIn();
        player.EnterGame();
        player.OpenGuild();
        player.WaitFor("Willow Lanterns");
        player.Expect(AccountData.GuildMyInfo?.m_byGrade == (byte)EGuildGrade.eMember);
        // Five seeded members and the two who joined make 7.
        player.Expect(AccountData.GuildInfo.m_listUserInfo.Count == SeededLanterns + 2);
        // The skill put to use in the disbanded guild must not follow the player into the new one.
        player.Expect(AccountData.guildSkillId == -1);
    }

    /// <summary>
    /// Finds the row by nickname, so the member must be listed on the tab that is open.
    /// </summary>
    static void OpenMember(Player player, ScriptedPlayer other) =>
        player.Tap(player.GuildRowControl(other.Nick, "textNickName").SceneObject);

    /// <summary>
    /// Goes all the way back to the town and in again, so that the page is built from the current
    /// grades.
    /// </summary>
    static void Reopen(Player player)
    {
        PageMgr.CloseAllPage();
        player.BackTo<PageBattle>();
        player.OpenGuild();
        player.WaitFor<PageGuildInfo>();
    }
}
