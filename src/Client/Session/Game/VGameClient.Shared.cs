using System.Diagnostics.CodeAnalysis;

namespace Kestrano;

// The steps that the handlers of several areas share.
partial class VGameClient
{
    const float WearSoundRate = 2;

    /// <summary>The uids of material slots leave room for this many of one consumable.</summary>
    const int MostMaterialSlots = 100_000;

    static PageUpgrade? Workshop => Page.Obj<PageUpgrade>();

    static Equipment? EquipmentPanel =>
        PageBattle.single && PageBattle.single.equipment ? PageBattle.single.equipment : null;

    /// <summary>Reads the item list that ends a body, and applies it to the account.</summary>
    static VItemList TakeItems(VEventBuff body)
    {
        var items = body.Get<VItemList>();
        AccountData.Insert(items);
        return items;
    }

    static void InsertCounts(Dictionary<byte, short> countByItemType)
    {
        foreach (var (type, count) in countByItemType)
            AccountData.Insert(type, count);
    }

    /// <summary>Opens the page, unless one is open already; the result is then null.</summary>
    static T? OpenOnce<T>()
        where T : Page => Page.Obj<T>() ? null : PageMgr.Add<T>();

    static void ShowReward(VItemList items, string titleKey) =>
        PageMgr.Add<PageMultipleReward>()?.SetReward(items, STR.Get(titleKey), false);

    /// <summary>Shows what an operation made, without the money that it cost.</summary>
    static void ShowProduct(VItemList items, string titleKey)
    {
        items.m_listMoneyInfo.Clear();
        ShowReward(items, titleKey);
    }

    static VItemList TakePurchase(VEventBuff body)
    {
        var items = body.Get<VItemList>();
        PageMgr.Remove<PagePurchase>();
        AccountData.Insert(items);
        return items;
    }

    static void CheckAlarms(params ReadOnlySpan<AlarmType> alarms)
    {
        foreach (var alarm in alarms)
            AccountData.CheckAlarm(alarm);
    }

    static void PlayWearSound(bool putOn) => Sound.PlayFX(putOn ? "equip" : "dequip", WearSoundRate);

    /// <summary>Shines the inventory slots of those items; a uid that stands for none is left out.</summary>
    static void ShineInInventory(params IEnumerable<long> uids) =>
        Page.Obj<PageInventory>()?.StartShiningSlot([.. uids.Where(uid => uid > 0)]);

    /// <summary>In the workshop each unit of a consumable has a slot of its own; those of the spent ones go.</summary>
    static void RemoveMaterialSlots(VItemList items, BroadCasterFunc2 onRemoveMaterial)
    {
        foreach (var spent in items.m_listConsumeItmeInfo)
        {
            int held = Math.Clamp(spent.m_nPrevValue, 0, MostMaterialSlots);
            for (int slot = held - 1; slot >= Math.Max(spent.m_nValue, 0); slot--)
            {
                long uid = AccountData.GetMaterialUIDByID(spent.m_sID, slot);
                BroadCaster.OnRemoveSlot(uid);
                onRemoveMaterial(uid);
            }
        }
    }

    /// <summary>A server with newer tables may send the player to a place that this client cannot build.</summary>
    static bool IsKnown([NotNullWhen(true)] Dict? row, string kind, int id)
    {
        if (!row)
            Log.Error($"Unknown {kind} ({id})");
        return row;
    }

    /// <summary>Runs the entry at once, or once a running search for a match has been cancelled.</summary>
    static void EnterAfterMatching(Action enter)
    {
        if (Matching.state == Matching.State.Free)
            enter();
        else
            Net.MatchingCancel(Matching.state, enter);
    }

    static void ShowResult(VItemList items, bool won, byte rank)
    {
        if (World.single)
            World.single.OnRecvPlayResult(Rng.Range(0, 2) == 0, items, won ? EDunResult.eWin : EDunResult.eLose, rank);
    }

    /// <summary>The lobby that asked may have closed since; the HUD's icon then stands in for it.</summary>
    static void StartMatching(Matching.State state, Page? lobby)
    {
        Matching.OnStart(state);
        if (!lobby)
            Matching.ShowIfNeed();
    }

    /// <summary>Reads where a match takes place. A byte that the client has no use for comes first.</summary>
    static (string Host, ushort Port, int RoomUid) ReadRoomAddress(VEventBuff body)
    {
        body.Get(out byte _).Get(out string host).Get(out ushort port).Get(out int roomUid);
        return (host, port, roomUid);
    }
}
