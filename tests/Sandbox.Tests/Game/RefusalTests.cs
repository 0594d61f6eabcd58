using System.Net.Sockets;

namespace Tarnvale.Sandbox.Tests;

/// <summary>What the servers must not go along with.</summary>
public sealed class RefusalTests()
    : SandboxFixture(
        PreparedAccount.MidGame,
        // Each bad message to the town is sent between two entries of one account.
        options => options with { MostTownEntries = int.MaxValue }
    )
{
    const byte Weapon = (byte)EEquipPartType.eWeapon;
    const short Stage = 1;
    const short Whetstone = 5;

    [Fact]
    public void ARefusedRequestChangesNothing()
    {
        var me = Scripted("me").Join();
        long theirs = Weapons(Scripted("them").Join(), worn: false)[0];
        var (worn, spare) = (Weapons(me, worn: true)[0], Weapons(me, worn: false)[0]);
        me.Game.Ask(eGS_NORMAL_DUN_START_REQ, body => body.Put(Stage));
        me.Game.Ask(eGS_NORMAL_DUN_FINISH_REQ, Victory);

        (EEventID Request, Action<VEventBuff>? Body, VError Code)[] cases =
        [
            (eGS_NORMAL_DUN_FINISH_REQ, Victory, eFRET_FINISH_ALREADY),
            (eGS_ELITE_DUN_START_REQ, body => body.Put((short)1003), eFRET_PREV_DUN_NOT),
            (eGS_NORMAL_DUN_SWEEP_REQ, body => body.Put((short)5).Put((short)0), eFRET_DUN_SWEEP_NOT),
            (eGS_EQUIP_ON_REQ, body => body.Put(Weapon).Put(theirs).Put((byte)0), eFRET_ITEM_NOT_EXISTS),
            (eGS_EQUIP_LV_UP_REQ, LevelUp(worn, [spare, theirs], 1), eFRET_ITEM_NOT_EXISTS),
            (eGS_EQUIP_LV_UP_REQ, LevelUp(worn, [spare, spare], 1), eFRET_ITEM_NOT_EXISTS),
            (eGS_EQUIP_LV_UP_REQ, LevelUp(worn, [spare], -1), eFRET_ITEM_NOT_EXISTS),
            (eGS_EQUIP_LV_UP_REQ, LevelUp(spare, [worn], 1), eFRET_ON_ITEM),
            (eGS_CONSUME_RANDBOX_ITEM_USE_REQ, body => body.Put(Whetstone).Put(1), eFRET_ITEM_SAME_NOT),
            (eGS_MISSION_REWARD_REQ, body => body.Put((short)1000), eFRET_REWARD_RECEIPT_ALREADY),
            (eGS_ATTEND_REWARD_RECEIPT_REQ, body => body.Put((byte)1).Put((byte)4), eFRET_ATTEND_TODAY_ALREADY),
            (eGS_TOWN_CHANGE_REQ, body => body.Put((short)2).Put((short)0).Put((short)101), eFRET_ROOM_NOT_EXISTS),
            (eGS_GUILD_DONATION_REQ, body => body.Put((byte)1), eFRET_FAILED),
        ];
        foreach (var (request, body, code) in cases)
            AssertRefused(me, request, body, code);
    }

    /// <summary>
    /// A load-test robot's runs cost no tickets and pay nothing, so a client that takes a robot's name is paid nothing
    /// for a stage that it wins with every star either: it took the stage's first bonus of every stage without a ticket.
    /// </summary>
    [Fact]
    public void ARunThatARobotsNameMakesFreePaysNoBonus()
    {
        var me = Scripted("me").Join();
        Store(store =>
        {
            var account = store.Find(me.Account.m_nAccountUID)!;
            account.Nick = "R<Ab121234>!";
            account.Heroes[me.Hero.idUnit].Dungeons.m_dictDunNormal.Clear();
        });
        Assert.NotEqual(0, DictDungeon.Get(Stage)!.rewardBonusInfo.m_nValue);

        me.Game.Ask(eGS_NORMAL_DUN_START_REQ, body => body.Put(Stage));
        var finish = me.Game.Ask(eGS_NORMAL_DUN_FINISH_REQ, Victory);

        Assert.Equal(RunStars.Most, finish.Get<VDunInfo>().m_byStar);
        Assert.Empty(finish.Get<VItemList>().GetAllList());
    }

    /// <summary>
    /// A won stage's client reports its hero's rates of gold and experience, and is paid no more than the hero's own
    /// sheet gives, here its guild skill of gold, however much more it claims.
    /// </summary>
    [Fact]
    public void AStagePaysNoMoreGoldOrExperienceThanTheHerosOwnRatesGive()
    {
        const short Plenty = 4;
        var me = Scripted("me").Join();
        Store(store =>
        {
            var hero = store.Find(me.Account.m_nAccountUID)!.Heroes[me.Hero.idUnit].Info;
            (hero.m_sGuildSkillID, hero.m_byGuildSkillLv) = (Plenty, 1);
        });
        float ownGold = DictMagicEffect.Get(DictGuildSkill.Get(Plenty)!.effId)!.effects[0].value;
        var stage = PayingMasteredStage(me);

        var honest = Earned(me, stage, new() { [(short)GoldRate] = ownGold });
        var boastful = Earned(me, stage, new() { [(short)GoldRate] = 1, [(short)ExperienceRate] = 1 });

        Assert.Equal((stage.dropGold + (int)(stage.dropGold * ownGold), stage.dropExp), honest);
        Assert.Equal(honest, boastful);
    }

    /// <summary>A whisper to a name that nobody bears says so, and one to a player who has gone says that it is away.</summary>
    [Fact]
    public void AWhisperToNobodyIsToldApartFromOneToAPlayerWhoIsAway()
    {
        var me = Scripted("me").Join();
        Scripted("away").Join("Sorrel").Dispose();
        (string Nick, VError Code)[] cases =
        [
            ("Nobody", eFRET_CHAT_TARGET_USER_NOT_EXISTS),
            ("Sorrel", eFRET_CHAT_TARGET_USER_CONNECT_NOT),
        ];
        foreach (var (nick, code) in cases)
            Assert.Equal(
                (nick, code),
                (nick, me.Chat.Try(eCS_WHISPER_CHAT_REQ, body => body.Put(nick).Put("Psst")).m_eRetValue)
            );
    }

    [Fact]
    public void APriceThatCannotBePaidIsRefused()
    {
        var me = Scripted("me").Join();
        for (
            int cubics = me.Account.m_dictItemInfo[(byte)EItemType.CubicCash];
            cubics >= DictStatic.attendanceResetCubic;
            cubics -= DictStatic.attendanceResetCubic
        )
            me.Game.Ask(eGS_ATTEND_RESET_REQ);
        AssertRefused(me, eGS_ATTEND_RESET_REQ, null, eFRET_MONEY_NOT_ENOUGH);

        for (int run = 0; run < DictStatic.dungeonTicketMax / DictDungeon.Get(Stage)!.requireTicket; run++)
        {
            me.Game.Ask(eGS_NORMAL_DUN_START_REQ, body => body.Put(Stage));
            me.Game.Ask(eGS_NORMAL_DUN_FINISH_REQ, Victory);
        }
        AssertRefused(me, eGS_NORMAL_DUN_START_REQ, body => body.Put(Stage), eFRET_TICKET_NOT_ENOUGH);
        AssertRefused(me, eGS_NORMAL_DUN_SWEEP_REQ, body => body.Put(Stage).Put((short)0), eFRET_TICKET_NOT_ENOUGH);
    }

    /// <summary>
    /// Transcend stones take a slot of the hero's inventory, as the client counts it: a hero whose stones fill its last
    /// slot is full, so that a dungeon that the client will not start is not started, until they are spent.
    /// </summary>
    [Fact]
    public void AHeroWhoseLastSlotHoldsTranscendStonesHasRoomOnlyOnceTheyAreSpent()
    {
        var me = Scripted("me").Join();
        me.Dispose();
        StoredHero.Edit(
            Options,
            me.Nick,
            hero =>
            {
                hero.SetMoney(EItemType.Transcend, 5);
                hero.FillInventoryWith(DictEquip.GetAll().Skip(1).First(piece => piece.unitID == hero.Info.idUnit));
            }
        );
        Restart(TimeSpan.Zero);
        var laden = Scripted("me").Join();
        AssertRefused(laden, eGS_NORMAL_DUN_START_REQ, body => body.Put(Stage), eFRET_FAILED);
        laden.Dispose();

        StoredHero.Edit(Options, me.Nick, hero => hero.SetMoney(EItemType.Transcend, 0));
        Restart(TimeSpan.Zero);
        Scripted("me").Join().Game.Ask(eGS_NORMAL_DUN_START_REQ, body => body.Put(Stage));
    }

    [Fact]
    public void NobodyGetsInWithoutTheRightCode()
    {
        var account = Scripted("me").Join().Account;
        var intruder = Scripted("intruder");
        void WrongCode(VEventBuff body) =>
            body.Put(account.m_nAccountUID).Put((short)(account.m_sAuthCode ^ 1)).Put(false);

        Assert.Equal(eFRET_WRONG_AUTH_CODE, intruder.Chat.Try(eCS_LOGIN_REQ, WrongCode).m_eRetValue);
        intruder.Chat.AwaitClosed();
        using var unnamed = new ScriptedConnection(Options.Ports.Chat);
        Assert.Equal(eFRET_WRONG_AUTH_CODE, unnamed.Try(eCS_SERVER_CHAT_REQ, body => body.Put("Hi")).m_eRetValue);
        Assert.Equal(eFRET_WRONG_AUTH_CODE, intruder.Town.Try(eTS_TOWN_ENTER_REQ, WrongCode).m_eRetValue);
        intruder.Town.AwaitClosed();
        Assert.Equal(eFRET_WRONG_AUTH_CODE, intruder.Game.Try(eGS_POST_LIST_REQ).m_eRetValue);
        var resumption = intruder.Game.Try(
            eGS_RECONNECTION_CHECK_REQ,
            body => body.Put(account.m_nReconnectValue ^ 1).Put(account.m_nAccountUID)
        );
        Assert.Equal(eFRET_WRONG_AUTH_CODE, resumption.m_eRetValue);
        intruder.Game.AwaitClosed();
    }

    [Fact]
    public void GarbageOnAnyPortClosesThatConnectionOnly()
    {
        var me = Scripted("me").Join();
        me.EnterTown();
        var garbage = new byte[200_000];
        new Random(1).NextBytes(garbage);

        foreach (int port in Enumerable.Range(Options.Ports.Base, SandboxPorts.Count))
        {
            using var vandal = new TcpClient(ProtocolServer.Host, port) { ReceiveTimeout = 20_000 };
            var fault = Record.Exception(() =>
            {
                vandal.GetStream().Write(garbage);
                vandal.GetStream().CopyTo(Stream.Null);
            });
            Assert.NotEqual(SocketError.TimedOut, (fault?.InnerException as SocketException)?.SocketErrorCode);
        }

        me.Say("Still here");
        me.Game.Ask(eGS_POST_LIST_REQ);
        me.Town.Ask(ePing_REQ, body => body.Put(0f));
    }

    /// <summary>A body that cannot be read closes its connection. Anything else that goes wrong is a logged error.</summary>
    [Fact]
    public void EveryRequestSurvivesTruncatedAndRandomBodies()
    {
        var random = new Random(1);
        var account = Scripted("me").Join().Account;
        ScriptedConnection? game = null;
        var requests = Enum.GetValues<EEventID>()
            .Where(id => id < eTS_TOWN_ENTER_REQ && id.ToString().EndsWith("_REQ", StringComparison.Ordinal));
        foreach (var request in requests.Where(id => id >= eGS_NICK_CREATE_REQ))
        foreach (int size in (int[])[0, 3, 64, 64])
        {
            if (game is not { isConnected: true })
            {
                game = new ScriptedConnection(Options.Ports.Game);
                game.Ask(
                    eGS_RECONNECTION_CHECK_REQ,
                    body => body.Put(account.m_nReconnectValue).Put(account.m_nAccountUID)
                );
            }
            // Mostly small numbers, which get past the first checks.
            game.Send(request, body => body.PutRaw(random.GetItems<byte>([0, 0, 0, 0, 1, 1, 2, 255], size)));
            game.WaitUntil(() => !game.isConnected || game.TakeAll(request + 1).Count > 0, $"the end of {request}");
        }
        game?.Dispose();
    }

    [Fact]
    public void EveryChatAndTownMessageSurvivesTruncatedAndRandomBodies()
    {
        var random = new Random(1);
        var witness = Scripted("witness").Join();
        witness.EnterTown();
        var account = Scripted("me").Join().Account;
        void Credentials(VEventBuff body) => body.Put(account.m_nAccountUID).Put(account.m_sAuthCode).Put(false);

        foreach (int size in (int[])[0, 3, 64])
        {
            foreach (var id in LoggedInPests.ChatMessages)
                Pester(Options.Ports.Chat, eCS_LOGIN_REQ, id, size);
            foreach (var id in LoggedInPests.TownMessages)
                Pester(Options.Ports.Town, eTS_TOWN_ENTER_REQ, id, size);
        }
        witness.Say("Still here");
        witness.Town.Ask(ePing_REQ, body => body.Put(0f));
        // A server may close the connection over a bad body before the second entry goes out.
        Forgive($"BeginSend fail : {eCS_LOGIN_REQ}");
        Forgive($"BeginSend fail : {eTS_TOWN_ENTER_REQ}");

        // Messages are served in order, so the answer to a second entry shows that the bad one is dealt with.
        void Pester(int port, EEventID entry, EEventID id, int size) =>
            LoggedInPests.SendBetweenEntries(
                port,
                entry,
                Credentials,
                id,
                body => body.PutRaw(random.GetItems<byte>([0, 0, 0, 1, 2, 127, 255], size)),
                $"{id}"
            );
    }

    static List<long> Weapons(ScriptedPlayer owner, bool worn) =>
        [
            .. owner
                .Hero.m_listEquipInfo.Where(piece => piece.m_byPart == Weapon && piece.m_bEquip == worn)
                .Select(piece => piece.m_nUID),
        ];

    static Action<VEventBuff> LevelUp(long target, List<long> pieces, int whetstones) =>
        body => body.Put(target).Put(pieces).Put(new Dictionary<short, int> { [Whetstone] = whetstones });

    const MagicEffect.Type GoldRate = MagicEffect.Type.BonusMazeGoldGainRate;
    const MagicEffect.Type ExperienceRate = MagicEffect.Type.BonusMazeEXPGainRate;

    /// <summary>A normal stage that the hero has won with every star, and is not too high a level for to pay.</summary>
    DictDungeon PayingMasteredStage(ScriptedPlayer me)
    {
        var hero = Stored(me.Account.m_nAccountUID).Heroes[me.Hero.idUnit];
        return hero
            .Dungeons.m_dictDunNormal.Values.Where(run => RunStars.AreAll(run.m_byStar))
            .Select(run => DictDungeon.Get(run.m_sDunID)!)
            .First(stage => hero.Level <= stage.rewardLimitLevel && stage.dropGold > 0 && stage.dropExp > 0);
    }

    /// <summary>The gold and experience that a won run of the stage earns, with the rates that its client reports.</summary>
    (int Gold, int Experience) Earned(ScriptedPlayer me, DictDungeon stage, Dictionary<short, float> rates)
    {
        (int Gold, int Experience) Held()
        {
            var account = Stored(me.Account.m_nAccountUID);
            return (account.Count(EItemType.Gold), account.Heroes[me.Hero.idUnit].Info.exp);
        }
        var before = Held();
        me.Game.Ask(eGS_NORMAL_DUN_START_REQ, body => body.Put(stage.id));
        me.Game.Ask(
            eGS_NORMAL_DUN_FINISH_REQ,
            report => report.Put(stage.id).Put((byte)3).Put(true).Put(60).Put(rates).Put(false).Put((byte)0)
        );
        var after = Held();
        return (after.Gold - before.Gold, after.Experience - before.Experience);
    }

    static void Victory(VEventBuff report) =>
        report.Put(Stage).Put((byte)3).Put(true).Put(60).Put(new Dictionary<short, float>()).Put(false).Put((byte)0);
}
