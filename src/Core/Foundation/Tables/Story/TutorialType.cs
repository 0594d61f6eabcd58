/*
 * Wraps a value of one of two enums, so that hero and account tutorials can share one key type.
 * Each constructor sets one half and leaves the other at None. Implicit conversions lead in from
 * either enum and back out to it. Equality between two instances compares both halves, while
 * equality with a bare enum value looks only at the matching half.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>Names one tutorial: one that each hero goes through, or one that the account goes through once.</summary>
public sealed class TutorialType : IEquatable<TutorialType>
{
    /// <summary>Tutorials of a hero; the value is the bit in the hero's progress mask.</summary>
    public enum Unit
    {
        /// <summary>
        /// Must lie outside the bits, since 0 is already Prologue; in Account, 0 is free to mean
        /// none.
        /// </summary>
        None = -1,
        Prologue = 0,
        TutorialGrave = 1,
        MoveTown = 2,
        TalkNpc = 3,
        WeaponEquip = 4,
        NormalDunStart = 5,
        NormalDunClear = 6,
        StoryGuide = 7,
        TutorialClear = 8,
        NOT_USE_ = 9,
        GuardTrainging = 10,
        DodgeTrainging = 11,
        PGuardTrain = 12,
        UnGuardTrain = 13,
        Max = 14,
    }

    /// <summary>Tutorials of the account; the value is the bit in the account's progress mask.</summary>
    public enum Account
    {
        None = 0,
        BattleTutorial = 1,
        SkillLevelup = 2,
        WeaponLevelup = 3,
        WeaponEvolution = 4,
        WeaponUpgrade = 5,
        ContentsPVP = 6,
        ContentsElite = 7,
        ContentsWeekly = 8,
        ContentsSurvival = 9,
        ContentsGold = 10,
        ContentsDaily = 11,
        ContentsRaid = 12,
        ContentsRurivUdere = 13,
        ContentsWorldRaid = 14,
        DungeonNoReward = 15,
        Max = 16,
    }

    /// <summary>
    /// Equal to new(Account.None) as well, because both leave the two halves at None.
    /// </summary>
    public static readonly TutorialType None = new(Unit.None);

    public readonly Unit unitType = Unit.None;
    public readonly Account accountType = Account.None;

    public TutorialType(Unit type) => unitType = type;

    public TutorialType(Account type) => accountType = type;

    public bool IsUnitType => unitType != Unit.None;
    public bool IsAccountType => accountType != Account.None;

    public static implicit operator TutorialType(Unit type) => new(type);

    public static implicit operator TutorialType(Account type) => new(type);

    /// <summary>
    /// Gives Unit.None, which is -1, for an account tutorial, so check IsUnitType before using the
    /// result as a bit. A null reference throws.
    /// </summary>
    public static implicit operator Unit(TutorialType type) => type.unitType;

    public static implicit operator Account(TutorialType type) => type.accountType;

    /// <summary>
    /// The call with two arguments is object.Equals, which copes with null on either side and does
    /// not come back to this operator.
    /// </summary>
    public static bool operator ==(TutorialType? a, TutorialType? b) => Equals(a, b);

    public static bool operator !=(TutorialType? a, TutorialType? b) => !Equals(a, b);

    /// <summary>
    /// Compares the hero half alone: an account tutorial such as BattleTutorial equals Unit.None. A
    /// null reference equals no value, not even None.
    /// </summary>
    public static bool operator ==(TutorialType? a, Unit b) => a?.unitType == b;

    public static bool operator !=(TutorialType? a, Unit b) => !(a == b);

    public static bool operator ==(Unit a, TutorialType? b) => b == a;

    public static bool operator !=(Unit a, TutorialType? b) => b != a;

    public static bool operator ==(TutorialType? a, Account b) => a?.accountType == b;

    public static bool operator !=(TutorialType? a, Account b) => !(a == b);

    public static bool operator ==(Account a, TutorialType? b) => b == a;

    public static bool operator !=(Account a, TutorialType? b) => b != a;

    public bool Equals(TutorialType? other) =>
        other is not null && unitType == other.unitType && accountType == other.accountType;

    public override bool Equals(object? obj) => Equals(obj as TutorialType);

    /// <summary>
    /// Combines the same two fields that Equals compares, as dictionary keys need.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(unitType, accountType);

    public override string ToString() => IsUnitType ? unitType.ToString() : accountType.ToString();
}
