namespace Tarnvale.Client.Hud;

/// <summary>
/// The root page of the play scene, and the hub of its HUD: it carries the fixed controls, and adds the parts that the
/// running content needs. A part that the content does not have stays null.
/// </summary>
public sealed partial class PageBattle : PageMgr
{
    /// <summary>Null outside the play scene, and while it loads or goes.</summary>
    public static PageBattle? single;

    /// <summary>For what lives inside the play scene's HUD, which cannot be without it.</summary>
    public static PageBattle Current => single ?? throw new InvalidOperationException("The battle page is not open.");

    public static bool alwaysShowFps;

    // Parts are placed beside these in the order of their parent's children.
    [Authored]
    public UIRect rtEvent,
        rtController,
        rtMyUnitInfo,
        rtMainUnitInfo,
        rtCharge,
        rtBtnInven,
        rtBtnMenu,
        rtLastUI;

    [Authored]
    public CustomEmotions customEmotions;

    [Authored]
    public BattleUI btnMenu;

    [Authored]
    public FPSChecker fpsChecker;

    // In a town.
    public Equipment? equipment;
    public UnitStatInfo? statInfo;
    public Menu? menu;
    public Matching? matching;
    public MaterialSlot[]? materialSlots;
    public UnknownMaterialSlot? dynamicMaterial;
    public QuickStoryUI? quickStory;
    public QuickGuideUI? quickGuide;
    public EventIcons? eventIcons;

    // In a battle.
    public readonly List<BattleUI> bossInfo = [];
    public BattleUI? oppInfo;
    public Combo? combo;
    public AutoPlay? autoPlay;

    public Magazine? magazine;
    public WorldPicker? picker;
    public ShowFps? fpsDisplayer;

    public bool existAutoPlayUI => autoPlay is not null;

    static bool InTown => GamePlayInfo.worldType == WorldType.Town;

    protected override void OnCreated()
    {
        base.OnCreated();
        single = this;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        StartRoutine(RefreshFpsOnceAssetsAreReady());
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        RefillTickets();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (single == this)
            single = null;
    }

    /// <summary>The server refills tickets by the same clock, and sends no word of it.</summary>
    static void RefillTickets()
    {
        if (Refill(EItemType.TicketNormal, DictStatic.dungeonTicketMax, RemainTime.EType.eLoop_TicketNormal))
            AccountData.SetTicketNormalRemainTime(TicketRecovery.DungeonSeconds);
        if (Refill(EItemType.TicketPVPNormal, DictStatic.pvpNormalTicketMax, RemainTime.EType.eLoop_TicketPVP))
            AccountData.SetTicketPVPRemainTime(TicketRecovery.PvpSeconds);
    }

    static bool Refill(EItemType ticket, int cap, RemainTime.EType countdown)
    {
        int count = AccountData.GetItemCount(ticket);
        if (count >= cap || RemainTime.Get(countdown) >= 1)
            return false;
        AccountData.Insert(ticket, count + 1);
        return true;
    }
}
