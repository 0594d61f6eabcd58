namespace Tarnvale.Client.Units;

// Which button starts which skill, and what it costs in time and gauge.
public sealed partial class UnitAction
{
    const int RollCooldown = 0;
    const int SkillSlots = 6;

    /// <summary>The skills of slots 3 to 5 may be the follow-ups of slots 0 to 2.</summary>
    const int FollowUpOffset = 3;

    /// <summary>The attack state of each category that has one.</summary>
    public readonly Dictionary<AniCat, int> cat2Btn = [];

    /// <summary>The category that each action button starts.</summary>
    public readonly AniCat[] btn2AniCat =
    [
        AniCat.Action0,
        .. Enumerable.Repeat(AniCat.None, 5),
        AniCat.Roll,
        AniCat.Def,
    ];

    /// <summary>Start in fight time and length of each cooldown: the roll's, then those of the six skill slots.</summary>
    public readonly double[] coolStarted = [-1, -1, -1, -1, -1, -1, -1];
    public readonly float[] coolMax = [1, 1, 1, 1, 1, 1, 1];

    /// <summary>The fourth skill button starts the skill of slot 3, rather than that of slot 4.</summary>
    public bool extraBtnAssociateSkillA;

    /// <summary>The skill gauge. Most monsters have none, and pay for nothing.</summary>
    public UnitMP? mp;

    float Gauge => mp ? mp.Get() : 0;
    bool IsRollReady => Now - coolStarted[RollCooldown] >= DictStatic.rollCoolTime;
    DictSkill? FollowUpSkill => atkState is >= 1 and <= 3 ? stat.GetSkill(atkState - 1 + FollowUpOffset) : null;

    static AniCat CatOf(DictSkill skill) => AniCat.Action0 + skill.resource;

    static bool HasLearnt(DictSkill skill) => AccountData.currentUnitLv >= skill.acquireLv;

    float CooldownOf(int slot) => coolMax[slot + 1] * (1 - Sheet.GetValue(MagicEffect.Type.SkillCooldownTimeDecRate));

    /// <summary>The seconds for which a slot's skill has been ready; negative while it cools.</summary>
    double ReadinessOf(int slot) => Now - coolStarted[slot + 1] - CooldownOf(slot);

    float CostOf(DictSkill skill) => skill.requiredSg * (1 - Sheet.GetValue(MagicEffect.Type.SkillSGCostDecRate));

    bool CanAfford(float cost) => !mp || mp.Get() >= cost;

    void Pay(float cost)
    {
        if (mp && cost > 0)
            mp.Reduce(cost);
    }

    int SlotOf(ActionButtonType button) =>
        button switch
        {
            ActionButtonType.SkillDE => extraBtnAssociateSkillA ? 3 : 4,
            ActionButtonType.SkillF => 5,
            _ => (int)button - 1,
        };

    /// <summary>The button that a player holds to keep an attack going. A follow-up has that of its first skill.</summary>
    ActionButtonType ButtonOf(int attackState) =>
        attackState switch
        {
            <= 3 or GuardState => (ActionButtonType)attackState,
            _ when stat.GetSkill(attackState - 1) is { onlyCombo: true } => (ActionButtonType)(
                attackState - FollowUpOffset
            ),
            6 => ActionButtonType.SkillF,
            _ => ActionButtonType.SkillDE,
        };

    /// <summary>The hero's level in a skill, or null when its record lacks the skill.</summary>
    short? LevelIn(DictSkill skill) => stat.unitInfo?.m_dictSkillInfo.GetValueOrDefault(skill.id)?.m_sLevel;

    void _build_max_cool()
    {
        coolMax[RollCooldown] = DictStatic.rollCoolTime;
        float ratio = stat.dictMob?.cooltimeRatio ?? 1;
        for (int slot = 0; slot < SkillSlots; slot++)
            if (stat.GetSkill(slot) is { } skill)
                coolMax[slot + 1] = ratio * skill.cool;
    }

    void _build_btn_cat_relationship()
    {
        cat2Btn[AniCat.Def] = GuardState;
        for (int i = 0; i < animator.numOfNorAtk; i++)
            cat2Btn[AniCat.Action0 + i] = 0;
        extraBtnAssociateSkillA = isHero && stat.GetSkill(3) is { onlyCombo: false };

        for (int slot = 0; slot < (isHero ? SkillSlots : FollowUpOffset); slot++)
            if (stat.GetSkill(slot) is { } skill)
                MapSkill(slot, CatOf(skill));
        for (var button = ActionButtonType.SkillA; button <= ActionButtonType.SkillF; button++)
            if (stat.GetSkill(SlotOf(button)) is { } skill)
                btn2AniCat[(int)button] = CatOf(skill);
    }

    void MapSkill(int slot, AniCat cat)
    {
        if (cat2Btn.ContainsKey(cat))
            Log.Info(cat.ToString());
        cat2Btn[cat] = slot + 1;
        float headStart = isHero ? 0.5f : FightRolls.Source.Range(0, 0.5f);
        coolStarted[slot + 1] = Now - CooldownOf(slot) * headStart;
    }

    ActionButton? HudButton(int index) =>
        index < world.actionBtns.Length && world.actionBtns[index] is var button && button ? button : null;

    void _OnMySkillButtonState()
    {
        float rollRate = (float)Math.Min(1, (Now - coolStarted[RollCooldown]) / DictStatic.rollCoolTime);
        HudButton((int)ActionButtonType.Roll)?.Cool(rollRate, Gauge >= DictStatic.AvoidSG);
        HudButton((int)ActionButtonType.Defence)
            ?.SetSkillPrepared(Gauge >= DictStatic.GuardStartSG || GamePlayInfo.beautifulZoom);

        for (var type = ActionButtonType.SkillA; type <= ActionButtonType.SkillF; type++)
            if (HudButton((int)type) is { Enabled: true, invalide: false, skill: { } skill } button)
                button.Cool(CooledRate(SlotOf(type)), IsPeaceful || Gauge >= CostOf(skill));
    }

    float CooledRate(int slot) =>
        ReadinessOf(slot) >= 0 ? 1 : (float)((Now - coolStarted[slot + 1]) / CooldownOf(slot));
}
