/*
 * Checks whether a stage may be swept, asks first if it would give no reward, and then sends the
 * request. Sweep is the way in; Send runs either at once or from the message box's yes.
 */
namespace Tarnvale.Client.Hud;

/// <summary>Collects a mastered stage's rewards without a fight, for a sweep ticket.</summary>
public static class DunSweep
{
    static readonly MagicEffect.Type[] Bonuses =
    [
        MagicEffect.Type.BonusMazeGoldGainRate,
        MagicEffect.Type.BonusMazeEXPGainRate,
    ];

    public static void Sweep(EDunType eType, short sDunId)
    {
        if (!MaySweep(eType, sDunId))
            return;
        if (StageEntry.IsRewardless(DictDungeon.Get(sDunId)))
            PageMgr.Add<PageMsgBox>().SetYesNo(STR.Get("TEXT_NOTICE"), STR.Get("UI0974"), () => Send(eType, sDunId));
        else
            Send(eType, sDunId);
    }

    /// <summary>
    /// The checks stop at the first failure, so the player gets one complaint at a time, and a
    /// missing sweep ticket is named last.
    /// </summary>
    static bool MaySweep(EDunType type, short id) =>
        Require(AccountData.CheckFinishedDun(type, id), "UI0151")
        && Require(RunStars.AreAll(AccountData.GetDunStar(type, id)), "UI0152")
        && StageEntry.CheckTickets(type, id)
        && Require(AccountData.GetItemCount(EItemType.Sweep) > 0, "UI0153");

    static bool Require(bool met, string complaintKey)
    {
        if (!met)
            SystemMsg.Add(STR.Get(complaintKey));
        return met;
    }

    /// <summary>
    /// Closes the confirming box if one is up. Without a hero both bonuses are sent as 0, and a
    /// type other than elite or normal sends nothing.
    /// </summary>
    static void Send(EDunType type, short id)
    {
        PageMgr.Remove<PageMsgBox>();
        var sheet = UnitManager.Find(GamePlayInfo.myUid)?.stat.buffStat;
        var bonuses = Bonuses.ToDictionary(bonus => (short)bonus, bonus => sheet?.GetValue(bonus) ?? 0);
        if (type == EDunType.eElite)
            VGameClient.Obj.OnGS_ELITE_DUN_SWEEP_REQ(id, bonuses);
        else if (type == EDunType.eNormal)
            VGameClient.Obj.OnGS_NORMAL_DUN_SWEEP_REQ(id, bonuses);
    }
}
