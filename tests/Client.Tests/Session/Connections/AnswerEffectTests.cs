/*
 * Feeds server answers to a game or battle client through Receive and checks what their handlers
 * leave behind. A test writes the answer's fields into the body with chained Put calls, whose
 * order is the message layout, so a changed layout must be changed here too. Results are read from
 * static state such as AccountData, GamePlayInfo, RemainTime and PVPInfo, from events on
 * BroadCaster, from the log, or from the list of opened pages. That state is shared, so several
 * tests first reset the part they depend on and remove their event handlers afterwards.
 */
using static Kestrano.EEventID;

namespace Tarnvale.Client.Tests;

/// <summary>What the game and battle servers' answers change in the account, the world to enter and the log.</summary>
public sealed class AnswerEffectTests : SessionFixture
{
    readonly VGameClient client = new();

    [Fact]
    public void ATownGateRemembersTheTownLeftAndStoresTheNewOneForTheHero()
    {
        var hero = SignInWithHero();
        AccountData.CurrentUnit = hero;
        AccountData.currentTownType = (short)ETownType.eHollenCity;
        // A leftover gate number, so that the expected 0 proves the answer overwrote it.
        GamePlayInfo.lastGate = 3;

        Receive(
            client,
            eGS_TOWN_CHANGE_ACK,
            body =>
                body.Put((short)ETownType.eFerrowTown)
                    .Put((short)0)
                    .Put((short)0)
                    .Put((short)0)
                    .Put("127.0.0.1")
                    .Put((ushort)VTownClient.DefaultPort)
        );

        // The town being left, type 1, moves to lastTown before type 2 becomes current. The new
        // town is also saved under a preference key built from the hero's UID, so each hero has
        // its own entry.
        Assert.Equal(
            (1, 0, 2, 2),
            (
                GamePlayInfo.lastTown,
                GamePlayInfo.lastGate,
                AccountData.currentTownType,
                Preferences.GetInt($"field_{AccountData.currentUnitUID}")
            )
        );
    }

    /// <summary>
    /// The flag in the answer picks the code: true gives the already-exists error and false gives
    /// OK. In both cases the wait ends and the login id becomes the one sent.
    /// </summary>
    [Theory]
    [InlineData(eGS_GUEST_TO_GOOGLE_ACK, true, VError.eFRET_ACCOUNT_ALREADY_EXIST)]
    [InlineData(eGS_GUEST_TO_GAMECENTER_ACK, false, VError.eFRET_OK)]
    [InlineData(eGS_GUEST_TO_QUORLANE_ACK, false, VError.eFRET_OK)]
    [InlineData(eGS_GUEST_TO_APPLE_ACK, true, VError.eFRET_ACCOUNT_ALREADY_EXIST)]
    public void ALinkAnswerEndsTheLinkFlowsWaitWithItsCode(EEventID answer, bool alreadyLinked, VError code)
    {
        // The link result is static, so it is prepared anew before the answer; otherwise an
        // earlier row's result could pass for this one.
        SocialConnect._InitReceive();

        Receive(client, answer, body => body.Put("linked-7").Put(alreadyLinked));

        Assert.Equal(
            (true, code, "linked-7"),
            (SocialConnect.receiveACK, SocialConnect.receiveErr, AccountData.loginUID)
        );
    }

    [Fact]
    public void ChoosingAHeroWithNothingElseStillStartsItsPlayInTown()
    {
        SignInWithHero();
        // Starts in a raid search so that the final Free state shows that choosing a hero ends the
        // matching.
        Matching.OnStart(Matching.State.Raid);

        // Only the hero and the town carry data. The empty collections and default objects check
        // that the handler still reaches its last steps: entering the town and starting the update
        // countdown.
        Receive(
            client,
            eGS_UNIT_SELECT_ACK,
            body =>
                body.Put((short)1)
                    .Put((short)ETownType.eFerrowTown)
                    .Put(new Dictionary<byte, short>())
                    .Put(new VTicketRecoverRemainSec())
                    .Put(new VDunListInfo())
                    .Put(new Dictionary<short, VSkillInfo>())
                    .Put(new Dictionary<short, VMissionInfo>())
                    .Put(new Dictionary<byte, bool>())
        );

        Assert.Equal((short)1, AccountData.CurrentUnit!.idUnit);
        Assert.Equal(
            (2, WorldType.Town, Matching.State.Free),
            (AccountData.currentTownType, GamePlayInfo.worldType, Matching.state)
        );
        // The countdown starts at 1800 seconds, and the range allows for one second passing before
        // the check.
        Assert.InRange(RemainTime.Get(RemainTime.EType.eRpeat_DataUpdate), 1799, 1800);
    }

