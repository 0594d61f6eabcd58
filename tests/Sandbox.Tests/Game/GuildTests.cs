/*
 * Checks the guild requests against a sandbox server whose clock moves only when a test steps it.
 * Most tests sign in scripted players, found or join a guild, send requests and compare the
 * answers with the stored account or guild; the war test calls GuildWar directly. Where a limit
 * needs thousands of guilds or applicants, they are written straight into the store and only the
 * request under test is sent. AssertGuildRefused is the shared check that a refused request leaves
 * the guild as it was.
 */
namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// Guilds: the rights of each grade, builds on the clock, and the way to a war. The clock moves only by the test's
/// steps, so that a build's time left is told to the second however slowly the requests are served.
/// </summary>
public sealed class GuildTests() : SandboxFixture(PreparedAccount.MidGame, isClockStepped: true)
{
    /// <summary>
    /// Typed as a short because the type of the argument decides what Put writes into the body.
    /// </summary>
    const short FirstSkill = 1;

    /// <summary>
    /// The ace's cases fail on its grade, some for want of the master's grade and others for want
    /// of a master's or sub-master's. The master's cases fail on other grounds: a text of 51
    /// letters, itself as the target, a member still in the guild, or no build or war under way.
    /// </summary>
    [Fact]
    public void EveryGradeIsRefusedWhatItMayNotDoAndNothingChanges()
    {
        var (master, ace, guild) = GuildOfTwo("ace");
        master.ChangeGuildGrade(ace.Account.m_nAccountUID, EGuildGrade.eAce);
        long masterUid = master.Account.m_nAccountUID;

        (ScriptedPlayer Who, EEventID Request, Action<VEventBuff>? Body, VError Code)[] cases =
        [
            (ace, eGS_GUILD_KICK_REQ, body => body.Put(masterUid), eFRET_GUILD_MASTER_OR_SUB_MASTER_NOT),
            (ace, eGS_GUILD_NOTICE_CHANGE_REQ, body => body.Put("Mine now"), eFRET_GUILD_MASTER_OR_SUB_MASTER_NOT),
            (ace, eGS_GUILD_JOIN_LIMIT_CHANGE_REQ, body => body.Put(true), eFRET_GUILD_MASTER_OR_SUB_MASTER_NOT),
            (ace, eGS_GUILD_APPLY_LIST_GUILD_REQ, null, eFRET_GUILD_MASTER_OR_SUB_MASTER_NOT),
            (ace, eGS_GUILD_LV_UP_REQ, null, eFRET_GUILD_MASTER_OR_SUB_MASTER_NOT),
            (
                ace,
                eGS_GUILD_WAR_MATCH_REQ,
                body => body.Put((short)18).Put((short)20),
                eFRET_GUILD_MASTER_OR_SUB_MASTER_NOT
            ),
            (ace, eGS_GUILD_GRADE_CHANGE_REQ, body => body.Put(masterUid).Put((byte)0), eFRET_GUILD_MASTER_NOT),
            (ace, eGS_GUILD_DISBAND_REQ, null, eFRET_GUILD_MASTER_NOT),
            (
                ace,
                eGS_GUILD_POST_ALL_SEND_REQ,
                body => body.Put("Guild mail").Put("Meet at the pier"),
                eFRET_GUILD_MASTER_OR_SUB_MASTER_NOT
            ),
            (
                master,
                eGS_GUILD_POST_ALL_SEND_REQ,
                body => body.Put("Guild mail").Put(new string('a', 51)),
                eFRET_FAILED
            ),
            (master, eGS_GUILD_WITHDRAW_REQ, null, eFRET_GUILD_MASTER_WITHDRAW_NOT),
            (master, eGS_GUILD_DISBAND_REQ, null, eFRET_GUILD_DISBAN_USER_ONE),
            (master, eGS_GUILD_KICK_REQ, body => body.Put(masterUid), eFRET_GUILD_USER_ME_NOT),
            (master, eGS_GUILD_LAB_LV_UP_REQ, null, eFRET_GUILD_LAB_LV_UP_MAX),
            (master, eGS_GUILD_LV_UP_TIME_REDUCTION_REQ, body => body.Put(5), eFRET_GUILD_LV_UP_PROGRESS_NOT),
            (master, eGS_GUILD_WAR_ENTER_REQ, null, eFRET_GUILD_WAR_START_OR_TIME_NOT),
            (master, eGS_GUILD_WAR_MATCH_REQ, body => body.Put((short)18).Put((short)19), eFRET_FAILED),
        ];
        // Since no case may change the guild, the cases don't depend on their order, and one can
        // be added anywhere.
        foreach (var (who, request, body, code) in cases)
            AssertGuildRefused(who, guild, request, body, code);
    }

