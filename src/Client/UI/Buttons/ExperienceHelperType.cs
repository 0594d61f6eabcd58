namespace Tarnvale.Client.UI;

/// <summary>The hints that a control shows on its first uses. The names are part of preference and string keys.</summary>
public enum ExperienceHelperType
{
    None = -1,
    HideInMatchingPvP,
    HideInMatchingRaid,
    HideInWaitingSurvival,
    HideInCostumeBonus,
}
