/*
 * Ties the inventory to the hero, the camera, and a ring and stat panel that belong to the battle
 * page. OnCreated subscribes to events and fetches those parts, OnEnabled restores the saved tab,
 * and OnStarted draws what is worn and turns the hero. From then on Inventory.SetTab calls
 * RefreshCameraFocus, which arranges everything for broaches or for the ring. Hide saves the tab,
 * and the borrowed parts are put away on hiding or destruction, whichever applies. The ring, panel
 * and world may each be missing, so they are checked before use.
 */
namespace Tarnvale.Client.Items;

/// <summary>The inventory beside the hero. It borrows the HUD's equipment ring and stat panel for what is worn.</summary>
public sealed partial class PageInventory : Page
{
    const string TabPreference = "inven_tab";
    const float HalfTurn = 180;

    // Where the area that turns the hero is anchored, beside the ring or beside the detailed stats.
    const float RingTouchAnchor = 0.5f;
    const float StatsTouchAnchor = 1;

    [Authored]
    public Inventory inventory;

    World? world;
    Equipment? equipment;
    UnitStatInfo? statInfo;

    public Inventory.ETab tab => inventory.curTabIdx;

    /// <summary>Arranges the ring, the stat panel and the camera for a tab.</summary>
    public void RefreshCameraFocus(Inventory.ETab tab)
    {
        // Without a stat panel, or before a tab is chosen, nothing is arranged.
        if (!statInfo || tab is < Inventory.ETab.Equip or > Inventory.ETab.AccountItem)
            return;
        if (tab == Inventory.ETab.Broach)
            FocusOnBroaches(statInfo);
        else
            FocusOnRing(statInfo, showsCostumes: tab == Inventory.ETab.Costume);
    }

    public void StartShiningSlot(List<long> listUID) => listUID.ForEach(inventory.StartShiningSlot);

    public void OnAutoEquipEquipment()
    {
        var best = BestEquip.GetBestEquipmentList();
        // With nothing better to wear, the player is told and no request is sent.
        if (best.Count == 0)
        {
            SystemMsg.Add(STR.Get("UI0772"));
            return;
        }
        // Cleared at once, without waiting for the server's answer.
        AccountData.SetAlarm(AlarmType.BetterEquipExist, false);
        VGameClient.Obj.OnGS_EQUIP_AUTO_ON_REQ(best);
    }

    public override bool Hide(bool destroy)
    {
        Preferences.SetInt(TabPreference, (int)tab);
        // When the page is destroyed, OnDestroyed puts the parts away instead.
        if (!destroy)
            PutHudPartsAway();
        return base.Hide(destroy);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Subscribed until destruction, so a page that is merely hidden still follows changes.
        BroadCaster.OnRefreshEquip += _RefreshEquip;
        BroadCaster.OnRefreshCostume += _RefreshCostume;
        BroadCaster.OnRefreshBroach += _RefreshBroach;
        BroadCaster.OnRefreshSoulStone += _RefreshSoulStone;
        if (PageBattle.single)
            (equipment, statInfo) = (PageBattle.single.equipment, PageBattle.single.statInfo);
        // Must precede the first SetTab in OnEnabled, because the camera focus and the money-like
        // items depend on the owner page.
        inventory.SetOwnerPage(this);
        world = World.single ? World.single : null;
        world?.noIdle = true;
    }

    protected override void OnEnabled()
    {
        world?.OnToggleUI(UIMaskUtility.UI_INVENTORY);
        // Clamped because the stored number may not be a tab: -1, saved while none was chosen,
        // becomes 0, and 9 would become 5.
        inventory.SetTab(Math.Clamp(Preferences.GetInt(TabPreference), 0, (int)Inventory.ETab.AccountItem));
        // Needed although SetTab can lead here too: when the page is shown again on the same tab,
        // SetTab returns early, and the parts put away by Hide would stay hidden.
        RefreshCameraFocus(tab);
        // Covers the case without a stat panel, in which the call above returns before it reaches
        // the ring.
        if (tab != Inventory.ETab.Broach)
            ShowRing(showsCostumes: tab == Inventory.ETab.Costume);
        base.OnEnabled();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Viewer.NeedRapidBeautifulZoom();
        // The events report only later changes, so the initial state is drawn here.
        _RefreshEquip();
        _RefreshCostume();
        _RefreshBroach();
        if (world && UnitManager.Find(GamePlayInfo.myUid) is { } hero)
            Present(hero, world.viewer);
    }