    /// <summary>
    /// For each text, one letter past the limit is refused first and the limit itself is then
    /// accepted, so a bound that is off by one either way fails.
    /// </summary>
    [Fact]
    public void EveryGuildTextIsRefusedOnePastItsLimitAndTakenAtIt()
    {
        var master = Scripted("master").Join();
        long guild = master.FoundGuild("Otters");
        var founder = Scripted("founder").Join("Sorrel");
        static string Text(int length) => new('a', length);
        // The body is written in the order name, notice, short, flag, and the types must match
        // what the request reads. The notice is empty here; Founded below sends one.
        Action<VEventBuff> Found(string name) => body => body.Put(name).Put("").Put((short)1).Put(false);
        Action<VEventBuff> Mail(string title, string content) => body => body.Put(title).Put(content);

        (EEventID Request, Func<int, Action<VEventBuff>> Body, int Most)[] texts =
        [
            (eGS_GUILD_NOTICE_CHANGE_REQ, length => body => body.Put(Text(length)), GuildTextLimits.LongestNotice),
            (eGS_GUILD_RECRUIT_TEXT_REQ, length => body => body.Put(Text(length)), GuildTextLimits.LongestRecruitText),
            (eGS_GUILD_POST_ALL_SEND_REQ, length => Mail("Guild mail", Text(length)), GuildTextLimits.LongestMail),
            (eGS_GUILD_POST_ALL_SEND_REQ, length => Mail(Text(length), "Meet"), GuildTextLimits.LongestMailTitle),
        ];
        // Each row's Body takes a length and gives the writer of a request body. The two mail rows
        // keep the other field short, so that only the text under test reaches its limit.
        foreach (var (request, body, most) in texts)
        {
            AssertGuildRefused(master, guild, request, body(most + 1), eFRET_FAILED);
            master.Game.Ask(request, body(most));
        }
        AssertGuildRefused(master, guild, eGS_GUILD_POST_ALL_SEND_REQ, Mail(Text(30_000), "Meet"), eFRET_FAILED);
        // A letter without Written gives null, and null > 50 is false, so such letters pass.
        Assert.DoesNotContain(Stored(master.Account.m_nAccountUID).Mail, letter => letter.Written?.Title.Length > 50);

        foreach (int length in (int[])[GuildTextLimits.ShortestName - 1, GuildTextLimits.LongestName + 1])
            AssertRefused(founder, eGS_GUILD_CREATE_REQ, Found(Text(length)), eFRET_FAILED);
        // The founding page sends no notice; one sent all the same meets the rules of a changed notice.
        foreach (string notice in (string[])[Text(GuildTextLimits.LongestNotice + 1), "Ask the admin"])
            AssertRefused(founder, eGS_GUILD_CREATE_REQ, Founded("Herons", notice), eFRET_FAILED);
        // This succeeds only if none of the refusals above left the founder in a guild.
        founder.Game.Ask(eGS_GUILD_CREATE_REQ, Found(Text(GuildTextLimits.LongestName)));

        static Action<VEventBuff> Founded(string name, string notice) =>
            body => body.Put(name).Put(notice).Put((short)1).Put(false);
    }

