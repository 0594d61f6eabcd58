/*
 * Fills this stat with the permanent buffs of a hero, a monster or a boss. Each of these entry
 * points gathers base abilities, which RegisterBase writes into the LEVEL_STAT group, and a hero
 * then adds gear, passive skills, sets, costumes and the guild skill. Sources are kept apart by
 * buff group, so that one can be stopped and registered again without touching the others.
 * RegisterBase has to run before the costume bonuses, because it clears the group they share with
 * the base abilities. Rows are mostly fetched through Logged, which reports a missing one and lets
 * the caller give up.
 */
using VirtualQorin;
using static Tarnvale.Core.Foundation.MagicEffect.Type;
using static Tarnvale.Core.Room.UniversalBuffMgr;

namespace Tarnvale.Core.Room;

public sealed partial class UniversalBuffStat
{
    // A passive skill with this resource is a hero's special, which the unit plays itself.
    const int SpecialSkillResource = 21;

    /// <summary>
    /// The level does more than pick the base values: it is passed along to decide which passive
    /// skills the hero may use.
    /// </summary>
    public void SetUnitStatAbility(VUnitInfo unitInfo, DictUnitLevel lvInfo) =>
        SetUnitStatAbility(
            unitInfo,
            lvInfo.effPoint,
            lvInfo.lv,
            lvInfo.stdAttack,
            lvInfo.stdDef,
            lvInfo.stdHP,
            lvInfo.stdAcr,
            lvInfo.stdAvd
        );

    /// <summary>Registers everything that a hero wears and knows, on top of the given base abilities.</summary>
    public void SetUnitStatAbility(
        VUnitInfo unitInfo,
        float effPoint,
        short lv,
        float atk,
        float def,
        float hp,
        float acr,
        float avd
    )
    {
        // Returns add flat amounts before any rate applies, so rates raise them as well: three
        // returns at 10 attack add 30 to the base.
        int returns = unitInfo.m_byReturnCount;
        atk += returns * DictStatic.atkUpPerReturn;
        def += returns * DictStatic.defUpPerReturn;
        hp += returns * DictStatic.maxHpUpPerReturn;
        // Comes first because it clears LEVEL_STAT, to which the costume loop below adds. The 0 is
        // the anti-defence, which a hero's base does not have.
        RegisterBase(effPoint, new(atk, def, 0, hp, acr, avd));
        RegisterWornEquipment(unitInfo);
        RegisterWornBroaches(unitInfo);
        foreach (var skill in unitInfo.m_dictSkillInfo.Values)
            RegisterPassiveSkill(skill, lv);
        // The number of pieces decides which steps of the set are unlocked. Armour and accessory
        // sets can share this loop, since SetEquipmentSetBuff reads the category from the set's
        // row.
        foreach (var (setId, pieces) in unitInfo.m_dictActiveArmorSet.Concat(unitInfo.m_dictActiveAcceSet))
            SetEquipmentSetBuff(setId, pieces.Count);
        // These go into the same group as the base abilities and have no stop of their own; the
        // next RegisterBase removes both.
        for (var kind = ECostumeBonus.Atk; kind <= ECostumeBonus.AntiDef; kind++)
            AddPermanent(LEVEL_STAT, MagicEffect.GetEffType(kind), unitInfo.m_arCostumeBonus.GetValue(kind));
        if (unitInfo.m_sGuildSkillID > 0)
            RegisterGuildSkill(unitInfo.m_sGuildSkillID, unitInfo.m_byGuildSkillLv);
        RegisterPeriodCostumes(unitInfo.m_listCostumeInfo);
    }

    /// <summary>
    /// Boss or not is read from the monster's own row and selects the columns of the level row.
    /// Accuracy and dodge come from the standard columns in both cases. Without monster info
    /// nothing is registered.
    /// </summary>
    public void SetMonsterStatAbility(VMonsterInfo? monInfo, DictUnitLevel lvInfo)
    {
        bool isBoss = monInfo is not null && DictMonster.Get(monInfo.idMonster) is { isBoss: true };
        BaseAbilities abilities = isBoss
            ? new(lvInfo.bossAttack, lvInfo.bossDef, lvInfo.bossAntiDef, lvInfo.bossHP, lvInfo.stdAcr, lvInfo.stdAvd)
            : new(lvInfo.monAttack, lvInfo.monDef, lvInfo.monAntiDef, lvInfo.monHP, lvInfo.stdAcr, lvInfo.stdAvd);
        RegisterMonster(monInfo, lvInfo.effPoint, abilities);
    }

