/*
 * Hands answer bodies to a game client and checks what they leave in AccountData and which pages
 * open. The constructor signs a hero in; a test that needs a current unit sets
 * AccountData.CurrentUnit itself. Receive runs the handler for the id on the body that the lambda
 * writes, so the Put calls must follow the order and widths in which the handler reads. The last
 * two tests do without Receive: they check a congratulation's text and a channel's crowding label
 * straight from the data.
 */
using static Kestrano.EEventID;

namespace Tarnvale.Client.Tests;

/// <summary>What the game and chat servers' answers do to the account and to the pages.</summary>
public sealed class AnswerTests : SessionFixture
{
    readonly VGameClient client = new();
    readonly VUnitInfo hero;

    public AnswerTests() => hero = SignInWithHero();

    [Fact]
    public void ALevelUpRemovesItsMaterialsAndTheSlotsOfSpentConsumablesHighestFirst()
    {
        hero.m_listEquipInfo.AddRange([new() { m_nUID = 40_001 }, new() { m_nUID = 40_002 }]);
        AccountData.CurrentUnit = hero;
        // The stack of item 7 falls from 5 to 2, so its slots 0 and 1 stay while 4, 3 and 2 go.
        var spent = new VItemList { m_listConsumeItmeInfo = [new(7, 2) { m_nPrevValue = 5 }] };
        var removed = new List<long>();
        BroadCaster.OnRemoveEquipMaterialSlot += removed.Add;

        Receive(client, eGS_EQUIP_LV_UP_ACK, body => body.Put(40_001L).Put(new List<long> { 40_002 }).Put(spent));
        // The event is static and outlives the test, so the listener is taken off. This second
        // removed.Add compares equal to the first, which lets -= find it.
        BroadCaster.OnRemoveEquipMaterialSlot -= removed.Add;

        // Consumable slots have negative uids that count down from slot 0, so subtracting a uid
        // from slot 0's gives the slot number. A positive uid, such as that of the spent piece
        // 40_002, is filtered out.
        Assert.Equal(
            [4, 3, 2],
            removed.Where(uid => uid < 0).Select(uid => AccountData.GetMaterialUIDByID(7, 0) - uid)
        );
        Assert.Equal([40_001], hero.m_listEquipInfo.Select(piece => piece.m_nUID));
    }

    [Fact]
    public void DrawnOptionsChangeTheStoneOnlyOnceTheyAreKept()
    {
        hero.m_listSoulStoneInfo.Add(new() { m_nUID = 9, m_listRandEffID = [4, 5] });
        AccountData.CurrentUnit = hero;

        Receive(client, eGS_SOULSTONE_OPTION_TEMP_CHANGE_ACK, body => Drawn(body).Put(new VItemList()));
        Assert.Equal([4, 5], AccountData.GetSoulStone(9)!.m_listRandEffID);
        Receive(client, eGS_SOULSTONE_OPTION_CHANGE_ACK, body => Drawn(body));
        Assert.Equal([17, 5], AccountData.GetSoulStone(9)!.m_listRandEffID);

        // Against the stone's [4, 5], 17 replaces the first option, -1 leaves the second alone,
        // and 23 finds no third option to replace, hence [17, 5].
        static VEventBuff Drawn(VEventBuff body) => body.Put(9L).Put((short)17).Put((short)-1).Put((short)23);
    }

    [Fact]
    public void ExtendingOpensTheFirstLockedSocket()
    {
        // -10 marks a locked socket and -1 an open, empty one; one answer turns just the first -10
        // into -1.
        hero.m_listEquipInfo.Add(new() { m_nUID = 9, m_listSoulStoneUID = [-1, -10, -10] });
        AccountData.CurrentUnit = hero;

        Receive(client, eGS_EQUIP_SOCKET_EXTEND_ACK, body => body.Put(9L).Put(new VItemList()));

        Assert.Equal([-1, -1, -10], AccountData.GetEquip(9)!.m_listSoulStoneUID);
    }