    /// <summary>A mailbox that a manager had filled with letters gave a list longer than a frame, and never opened.</summary>
    [Fact]
    public void AMemberKeepsTheNewestOfAManagersLettersAndItsMailboxStillOpens()
    {
        var (master, member, _) = GuildOfTwo("member");
        // A fixed seed gives the same letters on each run, so the size of the list doesn't vary
        // between runs.
        var random = new Random(38);
        char[] letters = [.. Enumerable.Range(0x4E00, 2000).Select(code => (char)code)];
        // Wide letters, half as many as the limit counts, and random, so that the list packs badly.
        string Text() => new(random.GetItems(letters, GuildTextLimits.LongestMail / 2));
        string last = "";
        // The body assigns last while it is written, so after the loop it holds the title of the
        // newest letter sent.
        for (int sent = 0; sent < 1000; sent++)
            master.Game.Ask(eGS_GUILD_POST_ALL_SEND_REQ, body => body.Put(last = Text()).Put(Text()));

        var mail = member.Game.Ask(eGS_POST_LIST_REQ).Get<List<VPostInfo>>();
        // The manager's letters bear its nickname, while the guild's own bear the guild's name, so
        // this filter parts the two. The list runs from oldest to newest, which makes written[^1]
        // the last one sent.
        var written = mail.Where(letter => letter.m_strSenderNick == master.Nick).ToList();
        Assert.Equal((GuildMail.MostWrittenKept, last), (written.Count, written[^1].m_strTitle));
        // The welcome came before the thousand letters, so this shows that only the manager's
        // letters are trimmed and the guild's own stays.
        Assert.Contains(mail, letter => letter.m_strTitle == "Welcome to Otters");
    }

    /// <summary>A search for one letter found every guild, more than one frame of the answer can hold.</summary>
    [Fact]
    public void ASearchOfManyGuildsFindsNoMoreThanItsAnswerCanHold()
    {
        var random = new Random(38);
        char[] letters = [.. Enumerable.Range(0x4E00, 2000).Select(code => (char)code)];
        Store(store =>
        {
            // The members' uids run from -1 to -3000, so that no two of these guilds share a
            // master.
            for (int founded = 0; founded < 3000; founded++)
            {
                var guild = store.CreateGuild($"Ash {founded}");
                guild.RecruitText = new string(random.GetItems(letters, GuildTextLimits.LongestRecruitText / 2));
                guild.Members.Add(
                    new GuildMember
                    {
                        Uid = -1 - founded,
                        Nick = $"Elder{founded}",
                        Grade = EGuildGrade.eMaster,
                        IsSeeded = true,
                    }
                );
            }
            // Created after the 3000 others, so that it would be cut off if the search merely took
            // the first guilds founded.
            store.CreateGuild("Ash").Members.Add(new GuildMember { Nick = "Rowan", Grade = EGuildGrade.eMaster });
        });
        var seeker = Scripted("seeker").Join();

        var found = seeker.Game.Ask(eGS_GUILD_SEARCH_REQ, body => body.Put("Ash")).Get<List<VGuildBaseInfo>>();
        // The guild of that very name comes first, though it was founded last.
        Assert.Equal((GuildRequests.MostFound, "Ash"), (found.Count, found[0].m_strGuildName));
        // The lower-case query shows that letter case is ignored, and the full number narrows 3001
        // guilds to one.
        var one = seeker.Game.Ask(eGS_GUILD_SEARCH_REQ, body => body.Put("ash 2999")).Get<List<VGuildBaseInfo>>();
        Assert.Equal("Ash 2999", Assert.Single(one).m_strGuildName);
    }

    /// <summary>Every player could apply to a guild, whose list of applicants then grew past what a frame can hold.</summary>
    [Fact]
    public void AGuildTakesNoMoreApplicantsThanItsListCanHold()
    {
        var master = Scripted("master").Join();
        long uid = master.FoundGuild("Otters");
        var late = Scripted("late").Join("Sorrel");
        // This one applies by a real request and ahead of the crowd, so that its place in the
        // shortened list can be checked.
        late.ApplyToGuild("Otters");
        char[] letters = [.. Enumerable.Range(0x4E00, 2000).Select(code => (char)code)];
        var random = new Random(38);
        Store(store =>
        {
            var applicants = store.FindGuild(uid)!.Applicants;
            // Added to the stored list directly, because the apply request stops taking applicants
            // once the list is full. The uids run from -1 to -8000 and belong to no signed-in
            // player.
            for (int applied = 0; applied < 8000; applied++)
                applicants.Add(new(-1 - applied, new string(random.GetItems(letters, 6)), 1, 0, false));
        });
        var listed = master.Game.Ask(eGS_GUILD_APPLY_LIST_GUILD_REQ).Get<List<VFriendBaseInfo>>();
        Assert.Equal(GuildRequests.MostApplicants, listed.Count);
        // However the 8001 applicants are cut down, the one that applied first must be among those
        // shown.
        Assert.Contains(listed, applicant => applicant.m_strNick == late.Nick);

        var refused = Scripted("refused").Join("Thistle");
        // The bound holds for new applications too, not only for the length of the list shown.
        AssertRefused(refused, eGS_GUILD_APPLY_REQ, body => body.Put(uid), eFRET_GUILD_USER_MAX);
    }