    /// <summary>
    /// Offsets from the table's required count, so the test does not depend on its value: one bout
    /// short stays dark, while exactly the count already lights the alarm.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    public void TheNormalBoutRewardLightsOnceEnoughBoutsArePlayed(int beyondTheCount, bool lit)
    {
        var normal = new VPVPNormalInfo
        {
            m_sPVPPlayCnt = (short)(DictStatic.pvpNormalRewardPlayCount + beyondTheCount),
        };

        Receive(
            client,
            eGS_PVP_LIST_ACK,
            body =>
                body.Put(normal)
                    .Put(new VPVPRankInfo())
                    .Put(new VPVPCodeInfo())
                    .Put(new Dictionary<byte, short>())
                    .Put(600)
                    .Put(12)
                    .Put(3600)
                    .Put(false)
        );

        Assert.Equal(lit, AccountData.GetAlarm(AlarmType.NormalPVPReward));
    }

    /// <summary>
    /// The row with both flags set decides the order of the checks: a draw must be logged even when
    /// the win flag is true.
    /// </summary>
    [Theory]
    [InlineData(true, true, "Draw")]
    [InlineData(false, true, "Draw")]
    [InlineData(true, false, "Win")]
    [InlineData(false, false, "Lose")]
    public void ABoutEndsInADrawBeforeItEndsInAWin(bool win, bool draw, string word)
    {
        PVPInfo.currentType = EPVPType.eRank;

        Receive(new VBattleClient(), eBS_PVP_RANK_FINISH_NOT, body => body.Put(win).Put(draw));

        // The word must be logged exactly once, and the bout type must be back to eNone, so that
        // the finished bout no longer counts as running.
        Assert.Equal((1, EPVPType.eNone), (Logged($"PVP Finish {word}"), PVPInfo.currentType));
    }

    [Theory]
    [InlineData(7, "Login_Reward_D7")]
    [InlineData(14, "Login_Reward_D14")]
    [InlineData(15, null)]
    [InlineData(21, "Login_Reward_D21")]
    [InlineData(30, "Login_Reward_D30")]
    public void OnlyTheMilestoneDaysOfAttendanceAreReported(byte day, string? milestone)
    {
        Receive(
            client,
            eGS_ATTEND_REWARD_RECEIPT_ACK,
            body => body.Put((byte)EAttendType.eCumulative).Put(day).Put(new VItemList()).Put(true).Put(false)
        );

        // Day 15 has no milestone, so no entry is expected there; the other days expect exactly
        // one with their own name.
        Assert.Equal(milestone is null ? 0 : 1, Logged($"Milestone {milestone ?? "Login_Reward"}"));
        Assert.True(AccountData.GetAlarm(AlarmType.AttendReward));
    }

    /// <summary>
    /// A step is left when the claimed step is below the reached step, with the reached step capped
    /// at the maximum. 2 of 3 leaves one and 3 of 3 leaves none. With 6 claimed, 9 reached and a
    /// maximum of 5, the cap gives 5, so nothing is left; without it, 6 against 9 would wrongly
    /// keep the mark.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 5, true)]
    [InlineData(3, 3, 5, false)]
    [InlineData(6, 9, 5, false)]
    public void AnEventMissionStaysMarkedWhileAStepIsLeftToClaim(byte claimed, byte reached, byte most, bool marked)
    {
        const short Event = 4;
        // The list of marked events is shared, so the event starts unmarked and only the answer
        // can mark it.
        AccountData.SetEventMissionComplete(Event, false);
        var mission = new VEventMissionInfo
        {
            m_sEventID = Event,
            m_byRewardReceiptStep = claimed,
            m_byStep = reached,
            m_byMaxStep = most,
        };

        Receive(client, eGS_EVENT_MISSION_REWARD_RECEIPT_ACK, body => body.Put(mission).Put(new VItemList()));

        Assert.Equal(marked, AccountData.single.listEventMissionComplete.Contains(Event));
    }

    [Theory]
    [InlineData(6, true)]
    [InlineData(1, false)]
    public void ABoughtCostumeRefreshesItsBonusAndTellsTheCostumeShop(byte shopType, bool toldTheShop)
    {
        const short Product = 77;
        // The shop answer carries just the product key, so the handler needs this table row to
        // learn the shop type. Both rows sell the same product type and refresh the bonus, but
        // only shop type 6 raises the costume shop's event.
        TableRows.Add(row => new DictShop(row), $"ProductKey={Product} ShopType={shopType} ProductType=2");
        var (bought, bonus) = (new List<short>(), 0);
        // The handlers are kept in variables so that the very same delegates can be removed from
        // the static events below.
        BroadCasterFunc5 onBought = bought.Add;
        BroadCasterFunc onBonus = () => bonus++;
        BroadCaster.OnBuyCostume += onBought;
        BroadCaster.OnRefreshCostumeBonus += onBonus;

        Receive(
            client,
            eGS_SHOP_BUY_ACK,
            body => body.Put(Product).Put(new VShopInfo { m_sProductKey = Product, m_sBuyCnt = 1 }).Put(new VItemList())
        );
        BroadCaster.OnBuyCostume -= onBought;
        BroadCaster.OnRefreshCostumeBonus -= onBonus;

        Assert.Equal(toldTheShop ? [Product] : [], bought);
        Assert.Equal(1, bonus);
    }