    /// <summary>
    /// The boss table supplies the base values and nMagicEffVal serves as the effect points; the
    /// monster's own ratios still apply on top.
    /// </summary>
    public void SetBossMonsterStatAbility(VMonsterInfo? monInfo, DictBoss bossInfo) =>
        RegisterMonster(
            monInfo,
            bossInfo.nMagicEffVal,
            new(bossInfo.stdAtk, bossInfo.stdDef, bossInfo.stdAntiDef, bossInfo.stdHP, bossInfo.stdAcr, bossInfo.stdAvd)
        );

    /// <summary>
    /// Replaces what a passive skill gives. The group is made from the first effect id, so two
    /// skills with the same first effect replace each other instead of adding up.
    /// </summary>
    public void RegisterPassiveSkill(VSkillInfo? vSkillInfo, short unitLv)
    {
        if (
            vSkillInfo is null
            || Logged(DictSkill.Get(vSkillInfo.m_sID), "DictPassiveSkill Data Null..") is not { } skill
        )
            return;
        // These checks precede the stop, so a skill that is rejected here leaves the group as it
        // was.
        if (
            skill.type != DictSkill.ESkillType.Passive
            || unitLv < skill.acquireLv
            || skill.resource == SpecialSkillResource
        )
            return;

        int group = PASSIVE_SKILL + skill.effID1;
        StopPermanent(group);
        // The second effect goes into the same group and is tried only when the first one had a
        // row.
        if (RegisterPassiveEffect(group, skill.effID1, vSkillInfo.m_sLevel) && skill.effID2 > 0)
            RegisterPassiveEffect(group, skill.effID2, vSkillInfo.m_sLevel);
    }

    /// <summary>
    /// An id of -1 or a level of 0 changes nothing, not even an earlier guild skill.
    /// </summary>
    public void RegisterGuildSkill(short skillID, byte skillLv)
    {
        if (
            skillID == -1
            || skillLv == 0
            || Logged(DictGuildSkill.Get(skillID), "DictGuildSkill Data Null..") is not { } skill
        )
            return;
        StopPermanent(LEAGUE_SKILL);
        var effect = Logged(DictMagicEffect.Get(skill.effId), "DictGuildSkill Effect Data Null..");
        // Goes through the buff manager of the running play, unlike the other sources; without a
        // play or a manager the group just stays empty.
        play?.BuffMgr?.AddPermanentBuff(LEAGUE_SKILL, this, effect, skillLv);
    }

    /// <summary>Adds tower buffs to those already bought.</summary>
    public void SetRurivUdereBuff(List<short> listEff)
    {
        // The group is not stopped, so an id that is passed twice counts twice. A missing row ends
        // the loop, and the buffs added before it remain.
        foreach (short id in listEff)
        {
            if (Logged(DictTowerBuff.Get(id), "DictSGBuff Data Null..") is not { } buff)
                return;
            if (Logged(DictMagicEffect.Get(buff.magEffID), "RurivUdere Buff Effect Data Null..") is not { } effect)
                return;
            AddPermanent(SILENT_GRAVE_BUFF, effect, lv: 1);
        }
    }

    /// <summary>
    /// Only adds, so a caller that wants to replace the bonuses must stop the group beforehand, as
    /// RegisterPeriodCostumes does.
    /// </summary>
    public void SetPeriodCostumeSetBuff(MagicEffect.Type type, float val) =>
        AddPermanent(EQUIP_COSTUME_BONUS, type, val);

    /// <summary>
    /// One effect row can hold several entries, and each becomes a buff of its own with the value
    /// for this level. Stopping the group is left to the caller.
    /// </summary>
    internal void AddPermanent(int group, DictMagicEffect effect, int lv)
    {
        foreach (var entry in effect.effects)
            AddPermanent(group, entry.type, UniversalBuff.ValueAt(entry, lv));
    }

