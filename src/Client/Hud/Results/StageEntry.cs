namespace Tarnvale.Client.Hud;

/// <summary>What every way into a normal or an elite stage shares.</summary>
static class StageEntry
{
    public static int Tickets => AccountData.GetItemCount(EItemType.TicketNormal);

    public static void Start(EDunType type, short id)
    {
        if (type == EDunType.eElite)
            VGameClient.Obj.OnGS_ELITE_DUN_START_REQ(id);
        else
            VGameClient.Obj.OnGS_NORMAL_DUN_START_REQ(id);
    }

    /// <summary>With too few tickets, says so and shows where to get more.</summary>
    public static bool CheckTickets(EDunType type, short id)
    {
        if (Tickets >= CommonUI.GetNeedDunTicket(type, id))
            return true;
        SystemMsg.Add(STR.Get("UI0157"));
        PageMgr.Add<PageTicketGuide>();
        return false;
    }

    /// <summary>Whether the hero has outgrown the stage's rewards.</summary>
    public static bool IsRewardless(DictDungeon? stage) =>
        stage is { eDunType: EDunType.eNormal }
        && AccountData.currentUnitLv >= stage.requireLevel
        && AccountData.currentUnitLv > stage.rewardLimitLevel;
}
