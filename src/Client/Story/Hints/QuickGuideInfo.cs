namespace Tarnvale.Client.Story;

/// <summary>One thing that the quick guide suggests. Two are equal if they have the same type and part.</summary>
/// <param name="part">The equipment part or the broach category; otherwise 0.</param>
public sealed record QuickGuideInfo(QuickGuideUI.Type type, byte part = 0)
{
    /// <summary>The seconds for which a tapped guide is not suggested again.</summary>
    public const float coolTime = 10;

    TimeStamp? _confirmTime;

    /// <summary>The player has not tapped it.</summary>
    public bool valid => _confirmTime is null;

    public string icon => $"Quick{type}";

    public string title =>
        type switch
        {
            QuickGuideUI.Type.BestEquip => STR.Get("UI0321", CommonUI.GetEquipPartName(part), STR.Get("UI0001")),
            QuickGuideUI.Type.BestBroach => STR.Get(
                "UI0321",
                $"[{CommonUI.GetStrBroachCategory(part)}]",
                STR.Get("UI0033")
            ),
            QuickGuideUI.Type.DailyMissionReward => STR.Get("UI0503"),
            QuickGuideUI.Type.SkillLevelUp => STR.Get("UI0320"),
            _ => "",
        };

    public void Confirm() => _confirmTime = new();

    /// <param name="newList">What a check of its type has just found; null if there was no check.</param>
    public bool CheckRemove(List<QuickGuideInfo>? newList) =>
        newList?.Contains(this) == false || _confirmTime?.GetElapsed() > coolTime;

    public bool Equals(QuickGuideInfo? other) => (other?.type, other?.part) == (type, part);

    public override int GetHashCode() => HashCode.Combine(type, part);
}
