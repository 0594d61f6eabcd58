namespace Tarnvale.Core.Foundation;

/// <summary>The top-level groups of achievements.</summary>
public enum EAchieveCategoryType
{
    eAccount = 1,
    eCharacter = 2,
    eItem = 3,
    eContents = 4,
    eCommunity = 5,
}
