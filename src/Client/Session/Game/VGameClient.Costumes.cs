/*
 * Sends costume requests and applies their answers to the account, the hero on screen and the
 * other players' view. Wearing and removing follow one path: update AccountData, change the hero's
 * model, tell the world server, then play the sound and refresh the open pages. The bonus handlers
 * offer two random kinds, count the chosen one, or reset them all, and broadcast each change of
 * the counts.
 */
using static Kestrano.EEventID;

namespace Kestrano;

// Wearing costumes, and the bonuses that owning them earns.
partial class VGameClient
{
    /// <summary>
    /// Passed to the sound call when a bonus is applied.
    /// </summary>
    const float BonusSoundRate = 1.5f;

    public void OnGS_COSTUME_ON_REQ(long nCostumeUID) => Send(eGS_COSTUME_ON_REQ, Body().Put(nCostumeUID));

    public void OnGS_COSTUME_OFF_REQ(long nCostumeUID) => Send(eGS_COSTUME_OFF_REQ, Body().Put(nCostumeUID));

    public void OnGS_COSTUME_BONUS_RAND_REQ() => Send(eGS_COSTUME_BONUS_RAND_REQ);

    public void OnGS_COSTUME_BONUS_APPLY_REQ(byte byNextBonusIdx) =>
        Send(eGS_COSTUME_BONUS_APPLY_REQ, Body().Put(byNextBonusIdx));

    public void OnGS_COSTUME_BONUS_RESET_REQ() => Send(eGS_COSTUME_BONUS_RESET_REQ);

    void HandleCostumes()
    {
        Handle(eGS_COSTUME_ON_ACK, OnGS_COSTUME_ON_ACK);
        Handle(eGS_COSTUME_OFF_ACK, OnGS_COSTUME_OFF_ACK);
        Handle(eGS_COSTUME_BONUS_RAND_ACK, OnGS_COSTUME_BONUS_RAND_ACK);
        Handle(eGS_COSTUME_BONUS_APPLY_ACK, OnGS_COSTUME_BONUS_APPLY_ACK);
        Handle(eGS_COSTUME_BONUS_RESET_ACK, OnGS_COSTUME_BONUS_RESET_ACK);
    }

    static void OnGS_COSTUME_ON_ACK(VEventBuff body)
    {
        body.Get(out long uid);
        // The server lists the costumes that came off to make room; the list may hold several
        // uids.
        var replaced = body.Get<List<long>>();
        AccountData.ChangeCostume(uid, replaced);
        // The account is already updated at this point. Without a hero in the scene the model, the
        // world message, the sound and the page refresh are all skipped.
        if (UnitManager.Find(GamePlayInfo.myUid) is not { } hero)
            return;
        var costume = AccountData.GetCostume(uid);
        // Weapon costumes are attached by WeaponChanger, and everything else by CostumeChanger. A
        // costume the account cannot find also takes the second path.
        if (costume && UnitCostumes.IsWeapon(costume.m_sID))
            hero.GetComponent<WeaponChanger>()?.Attach(true, uid);
        else
            hero.GetComponent<CostumeChanger>()?.AttachSingle(uid);
        // The world server is told the costume's table id, not its uid, so it can be sent only
        // when the costume was found.
        if (costume)
            Net.worldClient?.OnCostumeOn_NOT(costume.m_sID);
        PlayWearSound(putOn: true);
        // The costume put on and each one it replaced shine in the inventory.
        ShowCostumeChange(costume, [uid, .. replaced]);
    }

    static void OnGS_COSTUME_OFF_ACK(VEventBuff body)
    {
        body.Get(out long uid);
        // Here -1 stands for no costume put on, and the removed uid is the only one in the list.
        AccountData.ChangeCostume(-1, [uid]);
        if (UnitManager.Find(GamePlayInfo.myUid) is not { } hero)
            return;
        var costume = AccountData.GetCostume(uid);
        if (costume && UnitCostumes.IsWeapon(costume.m_sID))
            hero.GetComponent<WeaponChanger>()?.Detach(true);
        else
            hero.GetComponent<CostumeChanger>()?.DetachSingle(uid);
        if (costume)
            Net.worldClient?.OnCostumeOff_NOT(costume.m_sID);
        PlayWearSound(putOn: false);
        ShowCostumeChange(costume, [uid]);
    }

    static void OnGS_COSTUME_BONUS_RAND_ACK(VEventBuff body)
    {
        body.Get(out byte first).Get(out byte second);
        // The two kinds are only an offer. They are shown if the page is still open, and no count
        // changes until one is applied.
        Page.Obj<PageCostumeBonus>()?.SetRandomBonusType(first, second);
    }

    static void OnGS_COSTUME_BONUS_APPLY_ACK(VEventBuff body)
    {
        var kind = (ECostumeBonus)body.Get<byte>();
        AccountData.CostumeBonus[kind]++;
        BroadCaster.OnRefreshCostumeBonus();
        Sound.PlayFX("equip", BonusSoundRate);
        // Subtracting Atk turns the kind into a list index: Atk itself gives 0 and the next kind
        // gives 1. A closed page or an index outside the list gives null, and no effect is played.
        if (Page.Obj<PageCostumeBonus>()?.effects.ElementAtOrDefault(kind - ECostumeBonus.Atk) is { } effect)
            PrefabGenerator.Generate(effect, "uiitemupgrade_blue");
    }

    static void OnGS_COSTUME_BONUS_RESET_ACK(VEventBuff body)
    {
        TakeItems(body);
        // The counts are cleared before the broadcast, so listeners redraw from the reset values.
        AccountData.InitCostumeBonus();
        BroadCaster.OnRefreshCostumeBonus();
        PageMgr.Remove<PageMsgBox>();
        SystemMsg.Add(STR.Get("UI1058"));
    }

    /// <summary>
    /// Without a costume or its table row only the twinkle is left out; the detail page still
    /// closes and the changed slots still shine.
    /// </summary>
    static void ShowCostumeChange(VCostumeInfo? costume, List<long> changedUids)
    {
        if (costume && DictCostume.Get(costume.m_sID) is { } row)
            EquipmentPanel?.Twinkle(DictCostume.GetFirstPartByHex(row.hex));
        PageMgr.Remove<PageItemDetail>();
        ShineInInventory(changedUids);
    }
}