    /// <summary>A table cell that names no known type adds nothing.</summary>
    void AddPermanent(int group, MagicEffect.Type type, float value)
    {
        // The new object is not kept here, so attaching it to the group is left to the
        // constructor, which receives this stat.
        if (type is >= None and < Max)
            _ = new UniversalBuff(type, value, group, this);
    }

    /// <summary>
    /// Stopping the group first makes a second call, after a level-up for instance, replace the
    /// base instead of doubling it.
    /// </summary>
    void RegisterBase(float effectPoint, BaseAbilities abilities)
    {
        effPoint = effectPoint;
        StopPermanent(LEVEL_STAT);
        AddPermanent(LEVEL_STAT, Attack, abilities.Attack);
        AddPermanent(LEVEL_STAT, Defence, abilities.Defence);
        AddPermanent(LEVEL_STAT, MaxHP, abilities.Hp);
        AddPermanent(LEVEL_STAT, Accuracy, abilities.Accuracy);
        AddPermanent(LEVEL_STAT, Dodge, abilities.Dodge);
        AddPermanent(LEVEL_STAT, AntiDefence, abilities.AntiDefence);
    }

    /// <summary>
    /// Without info or a row it returns before RegisterBase, so the effect points and base
    /// abilities stay as they were.
    /// </summary>
    void RegisterMonster(VMonsterInfo? info, float effectPoint, BaseAbilities standard)
    {
        if (info is null || DictMonster.Get(info.idMonster) is not { } monster)
            return;
        // Ratios multiply: standard HP 1000 with hpadd 2, hpRatio 1.5, hpratio 1 and dunHpRatio
        // 0.5 gives 1500. Accuracy and anti-defence are not named and keep their standard values.
        var scaled = standard with
        {
            Attack = monster.atkRatio * standard.Attack * info.dunAtkRatio,
            Defence = monster.defadd * standard.Defence,
            Hp = monster.hpadd * standard.Hp * monster.hpRatio * info.hpratio * info.dunHpRatio,
            Dodge = isNormalDungeon ? 0 : standard.Dodge,
        };
        RegisterBase(effectPoint, scaled);
    }

    bool RegisterPassiveEffect(int group, short effectId, int lv)
    {
        if (Logged(DictMagicEffect.Get(effectId), "DictPassiveSkill Effect Data Null..") is not { } effect)
            return false;
        AddPermanent(group, effect, lv);
        return true;
    }

    void RegisterPeriodCostumes(List<VCostumeInfo> costumes)
    {
        // Both the worn item and its table row must be marked as period. Values of the same type
        // are summed first, so two costumes with 0.05 each become one buff of 0.1.
        var bonuses = costumes
            .Where(costume => costume.m_bEquip && costume.m_vPeriodItem.isPeriod)
            .SelectMany(costume =>
                DictCostume.Get(costume.m_sID) is { isPeriod: true } row ? row.listEquipBonusStat : []
            )
            .Where(bonus => bonus.byCostumeBonusStatId != 0)
            .AggregateBy(
                bonus => MagicEffect.GetEffType(bonus.eCostumeBonus),
                0f,
                (sum, bonus) => sum + bonus.fCostumeBonusStatVal
            )
            .ToList();
        // The stop belongs before the loop: inside it, each type would wipe the one added before.
        if (bonuses.Count > 0)
            StopPermanent(EQUIP_COSTUME_BONUS);
        foreach (var (type, value) in bonuses)
            SetPeriodCostumeSetBuff(type, value);
    }

    /// <summary>
    /// Returns the row unchanged, so that a caller can report a missing row and test for it in one
    /// condition.
    /// </summary>
    static T? Logged<T>(T? row, string whenMissing)
        where T : Dict
    {
        if (row is null)
            VirtualLog.Error(whenMissing);
        return row;
    }

    /// <summary>
    /// All six are floats, so swapped arguments compile without complaint; the order is attack,
    /// defence, anti-defence, HP, accuracy, dodge.
    /// </summary>
    readonly record struct BaseAbilities(
        float Attack,
        float Defence,
        float AntiDefence,
        float Hp,
        float Accuracy,
        float Dodge
    );
}
