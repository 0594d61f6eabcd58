using Tarnvale.Client.Modes;
using static Tarnvale.Driver.SampleItems;

namespace Tarnvale.Client.Tests;

/// <summary>
/// Each button that spends or risks something, pressed twice as a double click does, against a server that answers at
/// once: one request leaves, and only a press after the double click's time sends the next.
/// </summary>
public sealed class DoublePressTests : ItemTest
{
    /// <summary>A row of the shop's supplies.</summary>
    const short UpgradeStones = 101;

    /// <summary>Between the two presses of a double click.</summary>
    const float SecondPressAfter = 0.15f;

    /// <summary>Makes a page ready to send the request, and returns the button that sends it.</summary>
    delegate UIComponent Readies();

    static readonly Dictionary<string, (EEventID Request, Readies Ready)> Buttons = new()
    {
        ["workshop upgrade"] = (EEventID.eGS_EQUIP_UPGRADE_REQ, ReadyUpgrade),
        ["workshop level-up"] = (EEventID.eGS_EQUIP_LV_UP_REQ, ReadyLevelUp),
        ["workshop compose"] = (EEventID.eGS_EQUIP_COMPOSE_REQ, ReadyCompose),
        ["workshop decompose"] = (EEventID.eGS_EQUIP_DECOMPOSE_REQ, ReadyDecompose),
        ["soul stone draw"] = (EEventID.eGS_SOULSTONE_OPTION_TEMP_CHANGE_REQ, ReadyDraw),
        ["shop purchase"] = (EEventID.eGS_SHOP_BUY_REQ, ReadyShopPurchase),
        ["PvP ticket purchase"] = (EEventID.eGS_PVP_NORMAL_TICKET_BUY_REQ, ReadyTicketPurchase),
        ["raid entry"] = (EEventID.eGS_RAID_MATCH_REQ, ReadyRaidEntry),
        ["survival entry"] = (EEventID.eGS_SURVIVAL_MATCH_REQ, ReadySurvivalEntry),
        ["tower entry"] = (EEventID.eGS_TOWER_START_REQ, ReadyTowerEntry),
        ["tower sweep"] = (EEventID.eGS_TOWER_ALL_SWEEP_REQ, ReadyTowerSweep),
        ["world boss entry"] = (EEventID.eGS_WORLD_BOSS_START_REQ, ReadyWorldBossEntry),
        ["confirm box"] = (EEventID.eGS_UNIT_SLOT_EXTEND_REQ, ReadyConfirmBox),
    };