    [Fact]
    public void AWeeklyClearWithoutADropRowIsRecordedUnderTheAnswersDay()
    {
        // The day has to come from the body, because dungeon 30_000 has no drop row to look it up
        // in.
        var run = new VDunWeeklyInfo
        {
            m_sDunID = 30_000,
            m_byStar = 2,
            m_byWeeklyDay = 3,
        };

        Receive(client, eGS_WEEKLY_DUN_FINISH_ACK, body => body.Put(run).Put(new VItemList()));

        Assert.Equal(2, AccountData.GetWeeklyDunStar(3, 30_000));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEliteRunPaysAndCountsOnlyWhenItIsWon(bool won)
    {
        var run = new VDunInfo { m_sDunID = 1001, m_byStar = 3 };
        var pay = new VItemList { m_listMoneyInfo = [new((byte)EItemType.Gold, 0, 900)] };

        Receive(client, eGS_ELITE_DUN_FINISH_ACK, body => body.Put(run).Put(pay).Put(won));

        Assert.Equal(
            (won ? 900 : 0, won),
            (AccountData.GetGold(), AccountData.CheckFinishedDun(EDunType.eElite, 1001))
        );
    }

    [Fact]
    public void ATruncatedAnswerChangesNothing()
    {
        var pay = new VItemList { m_listMoneyInfo = [new((byte)EItemType.Gold, 0, 900)] };

        // The body stops after the item list, so the next read throws. Gold stays at 0 because the
        // handler reads the whole body before it applies the pay; paying while reading would leave
        // 900 here.
        Assert.Throws<MalformedBodyException>(() =>
            Receive(client, eGS_NORMAL_DUN_FINISH_ACK, body => body.Put(new VDunInfo()).Put(pay))
        );
        Assert.Equal(0, AccountData.GetGold());
    }

    [Fact]
    public void TheDailyListThatTheTurnOfTheDayBringsIsShownAtOnce()
    {
        Receive(client, eGS_NEXT_DAY_INIT_DATA_UPDATE_ACK);
        Receive(
            client,
            eGS_MISSION_DAILY_LIST_ACK,
            body => body.Put(false).Put(new List<VMissionDailyInfo>()).Put(new VMissionDailyCountInfo())
        );
        Assert.Contains(nameof(PageDailyMission), Opened);
    }

    [Theory]
    [InlineData(eGS_PVP_CODE_MATCH_ACK, Matching.State.PvP)]
    [InlineData(eGS_RAID_CODE_MATCH_ACK, Matching.State.Raid)]
    [InlineData(eGS_SURVIVAL_MATCH_ACK, Matching.State.Surviver)]
    public void ASearchStartsEvenWhenItsLobbyHasClosed(EEventID answer, Matching.State state)
    {
        Receive(client, answer);
        Assert.Equal(state, Matching.state);
    }

    [Theory]
    [InlineData(new byte[] { 0, 0 }, false)]
    [InlineData(new byte[] { 0, 5 }, true)]
    public void ATransplantShowsARewardOnlyForAnUpgradedPiece(byte[] steps, bool shown)
    {
        Receive(
            client,
            eGS_EQUIP_TRANSPLANT_ACK,
            body => body.Put(steps.Select(step => new VEquipInfo { m_byUpgStep = step }).ToList())
        );
        Assert.Equal(shown, Opened.Contains(nameof(PageMultipleReward)));
    }

    [Fact]
    public void AFriendsGiftAddsThePointsOfTheTable()
    {
        // The body's 5 is not the amount: the points come from DictStatic and go on top of the 10
        // already held.
        AccountData.Insert(EItemType.FriendPoint, 10);
        Receive(client, eGS_FRIEND_GIFT_RECEIVE_ACK, body => body.Put(5L));
        Assert.Equal(10 + DictStatic.friendGiftReceivePoint, AccountData.GetItemCount(EItemType.FriendPoint));
    }

    [Fact]
    public void ABoughtDailyPackageIsStoredAndOpened()
    {
        var package = new VChargeDailyPackageInfo { m_byChargeID = ChargeId.DailyPackage1, m_byCurDay = 1 };

        Receive(client, eGS_CHARGE_CASH_DAILY_PACKAGE_FINISH_ACK, body => body.Put(package).Put(new VItemList()));

        // The comparison covers the order too: the package's page opens before the reward page.
        Assert.Equal(
            [nameof(PageDailyPackage1), nameof(PageMultipleReward)],
            Opened.Where(name => name.StartsWith("Page", StringComparison.Ordinal))
        );
    }

    [Theory]
    [InlineData(VCongratulation.ESourceType.eTranscend, 0, "Ada has transcended ITEM_NAME to step 2!")]
    [InlineData(VCongratulation.ESourceType.eTranscend, 12, "Ada has transcended +12 ITEM_NAME to step 2!")]
    [InlineData(VCongratulation.ESourceType.eUpgradeFail, 0, "Ada failed to upgrade +0 ITEM_NAME.")]
    [InlineData(VCongratulation.ESourceType.eShopProductId, 0, "Unknown DictShop(-5)")]
    public void ACongratulationReadsAsASentenceAfterItsJourney(
        VCongratulation.ESourceType source,
        byte step,
        string expected
    )
    {
        // A step of 0 is left out of a transcend message but written as +0 for a failed upgrade.
        // Source -5 has no shop row and gives the fallback text.
        var sent = new VCongratulation("Ada", source, EItemType.Costume, 1)
        {
            upgradeStep = step,
            transcendStep = 2,
            sourceId = -5,
        };

        string text = new VEventBuff()
            .Put(sent)
            .Get<VCongratulation>()
            .GetMsg()
            .Replace(CommonUI.GetGradeName((byte)0) + " ", "");

        Assert.Equal(expected, System.Text.RegularExpressions.Regex.Replace(text, "<.*?>", ""));
    }

    /// <summary>
    /// A channel with 0 places shares the label of one at 99 of 100, so a maximum of 0 must not end
    /// in a failed division.
    /// </summary>
    [Theory]
    [InlineData(32, 100, "UI0345")]
    [InlineData(33, 100, "UI0346")]
    [InlineData(98, 100, "UI0347")]
    [InlineData(99, 100, "UI0348")]
    [InlineData(0, 0, "UI0348")]
    public void AChannelTellsHowCrowdedItIs(int users, int most, string key) =>
        Assert.Equal(key, Channel.Crowding(new() { m_nUserCnt = users, m_nMaxUserCnt = most }).Key);
}