    /// <summary>
    /// One account could wait on any number of guilds, so that a few dozen new accounts filled the applicant lists of
    /// several guilds in seconds, and a real player was refused at each.
    /// </summary>
    [Fact]
    public void AnAccountWaitsOnNoMoreGuildsAtOnceThanItMay()
    {
        int most = Options.MostGuildApplications;
        var guilds = new List<long>();
        Store(store =>
        {
            // The loop runs to most inclusive and so founds one guild more than an account may
            // wait on. With a bound of 5 these are Reed 0 to Reed 5: the first five are applied
            // to, and guilds[5] is the one refused.
            for (int founded = 0; founded <= most; founded++)
            {
                var guild = store.CreateGuild($"Reed {founded}");
                guild.Members.Add(new GuildMember { Nick = $"Warden{founded}", Grade = EGuildGrade.eMaster });
                guilds.Add(guild.Uid);
            }
        });
        var stranger = Scripted("stranger").Join();
        foreach (long guild in guilds[..most])
            stranger.Game.Ask(eGS_GUILD_APPLY_REQ, body => body.Put(guild));

        long last = guilds[most];
        AssertRefused(stranger, eGS_GUILD_APPLY_REQ, body => body.Put(last), eFRET_GUILD_APPLY_MAX);
        // Sent twice on purpose: both are refused, yet the log below must hold a single line about
        // it.
        AssertRefused(stranger, eGS_GUILD_APPLY_REQ, body => body.Put(last), eFRET_GUILD_APPLY_MAX);
        Assert.Empty(StoredGuild(last)!.Applicants);
        Assert.Single(SandboxLog, line => line.Contains($"waits on {most} guilds already"));
        var player = Scripted("player").Join("Sorrel");
        // Another account is still taken by the same guild, so the refusal came from the
        // stranger's own count and not from the guild.
        player.Game.Ask(eGS_GUILD_APPLY_REQ, body => body.Put(last));

        // The bound is on what waits at once: a withdrawn application makes room for another.
        stranger.Game.Ask(eGS_GUILD_APPLY_CANCEL_REQ, body => body.Put(guilds[0]));
        stranger.Game.Ask(eGS_GUILD_APPLY_REQ, body => body.Put(last));
        // The two are the player and the stranger, whose withdrawn application freed a place.
        Assert.Equal(2, StoredGuild(last)!.Applicants.Count);
    }