    public static TheoryData<string> Names => [.. Buttons.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void ADoublePressSendsOneRequest(string name)
    {
        var (request, ready) = Buttons[name];
        var server = Connect(VGameClient.Obj, new ScriptedServer());
        server.Answer(request, result: VError.eFRET_FAILED);
        VNetClient.SharedHost = new SessionHost();
        var button = ready();

        PressAndHear(button);
        Pass(SecondPressAfter);
        PressAndHear(button);
        AwaitAllSent(server);
        Assert.Equal(1, server.Count(request));

        Pass(WaitsForAnswer.DoubleClickSeconds);
        // A purchase page takes no other press at all once it has sent its one.
        if (button is Control { Interactable: true })
        {
            PressAndHear(button);
            Assert.True(SpinWait.SpinUntil(() => server.Count(request) == 2, 5000), "A later press sends again.");
        }
        errors.RemoveAll(error => error.Contains("Dispatch Error"));
    }

    /// <summary>
    /// Taps the button and takes in the answer to what it sent. No frame passes while the answer is awaited: on a slow
    /// machine those frames would run down the double click's time before the second press.
    /// </summary>
    static void PressAndHear(UIComponent button)
    {
        Tap(button);
        bool answered = SpinWait.SpinUntil(
            () =>
            {
                while (VGameClient.Obj.Dispatch()) { }
                return Page.Obj<PageWaiting>() is not { IsClosing: false };
            },
            5000
        );
        Assert.True(answered, "The request was not answered.");
        Pass();
    }

    /// <summary>
    /// Waits until a ping sent now has reached the server, which takes a connection's events in order: whatever the
    /// presses sent has then arrived too.
    /// </summary>
    static void AwaitAllSent(ScriptedServer server)
    {
        int before = server.Count(EEventID.ePing_REQ);
        VGameClient.Obj.SendEvt(new VEvent(EEventID.ePing_REQ));
        Assert.True(SpinWait.SpinUntil(() => server.Count(EEventID.ePing_REQ) > before, 5000), "The ping was lost.");
    }

    /// <summary>The shown button of that name; a page may hold hidden ones of the same name.</summary>
    static UIComponent ButtonOf(Component page, string name) =>
        page.GetComponentsInChildren<Button>().FirstOrDefault(button => button.SceneObject.Name == name)
        ?? throw new InvalidOperationException($"No {name} is shown.");

    /// <summary>Opens the page, fills it in, lets it lay itself out, and returns its shown button of that name.</summary>
    static UIComponent ButtonOfNewPage<TPage>(string button, Action<TPage>? fill = null)
        where TPage : Component
    {
        var page = PageMgr.Add<TPage>();
        fill?.Invoke(page);
        Pass(0.5f);
        return ButtonOf(page, button);
    }

    static PageUpgrade OpenWorkshop(Action choose)
    {
        var workshop = PageMgr.Add<PageUpgrade>();
        Pass(1);
        choose();
        Pass(0.5f);
        return workshop;
    }

    static UISlotMgr Equipment => PageUpgrade.obj.SectionOf(PageUpgrade.EUpgradeInvenType.eEquipment)!.Slots;

    /// <summary>The workshop on an operation of equipment, with those pieces chosen.</summary>
    static UIComponent ReadyEquipment(PageUpgrade.EEquipUpgradeType operation, string button, params long[] chosen)
    {
        AccountData.Insert(EItemType.Gold, 10_000_000);
        var workshop = OpenWorkshop(() =>
        {
            PageUpgrade.obj.OnSelectEquipUpgTab((int)operation);
            Pass(0.5f);
            Array.ForEach(chosen, Equipment.SelectSlot);
        });
        return ButtonOf(workshop, button);
    }

    static UIComponent ReadyUpgrade()
    {
        AccountData.Insert(EItemType.UpgStone, 10);
        var piece = Piece(EEquipPartType.eWeapon, 3, upgrade: 4);
        return ReadyEquipment(PageUpgrade.EEquipUpgradeType.eUpgrade, "BtnUpgrade", piece.m_nUID);
    }

    static UIComponent ReadyLevelUp() =>
        ReadyEquipment(
            PageUpgrade.EEquipUpgradeType.eLevelUp,
            "BtnLevelUp",
            Uids(Piece(EEquipPartType.eWeapon, 3), Piece(EEquipPartType.eWeapon, 1))
        );

    static UIComponent ReadyDecompose() =>
        ReadyEquipment(
            PageUpgrade.EEquipUpgradeType.eDecompose,
            "BtnDecompose",
            Piece(EEquipPartType.eWeapon, (int)EEquipGrade.eUltimate).m_nUID
        );

    static UIComponent ReadyCompose()
    {
        int cap = DictStatic.equipMaxLv;
        return ReadyEquipment(
            PageUpgrade.EEquipUpgradeType.eCompose,
            "BtnCompose",
            Uids(Piece(EEquipPartType.eWeapon, 2, cap), Piece(EEquipPartType.eWeapon, 2, cap))
        );
    }

    static UIComponent ReadyDraw()
    {
        var stone = Stone(category: 1, grade: 3);
        AccountData.Insert(EItemType.Gold, 10_000_000);
        AccountData.Insert(GemKind.SoulStone.Powder, 1000);
        var workshop = OpenWorkshop(() =>
        {
            PageUpgrade.obj.OnSelectUpgInvenTab((int)PageUpgrade.EUpgradeInvenType.eSoulStone);
            Pass(0.5f);
            PageUpgrade.obj.OnSelectSoulStoneUpgTab((int)PageUpgrade.ESoulStoneUpgradeType.eOptConv);
            Pass(0.5f);
            PageUpgrade.obj.SectionOf(PageUpgrade.EUpgradeInvenType.eSoulStone)!.Slots.SelectSlot(stone.m_nUID);
        });
        return ButtonOf(workshop, "BtnDraw");
    }

    static UIComponent ReadyShopPurchase()
    {
        var row = DictShop.Get(UpgradeStones)!;
        AccountData.Insert((EItemType)row.moneyType, 10_000_000);
        return ButtonOfNewPage<PagePurchase>(
            "BtnBuy",
            page =>
            {
                page.SetProduct(row);
                page.SetEventBuyId(EEventID.eGS_SHOP_BUY_REQ);
            }
        );
    }

    static UIComponent ReadyTicketPurchase()
    {
        AccountData.Insert(EItemType.CubicBoth, 10_000);
        var lobby = PageMgr.Add<PagePVP>();
        lobby.SetInfo(new VPVPNormalInfo { m_byTier = 1 }, new VPVPRankInfo(), new VPVPCodeInfo(), 1, 86400, false);
        Pass(0.1f);
        lobby.BuyTicket(true);
        Pass(0.5f);
        return ButtonOf(Page.Obj<PagePurchase>()!, "BtnBuy");
    }

    static UIComponent ReadyRaidEntry() =>
        ButtonOfNewPage<PageRaidBoss>(
            "BtnEnter",
            lobby =>
                lobby.info = new VRaidInfo
                {
                    m_dictRaidIdDiff = { [1] = 1 },
                    m_byRaidActiveDiff = 1,
                    m_bRaidOpen = true,
                    m_nRaidRemainSec = 3600,
                }
        );

    static UIComponent ReadySurvivalEntry() =>
        ButtonOfNewPage<PageSurvival>("BtnEnter", lobby => lobby.info = new VSurvivalInfo { m_nSeason = 1 });

    static UIComponent ReadyTowerEntry() => ReadyTower("btnEnter", new VTowerInfo { m_sTowerRemainTicket = 3 });

    /// <summary>A floor won and not yet passed, which the whole tower's pass takes.</summary>
    static UIComponent ReadyTowerSweep()
    {
        var won = new VTowerScoreInfo
        {
            m_nBaseScore = 100,
            m_nClearScore = 100,
            m_bClear = true,
        };
        return ReadyTower("btnAllPass", new VTowerInfo { m_sTowerRemainTicket = 3, m_dictFloorScore = { [1] = won } });
    }

    /// <summary>The tower's lobby in town, which reads the tower's state as it opens.</summary>
    static UIComponent ReadyTower(string button, VTowerInfo tower)
    {
        GamePlayInfo.SetupForTown(ETownType.eFerrowTown);
        PageRurivUdere.SGInfo = tower;
        return ButtonOfNewPage<PageRurivUdere>(button);
    }

    static UIComponent ReadyWorldBossEntry()
    {
        GamePlayInfo.SetupForTown(ETownType.eFerrowTown);
        AccountData.Insert(EItemType.TicketWorldBoss, 3);
        PageWorldBoss.vInfo = new VWorldBossInfo
        {
            m_byWorldBossState = (byte)EWorldBossState.Start,
            m_nWorldBossRemainSec = 3600,
            m_sWorldBossTicket = 3,
        };
        return ButtonOfNewPage<PageWorldBoss>("btnStart");
    }

    static UIComponent ReadyConfirmBox()
    {
        var box = PageMgr.AddHighPriorityMsgBox()!;
        box.SetYesNo("TEXT_NOTICE", "UI0703", () => VGameClient.Obj.OnGS_UNIT_SLOT_EXTEND_REQ(1));
        Pass(0.5f);
        return ButtonOf(box, "btnYes");
    }
}
