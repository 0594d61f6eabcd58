using ActType = Tarnvale.Core.Foundation.DictMission.ActType;

namespace Tarnvale.Sandbox;

/// <summary>Counts what a player has done towards the daily missions, event missions and achievements.</summary>
static class Deeds
{
    /// <summary>Counts a deed of the selected hero, or of the account alone when none is selected.</summary>
    public static void Record(Request request, ActType deed, int amount = 1, short target = 0) =>
        Record(request.Account, request.Now, deed, amount, target);

    /// <summary>Counts a deed done away from the game server, such as in a battle room, as a request would.</summary>
    public static void Record(Account account, DateTimeOffset now, ActType deed, int amount = 1, short target = 0)
    {
        if (amount <= 0)
            return;
        if (account.Visit.Hero is { } id && account.Heroes.GetValueOrDefault(id) is { } hero)
            AdvanceDailies(DailyDeal.Today(hero, now), deed, amount);
        AdvanceEvents(account, now, deed, amount);
        AdvanceAchievements(account.Feats, deed, amount, target);
    }

    /// <summary>
    /// Counts the gold that a request spent and earned and the equipment that it gave, whatever for. A request that
    /// moved none, such as a login, needs no account.
    /// </summary>
    public static void RecordGoldAndFinds(Request request)
    {
        if (request.GoldSpent > 0 || request.GoldEarned > 0 || request.PartsFound.Count > 0)
            RecordGoldAndFinds(request.Account, request.Now, request.GoldSpent, request.GoldEarned, request.PartsFound);
    }

    /// <summary>Counts the gold and equipment that passed through an inventory away from the game server.</summary>
    public static void RecordGoldAndFinds(Account account, DateTimeOffset now, Inventory inventory) =>
        RecordGoldAndFinds(account, now, inventory.GoldSpent, inventory.GoldEarned, inventory.PartsFound);

    static void RecordGoldAndFinds(
        Account account,
        DateTimeOffset now,
        long spent,
        long earned,
        IReadOnlyList<EEquipPartType> parts
    )
    {
        if (spent > 0)
            Record(account, now, ActType.GoldUse, (int)Math.Min(spent, int.MaxValue));
        if (earned > 0)
            Record(account, now, ActType.GoldGet, (int)Math.Min(earned, int.MaxValue));
        foreach (var found in parts.GroupBy(FindOf))
            Record(account, now, found.Key, found.Count());
    }

    /// <summary>The kind of find that a piece of a part is: a weapon, armour or an accessory.</summary>
    static ActType FindOf(EEquipPartType part) =>
        part switch
        {
            EEquipPartType.eWeapon => ActType.WeaponGet,
            EEquipPartType.eHead or EEquipPartType.eShoulder or EEquipPartType.eBody or EEquipPartType.eShoes =>
                ActType.ArmorGet,
            _ => ActType.AccessoryGet,
        };

    static void AdvanceDailies(DailyMissions daily, ActType deed, int amount)
    {
        foreach (var mission in daily.Missions)
            if (mission.m_bProgress && !mission.m_bRewardReceipt && mission.m_sActType == (short)deed)
                mission.m_nProgressCount = (int)Math.Min((long)mission.m_nProgressCount + amount, mission.m_nGoalCount);
    }

    static void AdvanceEvents(Account account, DateTimeOffset now, ActType deed, int amount)
    {
        foreach (var row in DictEventMission.GetAll().Values)
        {
            if (row.type != (byte)deed)
                continue;
            var record = EventSeason.Record(account, now, row);
            record.m_nValue = Sum(record.m_nValue, amount);
            while (row.steps.TryGetValue(record.m_byStep, out var step) && step.goal <= record.m_nValue)
                record.m_byStep++;
        }
    }

    static void AdvanceAchievements(Feats feats, ActType deed, int amount, short target)
    {
        foreach (var row in DictAchieve.GetAll().Values)
        {
            if (row.type != (byte)deed || (row.targetId != 0 && row.targetId != target))
                continue;
            var record = feats.Achievement(row.id);
            record.m_nValue = Sum(record.m_nValue, amount);
            while (row.achieveSteps.TryGetValue(record.m_byStep, out var step) && step.goal <= record.m_nValue)
                record.m_byStep++;
        }
    }

    static int Sum(int held, int amount) => (int)Math.Min((long)held + amount, int.MaxValue);
}