    [Fact]
    public void AFittedStoneTakesTheFirstOpenSocketPastTheClosedOnes()
    {
        var hero = SignInWithHero();
        // One socket of each kind: -10 is closed, 77 is a stone already fitted and -1 is open.
        // Stone 20 must skip the first two and land in the third, leaving their values unchanged.
        hero.m_listEquipInfo.Add(new() { m_nUID = 9, m_listSoulStoneUID = [-10, 77, -1] });
        hero.m_listSoulStoneInfo.Add(new() { m_nUID = 20 });
        AccountData.CurrentUnit = hero;

        Receive(client, eGS_SOULSTONE_ON_ACK, body => body.Put(9L).Put(20L));

        Assert.Equal([-10, 77, 20], AccountData.GetEquip(9)!.m_listSoulStoneUID);
    }

    [Fact]
    public void ARescuedHeroComesBackUnlockedWithNoExperience()
    {
        var hero = SignInWithHero();
        (hero.m_bLock, hero.exp, hero.m_byReturnCount) = (true, 500, 0);

        Receive(client, eGS_UNIT_RIFT_UNLOCK_ACK, body => body.Put(hero.idUnit).Put((byte)2));
        // The account has no hero 999, so this answer must pass without an exception and without
        // giving its count of 7 to the hero it does have.
        Receive(client, eGS_UNIT_RIFT_UNLOCK_ACK, body => body.Put((short)999).Put((byte)7));

        Assert.Equal((false, 0, (byte)2), (hero.m_bLock, hero.exp, hero.m_byReturnCount));
    }

    [Fact]
    public void ASecondGiftToTheSameMemberPaysButCountsNothing()
    {
        SignInWithHero();
        // The member row with this account's id is needed because GuildMyInfo, where the sent
        // gifts are counted, is this account's own entry in the guild.
        AccountData.GuildInfo = new() { m_nGuildUID = 3, m_listUserInfo = [new() { m_nAccountUID = MyAccount }] };
        AccountData.SetMyGiftList([]);
        var pay = new VItemList { m_listMoneyInfo = [new((byte)EItemType.Gold, 0, 50)] };

        Receive(client, eGS_GUILD_GIFT_SEND_ACK, body => body.Put(5L).Put((byte)1).Put(pay));
        // Member 5 is already in the gift list by now, so the sent count stays at 1 although the
        // answer carries a new number and the pay again. Gold ends at 50, not 100, after the two
        // answers.
        Receive(client, eGS_GUILD_GIFT_SEND_ACK, body => body.Put(5L).Put((byte)2).Put(pay));

        Assert.Equal((1, true), (AccountData.GuildMyInfo!.m_byGiftSendCnt, AccountData.ContainsMyGuildGiftList(5)));
        Assert.Equal(50, AccountData.GetGold());
    }

    [Fact]
    public void AGuildSkillIsRecordedByItsFirstUpgradeAndOnlyThenShortened()
    {
        const short Skill = 4;
        // Guild skill countdowns are numbered from a base value plus the skill id, so each skill
        // has its own timer.
        var countdown = RemainTime.EType.eGuildSkillMin + Skill;
        var refreshed = new List<short>();
        BroadCasterFunc5 onSkill = refreshed.Add;
        BroadCaster.OnRefreshGuildSkill += onSkill;
        RemainTime.Set(countdown, 0);

        // The skill has no record yet, so shortening it must neither create one nor start the
        // countdown, though it still announces a refresh.
        Receive(client, eGS_GUILD_SKILL_LV_UP_TIME_REDUCTION_ACK, body => Shortening(body.Put(Skill), 60));
        Assert.Equal(0, RemainTime.Get(countdown));

        Receive(
            client,
            eGS_GUILD_SKILL_LV_UP_ACK,
            body => body.Put(Skill).Put((byte)1).Put((byte)2).Put(600).Put(0).Put(10)
        );
        // The seconds sent are the new remaining time, not an amount to subtract: after an upgrade
        // of 600, an answer of 60 leaves 60 and not 540. This is the third refresh, one for each
        // answer.
        Receive(client, eGS_GUILD_SKILL_LV_UP_TIME_REDUCTION_ACK, body => Shortening(body.Put(Skill), 60));
        BroadCaster.OnRefreshGuildSkill -= onSkill;

        Assert.Equal(
            60,
            AccountData.GuildInfo.m_listGuildSkillLv.Single(row => row.m_sSkillID == Skill).m_nNextLvRemainSec
        );
        Assert.InRange(RemainTime.Get(countdown), 59, 60);
        Assert.Equal([Skill, Skill, Skill], refreshed);

        // Continues a body that already holds the skill id, adding the remaining fields of a
        // shortening answer in order.
        static void Shortening(VEventBuff body, int seconds) => body.Put(seconds).Put(new VItemList()).Put(1f).Put(2f);
    }

