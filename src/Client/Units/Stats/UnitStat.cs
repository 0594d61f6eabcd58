namespace Tarnvale.Client.Units;

/// <summary>A unit's records and table rows, and the stat sheet that is filled from them.</summary>
public sealed partial class UnitStat : Component
{
    /// <summary>The tower stages whose enemy heroes have the strength of monsters.</summary>
    const byte HeroDuelGrave = 2;

    public readonly UniversalBuffStat buffStat = new(World.PlayView);
    public UnitAction action = null!;
    public VUnitInfo? unitInfo;
    public VMonsterInfo? mobInfo;
    public DictUnit? dictUnit;
    public DictMonster? dictMob;
    public DictBoss? dictBossMob;
    public DictUnitLevel lvInfo = null!;
    public bool isBoss;
    public bool isInfinityHP;
    public float pureMoveSpd;

    /// <summary>The row's skills, with null for each that the unit may not use yet.</summary>
    public DictSkill?[] skills = [];

    public float moveSpd => pureMoveSpd * (1 + buffStat.contentsMoveSpeed);

    static bool InTower => GamePlayInfo.worldType == WorldType.RurivUdere;

    /// <summary>The skill of a slot, whether or not the unit has learnt it.</summary>
    public DictSkill? GetSkill(int idx) =>
        (dictUnit?.skills ?? dictMob?.skills) is { } all && (uint)idx < all.Length ? all[idx] : null;

    /// <summary>Fills the sheet from the records: when the unit gets ready, and again when my unit levels up.</summary>
    public void RegisterAbility()
    {
        ShowHotTime();
        if (unitInfo is not null)
            RegisterHero(unitInfo);
        if (mobInfo is not null)
            RegisterMonster(mobInfo);
        if (InTower && action.isMyUnit && PageRurivUdere.SGInfo is { } tower)
            buffStat.SetRurivUdereBuff(tower.m_listBuffID);
        pureMoveSpd = dictUnit?.moveSpd ?? dictMob?.moveSpd ?? 0;
    }

    protected override void OnCreated() =>
        buffStat.infinityHP = isInfinityHP =
            GamePlayInfo.worldType == WorldType.PVP ? PVPInfo.infinityHp : GamePlayInfo.fightType == FightType.Peaceful;

    static void ShowHotTime()
    {
        bool earnsBonus =
            GamePlayInfo.worldType == WorldType.Dungeon
            && GamePlayInfo.curDunType is EDunType.eNormal or EDunType.eElite or EDunType.eGold;
        if (earnsBonus && World.single && AccountData.OpenHotTime())
            World.single.mainBuff.OnShowHotTimeUI();
    }

    void RegisterHero(VUnitInfo hero)
    {
        lvInfo = DictUnitLevel.CalcExp2Lv(hero.exp);
        action.lv = lvInfo.lv;
        bool isPracticeBot = GamePlayInfo.isPVPPractice && !action.friendly;
        skills = Array.ConvertAll(
            dictUnit?.skills ?? [],
            skill => isPracticeBot || skill?.acquireLv <= lvInfo.lv ? skill : null
        );

        if (
            InTower
            && !action.friendly
            && DictTower.Get(GamePlayInfo.selectSGStage) is { graveType: HeroDuelGrave } stage
        )
            RegisterTowerRival(hero, stage);
        else
            buffStat.SetUnitStatAbility(hero, lvInfo);
    }

    void RegisterTowerRival(VUnitInfo hero, DictTower stage) =>
        buffStat.SetUnitStatAbility(
            hero,
            lvInfo.effPoint,
            lvInfo.lv,
            lvInfo.monAttack * stage.atkratio,
            lvInfo.monDef,
            lvInfo.monHP * stage.hpratio,
            lvInfo.stdAcr,
            lvInfo.stdAvd
        );

    void RegisterMonster(VMonsterInfo monster)
    {
        if (DictUnitLevel.Get(monster.level) is { } level)
            (lvInfo, action.lv) = (level, level.lv);
        skills = [.. dictMob?.skills ?? []];

        if (dictBossMob is not null)
            buffStat.SetBossMonsterStatAbility(monster, dictBossMob);
        else if (lvInfo is not null)
            buffStat.SetMonsterStatAbility(monster, lvInfo);
        else
            Log.Error($"Monster {monster.idMonster} has the unknown level {monster.level}");
    }
}
