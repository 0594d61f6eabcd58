/*
 * Shows one section's name, stars and red dot, and passes its id and index to the page's callback
 * when clicked. Set keeps the category id as well, because the star count is looked up by category
 * and section together.
 */
namespace Tarnvale.Client.Shop;

/// <summary>A section of a category, which shows its achievements.</summary>
public sealed class AchievementSubCategoryElt : AchievementCategoryElt
{
    [Authored(Optional = true)]
    SceneObject? objHide;

    DictAchieve.SecGroup? _secGroup;
    byte category;
    Action<byte, int>? callback;

    public override byte Key => _secGroup?.id ?? 0;

    public void Set(byte categoryId, DictAchieve.SecGroup secGroup, Action<byte, int> onSelect)
    {
        (category, _secGroup, callback) = (categoryId, secGroup, onSelect);
        Name = $"Section{secGroup.id}";
        textName.Value = secGroup.name;
        // Covers the section only when it belongs to a hero other than the current one; a unitID
        // of 0 ties it to none.
        objHide?.SetActive(
            category == (byte)EAchieveCategoryType.eCharacter
                && secGroup.unitID != 0
                && secGroup.unitID != AccountData.currentUnitID
        );
        Refresh();
    }

    public override void Refresh()
    {
        if (_secGroup is not null)
            textCount?.Value =
                $"{PageAchievement.Data?.GetSubCategoryStarCount(category, _secGroup.id) ?? 0}/{DictAchieve.GetTotalSubCategoryStarCount(_secGroup.id)}";
        _CheckAlarm();
    }

    public void OnClick()
    {
        if (_secGroup is not null)
            callback?.Invoke(_secGroup.id, IDX);
    }

    /// <summary>
    /// Looks only at this section's achievements; an entry without a section logs an error and
    /// shows no dot.
    /// </summary>
    protected override void _CheckAlarm()
    {
        if (_secGroup is null)
        {
            Log.Error("AchievementSubCategoryElt SecGroup Null");
            objAlarm?.SetActive(false);
            return;
        }
        objAlarm?.SetActive(PageAchievement.Data?.HasClaimableStepIn(_secGroup.achieves) == true);
    }
}
