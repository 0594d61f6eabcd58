/*
 * Connects the player to a town and keeps what its units wear up to date. The answer to
 * OnTS_TOWN_ENTER_REQ records the town and channel. Costume and equipment changes are sent without
 * a uid, while the notices that come in begin with the uid of the unit to change. WeaponsOf and
 * ClothesOf find that unit's component, and UnitCostumes.IsWeapon decides which of the two a
 * costume needs.
 */
using static Kestrano.EEventID;

namespace Kestrano;

/// <summary>The connection to the town server.</summary>
public sealed class VTownClient : RoomConnection
{
    public const ushort DefaultPort = 9993;

    public VTownClient() => SetDefaultServer(ENetType.eTS, DefaultPort);

    public static VTownClient Obj => field ??= new();

    public void OnTS_TOWN_ENTER_REQ(long nAccountUID, short sAuthCode, bool preventHit) =>
        Send(eTS_TOWN_ENTER_REQ, Body().Put(nAccountUID).Put(sAuthCode).Put(preventHit));

    public override void AutoPlay_NOT(bool isAutoPlay) =>
        SendInput(eAutoPlay_NOT, Body().Put(GamePlayInfo.myUid).Put(isAutoPlay));

    /// <summary>
    /// The base would count this as traffic and send nothing; SendInput does both, so calling the
    /// base too would count it twice.
    /// </summary>
    public override void OnCostumeOn_NOT(short sCostumeID) => SendInput(eCostumeOn_NOT, Body().Put(sCostumeID));

    public override void OnCostumeOff_NOT(short sCostumeID) => SendInput(eCostumeOff_NOT, Body().Put(sCostumeID));

    public override void OnEquipOn_NOT(short sEquipID, byte byUpgStep) =>
        SendInput(eEquipOn_NOT, Body().Put(sEquipID).Put(byUpgStep));

    public override void OnEquipOff_NOT(short sEquipID) => SendInput(eEquipOff_NOT, Body().Put(sEquipID));

    public override void GodMode_NOT(int uid, bool isGod) => SendInput(eGodMode_NOT, Body().Put(uid).Put(isGod));

    protected override void InitializeJEvtMapper()
    {
        base.InitializeJEvtMapper();
        Handle(eTS_TOWN_ENTER_ACK, OnTS_TOWN_ENTER_ACK);
        Handle(eCostumeOn_NOT, ShowCostume);
        Handle(eCostumeOff_NOT, HideCostume);
        Handle(eEquipOn_NOT, ShowWeapon);
        Handle(eEquipOff_NOT, HideWeapon);
        // Both fields are read and dropped; the notice changes nothing here.
        Handle(eGodMode_NOT, body => body.Get(out int _).Get(out bool _));
        Handle(eAwakeStart_NOT, AwakeStart_NOT);
    }

    /// <summary>
    /// Silences the base's log of success or failure.
    /// </summary>
    protected override void OnConnect(bool bSuccess) { }

    static void OnTS_TOWN_ENTER_ACK(VEventBuff body)
    {
        body.Get(out short channel).Get(out short town);
        Log.Info($"<color='#ff44aa'>Successfully enter room</color> Town : {town}, Channel : {channel}");
        AccountData.currentTownType = town;
        AccountData.myTownChannel = channel;
        // The selector closes here, on the room's acceptance, not when the request is sent.
        PageMgr.Remove<PageChannelSelector>();
    }

    static void ShowCostume(VEventBuff body)
    {
        body.Get(out int uid).Get(out short costumeId);
        // True marks a costume rather than equipment, and 0 fills in the upgrade step, which this
        // notice lacks.
        if (UnitCostumes.IsWeapon(costumeId))
            WeaponsOf(uid)?.Attach(true, costumeId, 0);
        else
            ClothesOf(uid)?.AttachSingle(costumeId);
    }

    static void HideCostume(VEventBuff body)
    {
        body.Get(out int uid).Get(out short costumeId);
        if (UnitCostumes.IsWeapon(costumeId))
            WeaponsOf(uid)?.Detach(true);
        else
            ClothesOf(uid)?.DetachSingle(costumeId);
    }

    static void ShowWeapon(VEventBuff body)
    {
        body.Get(out int uid).Get(out short equipId).Get(out byte upgradeStep);
        WeaponsOf(uid)?.Attach(false, equipId, upgradeStep);
    }

    static void HideWeapon(VEventBuff body)
    {
        body.Get(out int uid).Get(out short _);
        WeaponsOf(uid)?.Detach(false);
    }

    /// <summary>
    /// Null when the unit is not here or lacks the component, and the caller's change is then
    /// skipped.
    /// </summary>
    static WeaponChanger? WeaponsOf(int uid) => UnitManager.Find(uid)?.GetComponent<WeaponChanger>();

    static CostumeChanger? ClothesOf(int uid) => UnitManager.Find(uid)?.GetComponent<CostumeChanger>();
}