    /// <summary>
    /// The day's check-in and gifts were kept with the membership, so a player who left a guild that admits freely and
    /// joined it again checked in, sent its gifts and was welcomed once more, each time it liked.
    /// </summary>
    [Fact]
    public void WhatAPlayerEarnsOnceADayInAGuildItEarnsOnceByLeavingAndComingBack()
    {
        // Willow Lanterns admits freely, so ApplyToGuild makes a member at once, with no manager
        // to accept it. The first stay uses up the gift, the check-in and the sent gift, and the
        // second must find all three spent.
        var me = Scripted("me").Join();
        me.ApplyToGuild("Willow Lanterns");
        // A gift needs another member to receive it, so the first one that isn't the player is
        // taken.
        long seeded = me.Guild()
            .m_listUserInfo.First(member => member.m_nAccountUID != me.Account.m_nAccountUID)
            .m_nAccountUID;
        // The welcome gift is collected before leaving, so a gift listed after the return could
        // only be a new one.
        me.Game.Ask(eGS_GUILD_GIFT_ALL_RECEIVE_REQ);
        me.Game.Ask(eGS_GUILD_ATTEND_REQ);
        me.SendGuildGift(seeded);
        me.Game.Ask(eGS_GUILD_WITHDRAW_REQ);
        me.ApplyToGuild("Willow Lanterns");

        Assert.Empty(me.Game.Ask(eGS_GUILD_GIFT_LIST_REQ).Get<List<VGuildGiftStorageInfo>>());
        AssertRefused(me, eGS_GUILD_ATTEND_REQ, null, eFRET_GUILD_ATTEND_ALREADY);
        AssertRefused(me, eGS_GUILD_GIFT_SEND_REQ, body => body.Put(seeded), eFRET_GUILD_GFIT_TODAY_SAME_USER_NOT);
    }

    /// <summary>
    /// The friend belongs to no guild itself, so the name in its list can only come from the
    /// master's membership.
    /// </summary>
    [Fact]
    public void AFriendIsListedWithItsGuild()
    {
        var master = Scripted("master").Join();
        master.FoundGuild("Otters");
        var friend = Scripted("friend").Join("Sorrel");
        friend.ApplyTo(master.Nick);
        master.AcceptApplicants();
        var listed = friend.Game.Ask(eGS_FRIEND_LIST_REQ).Get<List<VFriendInfo>>();
        Assert.Equal("Otters", listed.Single(row => row.m_nAccountUID == master.Account.m_nAccountUID).m_strGuildNick);
    }

    /// <summary>
    /// A guild's members and a friends list show each player's nickname, shown hero and its experience, presence and
    /// grade as they stand, read from the stored account: after each change, they agree with the account's own.
    /// </summary>
    [Fact]
    public void TheMembersAndFriendsListedShowEachChangeOfNameHeroPresenceAndGrade()
    {
        var (master, member, _) = GuildOfTwo("member");
        member.ApplyTo(master.Nick);
        master.AcceptApplicants();
        long uid = member.Account.m_nAccountUID;
        // Expected reads the stored account and Shown asks the server for both lists, so each
        // comparison sets what is listed against what is stored at that moment.
        Assert.Equal(Expected(online: true, grade: EGuildGrade.eMember), Shown());

        master.ChangeGuildGrade(uid, EGuildGrade.eAce);
        Assert.Equal(Expected(online: true, grade: EGuildGrade.eAce), Shown());

        member.Dispose();
        // The server notices the closed connection in its own time, so this polls in real time
        // although the sandbox clock stands still.
        Assert.True(
            SpinWait.SpinUntil(
                () => Shown() is { Friend.Online: false, Member.Online: false },
                TimeSpan.FromSeconds(20)
            ),
            "the member is listed offline"
        );
        // The clock may move only after the member is listed offline. Moved earlier, the time of
        // leaving would be stamped after the step, and the lists would show 0 seconds away instead
        // of 90.
        SteppedClock!.Advance(TimeSpan.FromSeconds(90));
        Assert.Equal(Expected(online: false, grade: EGuildGrade.eAce, away: 90), Shown());

        short[] heroes = [.. Stored(uid).Heroes.Keys];
        Assert.True(heroes.Length > 1, "the member has heroes to show");
        // The changes are applied one after another to the same stored account and add up. The
        // last sets no recent hero, and ShownHero must still give one, as Expected reads it
        // without a null check.
        Action<Account>[] changes =
        [
            account => (account.Nick, account.ShownHero()!.Info.exp) = ("Yarrow", account.ShownHero()!.Info.exp + 500),
            account => account.RecentHero = heroes[^1],
            account => account.RecentHero = -1,
        ];
        foreach (var change in changes)
        {
            Store(store => change(store.Find(uid)!));
            Assert.Equal(Expected(online: false, grade: EGuildGrade.eAce, away: 90), Shown());
        }

        // What the master's lists show of the member: its friend's row, its row among the members, and its grade.
        (
            (string Nick, short Hero, int Exp, bool Online, int Away) Friend,
            (string, short, bool Online, int) Member,
            EGuildGrade
        ) Shown()
        {
            var friend = master
                .Game.Ask(eGS_FRIEND_LIST_REQ)
                .Get<List<VFriendInfo>>()
                .Single(f => f.m_nAccountUID == uid);
            var mate = master.Guild().m_listUserInfo.Single(m => m.m_nAccountUID == uid);
            return (
                (friend.m_strNick, friend.m_sUnitID, friend.m_nUnitExp, friend.m_bConnect, friend.m_nLastConnectSec),
                (mate.m_strAccountNick, mate.m_sUnitID, mate.m_bConnect, mate.m_nLastConnectSec),
                (EGuildGrade)mate.m_byGrade
            );
        }

        ((string, short, int, bool, int), (string, short, bool, int), EGuildGrade) Expected(
            bool online,
            EGuildGrade grade,
            int away = 0
        )
        {
            // Name, hero and experience come from the store, but presence, time away and grade are
            // given by the caller, since the account read here isn't asked for them.
            var account = Stored(uid);
            var hero = account.ShownHero()!;
            return ((account.Nick, hero.Id, hero.Info.exp, online, away), (account.Nick, hero.Id, online, away), grade);
        }
    }

