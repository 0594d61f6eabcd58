/*
 * Keeps the sheet of the player's own unit in step with the account. RegisterRefresh subscribes to
 * the BroadCaster's events, and each handler reads the account's present data and registers it
 * anew in buffStat. Most changes pass through ReplaceGroups, which also refreshes the affected
 * rows of the stat panel. The account must therefore be up to date before an event is raised.
 */
namespace Tarnvale.Client.Units;

public sealed partial class UnitStat
{
    // The sheet's groups of permanent effects.
    const int PeriodCostumeGroup = 7;
    const int EquipmentGroups = 100;
    const int BroachGroups = 200;
    const int GroupsPerBroachCategory = 10;
    const int PassiveGroups = 400;
    /// <summary>
    /// Ids up to this keep the passive groups within 400 to 499.
    /// </summary>
    const int LastPassiveEffect = 99;

    /// <summary>
    /// Gives a plain null when the page or its panel is missing, so that callers skip the display
    /// while buffStat still changes.
    /// </summary>
    static UnitStatInfo? StatPanel =>
        PageBattle.single && PageBattle.single.statInfo ? PageBattle.single.statInfo : null;

    /// <summary>From now on my unit's sheet follows the account's gear and skills.</summary>
    public void RegisterRefresh()
    {
        if (!action.isMyUnit)
            return;
        // Removing a handler that is not there does nothing, so a repeated call leaves each
        // handler subscribed once.
        Unsubscribe();
        BroadCaster.OnRefreshEquipmentBuff += OnRefreshEquipmentBuff;
        BroadCaster.OnRefreshBroachBuff += OnRefreshBroachBuff;
        BroadCaster.OnRefreshSkill += OnRefreshPassiveSkill;
        BroadCaster.OnRefreshSetEffect += OnRefreshSetEffect;
        BroadCaster.OnRefreshGuildSkill += _OnRefreshGuildSkill;
        BroadCaster.OnRefreshPeriodCostumeBuff += _OnRefreshPeriodCostumeBuff;
    }

    /// <summary>
    /// The events would otherwise go on calling a destroyed unit's handlers.
    /// </summary>
    protected override void OnDestroyed() => Unsubscribe();

    void Unsubscribe()
    {
        BroadCaster.OnRefreshEquipmentBuff -= OnRefreshEquipmentBuff;
        BroadCaster.OnRefreshBroachBuff -= OnRefreshBroachBuff;
        BroadCaster.OnRefreshSkill -= OnRefreshPassiveSkill;
        BroadCaster.OnRefreshSetEffect -= OnRefreshSetEffect;
        BroadCaster.OnRefreshGuildSkill -= _OnRefreshGuildSkill;
        BroadCaster.OnRefreshPeriodCostumeBuff -= _OnRefreshPeriodCostumeBuff;
    }

    /// <summary>
    /// Each part has a group of its own: part 3 changes group 103.
    /// </summary>
    void OnRefreshEquipmentBuff(byte part)
    {
        var worn = AccountData.GetCurrentEquipmentByPart(part);
        var stones = UniversalBuffStat.GetEquipSoulStoneList(worn, AccountData.GetSoulStoneList(bEquip: true));
        ReplaceGroups(EquipmentGroups + part, 1, () => buffStat.RegisterUnitArmor(part, worn, stones));
    }

    /// <summary>
    /// A category spans one group per slot, so category 2 starts at 220. One without an entry in
    /// the account registers an empty list.
    /// </summary>
    void OnRefreshBroachBuff(byte category) =>
        ReplaceGroups(
            BroachGroups + GroupsPerBroachCategory * category,
            AccountData.MAX_BROACH_SLOT,
            () => buffStat.RegisterUnitBroach(category, AccountData.CurrentEquipBroach.GetValueOrDefault(category, []))
        );

    void OnRefreshPassiveSkill(short skillID)
    {
        if (DictSkill.Get(skillID) is not { type: DictSkill.ESkillType.Passive } row)
            return;
        if (AccountData.GetSkill(skillID) is not { } skill)
            return;
        if (row.effID1 > LastPassiveEffect)
            Log.Error($"Can not use passive magic effect id({row.effID1}) > {LastPassiveEffect}");
        ReplaceGroups(PassiveGroups + row.effID1, 1, () => buffStat.RegisterPassiveSkill(skill, lvInfo.lv));
    }

    /// <summary>
    /// The worn parts are counted afresh on each event, so a repeated event passes the same count.
    /// </summary>
    void OnRefreshSetEffect(short setId) =>
        buffStat.SetEquipmentSetBuff(setId, AccountData.GetCurrentEquipmentSetParts(setId).Count);

    /// <summary>
    /// Events for any skill but the account's current guild skill are ignored.
    /// </summary>
    void _OnRefreshGuildSkill(short skillID)
    {
        if (skillID == AccountData.guildSkillId)
            buffStat.RegisterGuildSkill(skillID, AccountData.guildSkillLv);
    }

    /// <summary>
    /// The costume's equipped flag must already hold its new state, since it picks the sign: a
    /// bonus of 5 is passed as 5 when worn and as -5 when not.
    /// </summary>
    void _OnRefreshPeriodCostumeBuff(long uid)
    {
        if (AccountData.GetCostume(uid) is not { } costume)
            Log.Error("PeriodVCostume Data Null..");
        else if (DictCostume.Get(costume.m_sID) is not { } row)
            Log.Error("Period DictCostume Data Null..");
        else
            AddCostumeBonuses(row.listEquipBonusStat, costume.m_bEquip ? 1 : -1);
    }

    void AddCostumeBonuses(List<CostumeEquipBonusStat> bonuses, int sign)
    {
        ReplaceGroups(PeriodCostumeGroup, 1, () => bonuses.ForEach(Add));
        // Refreshes the row of every bonus in the list, whether or not the group lists its stat.
        foreach (var bonus in bonuses)
            StatPanel?.RefreshStatAbility(bonus.eCostumeBonus);

        void Add(CostumeEquipBonusStat bonus) =>
            buffStat.SetPeriodCostumeSetBuff(
                MagicEffect.GetEffType(bonus.eCostumeBonus),
                sign * bonus.fCostumeBonusStatVal
            );
    }

    /// <summary>Makes a change to some groups and refreshes the panel's row of every stat that they held or hold.</summary>
    void ReplaceGroups(int firstGroup, int count, Action change)
    {
        // This query is lazy and runs twice: ToList copies the stats held before the change, and
        // Union reads the groups again after it. If they held A and B and now hold B and C, then
        // A, B and C are each refreshed once. Storing a list here would miss C.
        var stats = Enumerable.Range(firstGroup, count).SelectMany(buffStat.GetPermanentEffectList);
        var before = stats.ToList();
        change();
        foreach (var type in stats.Union(before))
            StatPanel?.RefreshStatAbility(type);
    }
}