    [Fact]
    public void AGuildWarEntryIsMarkedByItsHoursAndClearedByItsCancel()
    {
        OpenTheWarLobby(client);
        Receive(
            client,
            eGS_GUILD_WAR_MATCH_ACK,
            body => body.Put(new VLeagueWarMatchTimeInfo { m_sHour1 = 20, m_sHour2 = 22 })
        );
        // The same object is read again after the cancel, so the handlers must change it in place;
        // replacing it would leave the old hours here.
        var war = AccountData.CaptainWarInfo;
        Assert.Equal((1, 20, 22), (war.vOurInfo.m_byState, war.vTimeInfo.m_sHour1, war.vTimeInfo.m_sHour2));

        // The cancel answer has no body, so the handler itself has to put the state and both hours
        // back to zero.
        Receive(client, eGS_GUILD_WAR_MATCH_CANCEL_ACK);

        Assert.Equal((0, 0, 0), (war.vOurInfo.m_byState, war.vTimeInfo.m_sHour1, war.vTimeInfo.m_sHour2));
        Assert.Contains(nameof(PageGuildCaptainWar), Opened);
    }

    [Fact]
    public void AWarLobbyOpenedBeforeTheGuildPageLoadsTheMastersGuildWithoutOpeningIt()
    {
        SignInWithHero();
        // Marks the account as being in a guild while the guild's details are still unloaded,
        // which is the condition that makes the war lobby ask for them.
        AccountData.SetGuild(true);
        var guild = new VGuildInfo
        {
            m_nGuildUID = 3,
            m_listUserInfo = [new() { m_nAccountUID = MyAccount, m_byGrade = (byte)EGuildGrade.eMaster }],
        };
        var refreshed = 0;
        BroadCasterFunc count = () => refreshed++;
        BroadCaster.OnRefreshGuildInfo += count;

        OpenTheWarLobby(client);
        // This list answers the lobby's own request, so it fills in the guild and announces one
        // refresh but must not open the guild page over the lobby. The master grade in the member
        // row is what makes IsGuildManager true.
        Receive(client, eGS_GUILD_LIST_ACK, body => GuildList(body, guild));
        BroadCaster.OnRefreshGuildInfo -= count;

        Assert.True(AccountData.IsGuildManager);
        Assert.Equal(1, refreshed);
        Assert.DoesNotContain(nameof(PageGuildInfo), Opened);

        // Once loaded, the lobby asks no more, and the guild page's own request opens it again.
        OpenTheWarLobby(client);
        Receive(client, eGS_GUILD_LIST_ACK, body => GuildList(body, guild));
        Assert.Contains(nameof(PageGuildInfo), Opened);
    }

    [Fact]
    public void AGuildAskedForOnALostConnectionDoesNotKeepTheGuildPageShut()
    {
        SignInWithHero();
        AccountData.SetGuild(true);
        // Leaves a guild request pending that is not answered before the next login.
        OpenTheWarLobby(client);

        // A new login must forget the pending request. If it survived, the list below would be
        // taken as the lobby's answer and the guild page would stay shut. Membership is set again
        // because the login loads the account anew.
        Receive(client, eAccountLogin_ACK, body => body.Put(Account()).Put(new Dictionary<short, string>()));
        AccountData.SetGuild(true);
        Receive(client, eGS_GUILD_LIST_ACK, body => GuildList(body, new() { m_nGuildUID = 3 }));

        Assert.Contains(nameof(PageGuildInfo), Opened);
    }

    /// <summary>
    /// Sends a lobby answer with default match data, enough to open the war page and, when the
    /// guild is not loaded, to trigger the request for it.
    /// </summary>
    static void OpenTheWarLobby(VGameClient client) =>
        Receive(
            client,
            eGS_GUILD_WAR_MATCH_LIST_ACK,
            body =>
                body.Put(new VLeagueWarMatchOurInfo())
                    .Put(new VLeagueWarMatchTimeInfo())
                    .Put(new VLeagueWarMatchOtherInfo())
                    .Put(false)
        );

    /// <summary>
    /// Puts the guild first and fills the rest of the list answer with empty lists and fixed flags,
    /// so tests differ only in the guild they pass.
    /// </summary>
    static VEventBuff GuildList(VEventBuff body, VGuildInfo guild) =>
        body.Put(guild).Put(new List<VGuildBaseInfo>()).Put(new List<long>()).Put(true).Put(false);
}