    [Fact]
    public void ANewGuildsApplicantsBearNoSeededMembersName()
    {
        long[] founded =
        [
            .. Enumerable.Range(0, 3).Select(i => Scripted($"founder{i}").Join().FoundGuild($"Otters{i}")),
        ];
        var guilds = StoredGuilds();
        var seeded = guilds.SelectMany(guild => guild.Members).Where(member => member.IsSeeded).Select(m => m.Nick);
        var applicants = guilds.Where(guild => founded.Contains(guild.Uid)).SelectMany(guild => guild.Applicants);
        // Three new guilds with two applicants each make six. The count also keeps the next check
        // from passing on an empty list.
        Assert.Equal(6, applicants.Count());
        Assert.Empty(applicants.Select(applicant => applicant.Nick).Intersect(seeded));
    }

    /// <summary>
    /// The build is started, shortened minute by minute until one is left, then finished by the
    /// clock across a restart. Each answer is exact to the second only because the clock stands
    /// still between the steps.
    /// </summary>
    [Fact]
    public void ABuildRunsOnTheClockAndIsShortenedByWholePositiveMinutes()
    {
        var master = Scripted("master").Join();
        long guild = master.FoundGuild("Otters");
        var answer = master.Game.Ask(eGS_GUILD_SKILL_LV_UP_REQ, body => body.Put(FirstSkill));
        // The answer is read in the order it was written: skill, present level, level being built,
        // seconds left.
        answer.Get(out short _).Get(out byte level).Get(out byte next).Get(out int seconds);
        int minutes = DictGuildLv.Get(1)!.guildSkillNextMin;
        Assert.Equal((0, 1, minutes * 60), (level, next, seconds));

        Action<VEventBuff> Shorten(int minutes) => body => body.Put(minutes).Put(FirstSkill);
        // No time has passed, so all the minutes are still left, and minutes + 1 is the smallest
        // shortening that goes too far.
        foreach (int wrong in (int[])[0, -3, minutes + 1])
            AssertGuildRefused(master, guild, eGS_GUILD_SKILL_LV_UP_TIME_REDUCTION_REQ, Shorten(wrong), eFRET_FAILED);
        var skillDone = (Action<VEventBuff>)(body => body.Put(FirstSkill));
        AssertGuildRefused(
            master,
            guild,
            eGS_GUILD_SKILL_LV_UP_COMPLETE_REQ,
            skillDone,
            eFRET_GUILD_SKILL_LV_UP_REMAIN_TIME_EXIST
        );

        int Cubics() => Stored(master.Account.m_nAccountUID).Count(EItemType.CubicFree);
        // With 5 minutes the loop runs for 5, 4, 3 and 2, and the answers are 240, 180, 120 and 60
        // seconds. It stops with one minute left, for the clock to finish.
        for (int left = minutes; left > 1; left--)
        {
            int before = Cubics();
            var shortened = master.Game.Ask(eGS_GUILD_SKILL_LV_UP_TIME_REDUCTION_REQ, Shorten(1));
            Assert.Equal((left - 1) * 60, shortened.Get(out short _).Get<int>());
            // Each step is charged as a purchase of one minute, and the next check rules out a
            // price of zero, which this equality alone would let through.
            Assert.Equal(before - GuildShortening.Price(1), Cubics());
            Assert.True(Cubics() < before, "a one-minute shortening costs something");
        }

        // Two minutes outlast the one that is left, so the build is over when the server comes
        // back. The restart shows that its end is kept in storage, and the player has to sign in
        // again after it.
        SteppedClock!.Advance(TimeSpan.FromMinutes(2));
        Restart(TimeSpan.Zero);
        master = Scripted("master").Join();
        AssertGuildRefused(
            master,
            guild,
            eGS_GUILD_SKILL_LV_UP_TIME_REDUCTION_REQ,
            Shorten(1),
            eFRET_GUILD_SKILL_LV_UP_REMAIN_TIME_NOT
        );
        // The same request was refused above while time remained; now it raises the skill to level
        // 1.
        master.Game.Ask(eGS_GUILD_SKILL_LV_UP_COMPLETE_REQ, skillDone);
        Assert.Equal(1, StoredGuild(guild)!.Skills[FirstSkill].Level);
    }

