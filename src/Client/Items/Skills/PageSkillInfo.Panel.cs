/*
 * Fills the detail half of the page. RefreshInfo calls ShowSkill for a skill or ShowSpecial for a
 * special action; ShowSkill then lets ShowLevelUp choose between a price and the reason why the
 * level cannot rise. curDictLv carries the priced row to _LevelUp, which checks the requirement
 * before it sends a request. The text helpers give a level below 1 no power.
 */
namespace Tarnvale.Client.Items;

// The panel that describes the selected skill and prices its next level.
partial class PageSkillInfo
{
    /// <summary>A combo-only skill follows up the one that stands this many places before it.</summary>
    const int ComboPartnerOffset = 3;
    const int DireSurgeResource = 21;
    const string DireSurgeThreshold = "15";

    [Authored]
    public Text txtCurEff,
        txtNextEff;

    [Authored]
    Text txtName,
        txtType,
        txtCool,
        txtSG,
        txtDesc,
        txtCurrentDesc;

    [Authored]
    Text txtGoldVal,
        txtRequireItemVal,
        txtLevelUpLimitDesc;

    [Authored]
    SceneObject panelLevelUp,
        requireItemIcon;

    [Authored]
    RawImage imgIcon;

    [Authored]
    ButtonHelper btnHelper;

    /// <summary>Hidden for a hero's special action.</summary>
    [Authored]
    SceneObject[] customOffElts = [];

    /// <summary>The row that prices the next level.</summary>
    DictSkillLv? curDictLv;

    /// <summary>
    /// A special action leaves curDictLv at the row of the last skill, so it is the null curDict
    /// that stops a request then.
    /// </summary>
    public void _LevelUp()
    {
        if (curDict && curDictLv && Requirement.Skill.CheckLevelUp(AccountData.GetSkillLv(curDict.id), curDictLv, true))
            VGameClient.Obj.OnGS_UNIT_SKILL_LV_UP_REQ(curDict.id);
    }

    /// <summary>
    /// The order of the arms matters: the passive with DireSurgeResource has to come before
    /// passives in general, and a passive is described as one even if onlyCombo is set.
    /// </summary>
    static string TypeText(DictSkill skill) =>
        skill switch
        {
            { type: DictSkill.ESkillType.Passive, resource: DireSurgeResource } => STR.Get(
                "UI0437",
                DireSurgeThreshold
            ),
            { type: DictSkill.ESkillType.Passive } => STR.Get("UI0436"),
            { onlyCombo: true } => STR.Get("UI0261", $"{ComboPartnerOf(skill)?.name}"),
            _ => STR.Get(skill.charge ? "UI0690" : "UI0260"),
        };

    /// <summary>
    /// Relies on skills and skillIds running in parallel. Index 4 gives 1; index 2, or a skill not
    /// in the list (-1), is raised to 0 instead of going negative.
    /// </summary>
    static DictSkill? ComboPartnerOf(DictSkill skill) =>
        Hero?.skills[Math.Max(0, Array.IndexOf(Hero.skillIds, skill.id) - ComboPartnerOffset)];

    static IEnumerable<MagicEffect> EffectsOf(short effectId) => DictMagicEffect.Get(effectId)?.effects ?? [];

    static string EffectText(MagicEffect effect, int level, bool isInt = false)
    {
        // Growth counts from level 1: with value 10 and growth 2, level 3 gives 14, and level 0
        // gives 0.
        float value = level < 1 ? 0 : effect.value + effect.growth * (level - 1);
        return CommonUI.EffectStr(effect.type, value, value, isInt);
    }

    /// <summary>An attack's description ends with what it does to its victims.</summary>
    static string Description(DictSkill skill, short level)
    {
        var effects =
            skill.type == DictSkill.ESkillType.Active ? EffectsOf(skill.effID1).Concat(EffectsOf(skill.effID2)) : [];
        return skill.desc
            + string.Concat(effects.Select(effect => "\n" + STR.WHITE(EffectText(effect, level, isInt: true))));
    }

    static string PowerText(DictSkill skill, int level)
    {
        if (skill.type == DictSkill.ESkillType.Active)
            return STR.Get("UI0262", level < 1 ? 0 : MathF.Round(skill.GetSkillAtk((short)level), 3));
        return EffectsOf(skill.effID1).FirstOrDefault() is { } effect ? EffectText(effect, level) : "";
    }

    void ShowSpecial(ClassSpecial special)
    {
        (txtName.Value, imgIcon.Texture) = (STR.Get(special.Name), ItemLook.Icon(special.Icon));
        (txtType.Value, txtCool.Value, txtSG.Value) = (STR.Get("UI0846"), STR.Get("UI0325"), $"{special.SgCost}");
        txtDesc.Value = STR.Get(special.Description);
        btnHelper.DisableAndGreyScale(GreyScaleType.LikeGreen);
    }

    void ShowSkill(DictSkill skill, short level)
    {
        (txtName.Value, imgIcon.Texture) = (skill.name, SkillElt.IconOf(skill));
        (txtType.Value, txtCool.Value, txtSG.Value) = (
            TypeText(skill),
            $"{skill.cool} {STR.Get("SECOND")}",
            $"{skill.requiredSg}"
        );
        txtDesc.Value = Description(skill, level);
        txtCurrentDesc.Value = STR.Get(AccountData.currentUnitLv < skill.acquireLv ? "UI0319" : "UI0257");
        (txtCurEff.Value, txtNextEff.Value) = (PowerText(skill, level), PowerText(skill, level + 1));
        // A level below 1 borrows the row of level 1, while PowerText above still gets the level
        // as it is.
        curDictLv = DictSkillLv.Get(Math.Max(level, (short)1));
        if (curDictLv)
            ShowLevelUp(skill, level, curDictLv);
    }

    void ShowLevelUp(DictSkill skill, short level, DictSkillLv price)
    {
        bool isLearnt = AccountData.currentUnitLv >= skill.acquireLv;
        bool isHighest = price.lv >= DictSkillLv.MAX_LV;
        // A skill must stay below the hero's level: at hero level 10 a skill of level 9 can rise,
        // one of level 10 cannot.
        bool canRise = isLearnt && !isHighest && level > 0 && level < AccountData.currentUnitLv;
        panelLevelUp.SetActive(canRise);
        txtLevelUpLimitDesc.SceneObject.SetActive(!canRise);
        // Undoes the grey that an earlier selection may have left on the button; the last line
        // greys it again if the level cannot rise.
        btnHelper.EnableAndRecover();
        if (canRise)
        {
            ShowPrice(price);
            return;
        }
        // The highest level is tested first. After that a learnt skill names the hero level that
        // its next step needs (level 10 asks for 11), and an unlearnt one its acquireLv.
        txtLevelUpLimitDesc.Value = isHighest
            ? STR.Get("UI0052")
            : STR.Get("UI0265", isLearnt ? level + 1 : skill.acquireLv);
        btnHelper.DisableAndGreyScale(GreyScaleType.LikeGreen);
    }

    void ShowPrice(DictSkillLv price)
    {
        int stones = price.needItemInfo.m_nValue;
        requireItemIcon.SetActive(stones > 0);
        txtRequireItemVal.Value = StonesText(AccountData.GetItemCount(EItemType.SkillStone), stones);
        txtGoldVal.Value = $"{price.needGold}";
    }

    /// <summary>What the player holds over what the level asks, the holding in red when it falls short.</summary>
    public static string StonesText(int owned, int needed) =>
        $"{(owned < needed ? STR.RED($"{owned}") : $"{owned}")} / {needed}";
}
