using Tarnvale.Core.Room;

namespace Universal;

// Skills and their slots. Skill k has slot k + 1; slot 0 is the normal attack, or among cool-downs the roll.
public sealed partial class UniversalUnit
{
    private const int SkillCount = 6;

    /// <summary>Skills 0 to 2 are the primaries; skill k + 3 may be the follow-up of skill k.</summary>
    private const int PrimarySkillCount = 3;
    private const int NoSlot = -1;
    private const int NormalAttackSlot = 0;
    private const int RollSlot = 0;
    private const int GuardSlot = 7;

    private readonly double[] coolStarted = [.. Enumerable.Repeat(-1.0, SkillCount + 1)];
    private readonly float[] coolMax = [.. Enumerable.Repeat(1f, SkillCount + 1)];
    private readonly Dictionary<AniCat, int> cat2Btn = new() { [AniCat.Def] = GuardSlot };
    private readonly AniCat[] btn2AniCat =
    [
        AniCat.Action0,
        AniCat.None,
        AniCat.None,
        AniCat.None,
        AniCat.None,
        AniCat.None,
        AniCat.Roll,
        AniCat.Def,
    ];

    /// <summary>The SkillDE button starts skill 3 rather than skill 4.</summary>
    private bool extraBtnAssociateSkillA;

    /// <summary>The slot of the running action.</summary>
    private int atkState = NoSlot;

    private bool IsRollReady => Now - coolStarted[RollSlot] >= DictStatic.rollCoolTime;

    private bool IsInPrimarySkill => atkState is >= 1 and <= PrimarySkillCount;

    private DictSkill? SecondarySkill => GetSkill(atkState - 1 + PrimarySkillCount);

    public DictSkill? GetSkill(int idx) => idx >= 0 && idx < rowSkills.Length ? rowSkills[idx] : null;

    private static AniCat CategoryOf(DictSkill skill) => AniCat.Action0 + skill.resource;

    private int SlotOf(AniCat category) => cat2Btn.GetValueOrDefault(category, NoSlot);

    private float CostOf(DictSkill skill) => (1 - Stat(MagicEffect.Type.SkillSGCostDecRate)) * skill.requiredSg;

    private float CoolTimeOf(int skillIndex) =>
        (1 - Stat(MagicEffect.Type.SkillCooldownTimeDecRate)) * coolMax[skillIndex + 1];

    /// <summary>How long the skill has been ready; negative while it cools down.</summary>
    private double OverdueTimeOf(int skillIndex) => Now - coolStarted[skillIndex + 1] - CoolTimeOf(skillIndex);

    /// <summary>The level at which the hero has learnt the skill, if it has.</summary>
    private short? LearntLevelOf(DictSkill? skill) =>
        skill is null ? null : unitInfo?.m_dictSkillInfo.GetValueOrDefault(skill.id)?.m_sLevel;

    /// <summary>The button that starts and holds the action of a slot. A follow-up is held by its primary's.</summary>
    private int ButtonOf(int slot)
    {
        if (slot is <= PrimarySkillCount or > SkillCount)
            return slot;
        if (GetSkill(slot - 1) is { onlyCombo: true })
            return slot - PrimarySkillCount;
        return slot == SkillCount ? SkillFButton : SkillDEButton;
    }

    private int SkillIndexOf(int button) =>
        button switch
        {
            SkillDEButton => extraBtnAssociateSkillA ? 3 : 4,
            SkillFButton => 5,
            _ => button - 1,
        };

    private void _build_max_cool()
    {
        coolMax[RollSlot] = DictStatic.rollCoolTime;
        for (int k = 0; k < SkillCount; k++)
        {
            if (GetSkill(k) is { } skill)
                coolMax[k + 1] = (dictMob?.cooltimeRatio ?? 1) * skill.cool;
        }
    }

    /// <summary>Where two actions share a category, the first keeps it.</summary>
    private void _build_btn_cat_relationship()
    {
        for (int i = 0; i < data.numOfNorAtk; i++)
            cat2Btn.TryAdd(AniCat.Action0 + i, NormalAttackSlot);

        for (int k = 0; k < (isHero ? SkillCount : PrimarySkillCount); k++)
        {
            if (GetSkill(k) is not { } skill)
                continue;
            cat2Btn.TryAdd(CategoryOf(skill), k + 1);
            float cooledShare = isHero ? 0.5f : room.GetRandomRange(0f, 0.5f);
            coolStarted[k + 1] = Now - CoolTimeOf(k) * cooledShare;
        }

        extraBtnAssociateSkillA = isHero && GetSkill(3) is { onlyCombo: false };
        for (int button = 1; button <= (isHero ? SkillFButton : PrimarySkillCount); button++)
        {
            if (GetSkill(SkillIndexOf(button)) is { } skill)
                btn2AniCat[button] = CategoryOf(skill);
        }
    }

    /// <summary>Follows the running skill with its secondary, which costs nothing and needs no cool-down.</summary>
    /// <param name="forceValideInput">Do not ask for the skill's button to be pressed.</param>
    /// <returns>Whether the input is used up.</returns>
    private bool FireSecAction(bool forceValideInput)
    {
        if (isPerfectGuardPenalty)
            return true;
        if (!IsInPrimarySkill || !(forceValideInput || IsPressed(atkState)) || SecondarySkill is not { } skill)
            return false;
        Play(CategoryOf(skill));
        AimNewAction();
        return true;
    }

    private bool OnSecAction()
    {
        FireSecAction(false);
        return true;
    }
}