    [Fact]
    public void ASkillThatTheLaboratoryDoesNotOfferIsNeitherLearnedNorChosen()
    {
        var master = Scripted("master").Join();
        long guild = master.FoundGuild("Otters");
        short[] unoffered = [.. DictGuildSkill.GetAllList().Where(skill => !skill.isOffered).Select(skill => skill.id)];
        // Without this the loop would pass unseen if the table offered all its skills.
        Assert.NotEmpty(unoffered);
        foreach (short skill in unoffered)
        {
            Action<VEventBuff> naming = body => body.Put(skill);
            AssertGuildRefused(master, guild, eGS_GUILD_SKILL_LV_UP_REQ, naming, eFRET_FAILED);
            AssertGuildRefused(master, guild, eGS_GUILD_SKILL_SEL_REQ, naming, eFRET_FAILED);
        }
        // The hero's chosen guild skill is still -1, so the refused choice didn't reach the
        // account either.
        Assert.Equal(-1, Stored(master.Account.m_nAccountUID).Heroes[master.Hero.idUnit].Info.m_sGuildSkillID);
    }

    /// <summary>
    /// The newcomer first joins a seeded guild, which gives a welcome gift, and leaves it
    /// uncollected. It then moves to a player's guild that admits freely, is sent one gift and
    /// checks in.
    /// </summary>
    [Fact]
    public void GiftsAndCheckingInPayByMailOnce()
    {
        var newcomer = Scripted("newcomer").Join();
        newcomer.ApplyToGuild("Willow Lanterns");
        var welcome = newcomer.Game.Ask(eGS_GUILD_GIFT_LIST_REQ).Get<List<VGuildGiftStorageInfo>>();
        Assert.Single(welcome);
        var master = Scripted("master").Join("Sorrel");
        master.FoundGuild("Otters", free: true);
        newcomer.Game.Ask(eGS_GUILD_WITHDRAW_REQ);
        newcomer.ApplyToGuild("Otters");
        master.SendGuildGift(newcomer.Account.m_nAccountUID);
        AssertRefused(
            master,
            eGS_GUILD_GIFT_SEND_REQ,
            body => body.Put(newcomer.Account.m_nAccountUID),
            eFRET_GUILD_GFIT_TODAY_SAME_USER_NOT
        );

        var shown = newcomer.Game.Ask(eGS_GUILD_GIFT_ALL_RECEIVE_REQ).Get<VItemList>();
        int gold = DictStatic.guildGiftReceiveGold;
        // The answer shows the gold of one gift, so the welcome gift left behind in the former
        // guild adds nothing.
        Assert.Equal(gold, shown.m_listMoneyInfo.Single().m_nValue);
        newcomer.Game.Ask(eGS_GUILD_ATTEND_REQ);
        AssertRefused(newcomer, eGS_GUILD_ATTEND_REQ, null, eFRET_GUILD_ATTEND_ALREADY);

        var stored = Stored(newcomer.Account.m_nAccountUID);
        // The stored gold still equals the count in the player's Account: what was earned waits in
        // the letter's attachment until the mail is collected.
        Assert.Equal(newcomer.Account.m_dictItemInfo[(byte)EItemType.Gold], stored.Count(EItemType.Gold));
        string[] letters =
        [
            .. stored
                .Mail.Select(letter => letter.Key)
                .Where(key => key.StartsWith("MAIL_GUILD", StringComparison.Ordinal)),
        ];
        // The whole list is compared, in the order of the requests. The refused second check-in
        // therefore sent no letter, and joining a guild that admits freely sent no letter of
        // joining.
        Assert.Equal(["MAIL_GUILD_GIFTS", "MAIL_GUILD_ATTEND"], letters);
        Assert.Equal(
            gold,
            stored.Mail.Single(letter => letter.Key == "MAIL_GUILD_GIFTS").Attachments.Single().m_nValue
        );
    }