    protected override void OnDestroyed()
    {
        // Balances the call in OnStarted, and is skipped if the page never got that far.
        if (doStart)
            Viewer.DontNeedRapidBeautifulZoom();
        BroadCaster.OnRefreshEquip -= _RefreshEquip;
        BroadCaster.OnRefreshCostume -= _RefreshCostume;
        BroadCaster.OnRefreshBroach -= _RefreshBroach;
        BroadCaster.OnRefreshSoulStone -= _RefreshSoulStone;
        // The world may be gone before the page, so it is tested again here.
        if (world)
        {
            world.OnToggleTownUI();
            world.viewer.SetAlign(CenterAlign.Center);
            world.noIdle = false;
        }
        PutHudPartsAway();
        base.OnDestroyed();
    }

    /// <summary>Turns the hero to the camera, and hints at its feet that it can be spun.</summary>
    static void Present(UnitAction hero, Viewer viewer)
    {
        // Half a turn is added so that the hero faces against the view: an angle of 30 becomes
        // 210.
        hero.Transform.LocalEulerAngles = new Vector3(0, viewer.pitch + HalfTurn, 0);
        // Without the effect the hero is still turned, only the hint is left out.
        if (AssetMgr.obj.GetEffect("unitrotate") is not { } hint)
            return;
        // Worked out in degrees from the camera's forward direction, then converted because the
        // quaternion takes radians.
        float heading = MathV.DirDegree(viewer.camera.Transform.Forward) + HalfTurn;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(heading));
        Effect.Create(hint, hero.animator, null, -1).SetCustomTransform(hero.Transform.LocalPosition, turn);
    }

    void FocusOnBroaches(UnitStatInfo stats)
    {
        if (equipment)
        {
            // In the detailed view the ring is left in its present state; in brief view it is
            // hidden, unless it already is.
            if (!stats.detail && equipment.state != EquipmentState.Hide)
                equipment.ChangeState(EquipmentState.Hide, true, false);
            equipment.SceneObject.SetActive(true);
            ShowDetailStatsIfOpen(stats, shown: true);
            equipment.ChangeTouchAnchor(StatsTouchAnchor);
        }
        stats.SetBroachStat();
        world?.viewer.SetAlign(CenterAlign.Bottom);
    }

    void FocusOnRing(UnitStatInfo stats, bool showsCostumes)
    {
        // Applies the view again that was in use before, since the broach view leaves the detail
        // flag untouched. This also refreshes its figures.
        if (stats.detail)
            stats.OnClickDetail();
        else
            stats.OnClickSimple();
        // Comes after the view is set, because OnClickSimple closes the list. In the detailed view
        // an open list gives way on the costume tab and returns on the others.
        ShowDetailStatsIfOpen(stats, shown: !showsCostumes);
        ShowRing(showsCostumes);
        equipment?.ChangeTouchAnchor(stats.detail ? StatsTouchAnchor : RingTouchAnchor);
    }

    /// <summary>
    /// Changes only the object's visibility and not the flag, so an open list hidden on one tab can
    /// come back on another.
    /// </summary>
    static void ShowDetailStatsIfOpen(UnitStatInfo stats, bool shown)
    {
        if (stats.showDetailStats)
            stats.detailStats.SetActive(shown);
    }

    void ShowRing(bool showsCostumes) =>
        equipment?.ChangeState(showsCostumes ? EquipmentState.ShowCostume : EquipmentState.ShowArmor, true, false);

    /// <summary>
    /// May run twice, once on hiding and again on destruction.
    /// </summary>
    void PutHudPartsAway()
    {
        if (equipment)
            equipment.ChangeState(EquipmentState.Hide, true, true);
        if (statInfo)
            statInfo.SetHideStat();
    }
}