    [Fact]
    public void APlayerTakenInOrExpelledIsToldSoByALetterFromTheGuild()
    {
        var (master, newcomer, _) = GuildOfTwo("newcomer");
        long uid = newcomer.Account.m_nAccountUID;
        master.Game.Ask(eGS_GUILD_KICK_REQ, body => body.Put(uid));

        // Only the two letters under test are kept, so other mail of the prepared account doesn't
        // matter. Both name the guild as sender and carry no attachments.
        var words = Stored(uid)
            .Mail.Where(letter => letter.Key is "MAIL_GUILD_JOINED" or "MAIL_GUILD_EXPELLED")
            .Select(letter => (letter.Written?.Title, letter.Written?.Sender, letter.Attachments.Count));
        Assert.Equal([("Welcome to Otters", "Otters", 0), ("You are no longer in Otters", "Otters", 0)], words);
    }

    [Fact]
    public void AWarIsMatchedAnHourBeforeItsHourAndLastsAnHour()
    {
        // Applied for at 18:30 with the hours 18 and 22, the war starts at 22:00. Matching lasts
        // until 21:00, which is 150 minutes; the matched guilds then wait an hour, and the war
        // runs until 23:00, 270 minutes after the application.
        var applied = new DateTimeOffset(2026, 5, 4, 18, 30, 0, TimeSpan.Zero);
        var war = new GuildWar();
        war.Apply(applied, 18, 22);
        (int Minutes, EGuildWarState State, int SecondsLeft)[] times =
        [
            (0, EGuildWarState.eMatching, 150 * 60),
            (149, EGuildWarState.eMatching, 60),
            (150, EGuildWarState.eMatchSuccess, 3600),
            (210, EGuildWarState.eGuildWarPlaying, 3600),
            (270, EGuildWarState.eMatchEnable, 0),
        ];
        // The minutes stand on both sides of the comparison only so that a failure names its row.
        foreach (var (minutes, state, left) in times)
            Assert.Equal(
                (minutes, state, left),
                (minutes, war.State(applied.AddMinutes(minutes)), war.SecondsLeft(applied.AddMinutes(minutes)))
            );

        // Four hours later it is 22:30, past both 18:00 and 20:00, so the war falls on the next
        // day at 18:00.
        war.Apply(applied.AddHours(4), 18, 20);
        Assert.Equal(new DateTimeOffset(2026, 5, 5, 18, 0, 0, TimeSpan.Zero), war.Start);
    }

    /// <summary>
    /// Compares the stored guild as JSON before and after the refusal, so a change in any
    /// serialized field fails the test. The request is part of both tuples so that a failure in a
    /// loop of cases tells which one it was.
    /// </summary>
    void AssertGuildRefused(ScriptedPlayer who, long guild, EEventID request, Action<VEventBuff>? body, VError code)
    {
        string before = Json(StoredGuild(guild));
        AssertRefused(who, request, body, code);
        Assert.Equal((request, before), (request, Json(StoredGuild(guild))));
    }
}
