/*
 * Shows a category's name, icon, earned stars out of the total, and red dot. Set stores the group
 * and the callback, then Refresh reads the account data again. A click hands the category id and
 * the entry's index to the callback, and the page decides what opens.
 */
namespace Tarnvale.Client.Shop;

/// <summary>A category of achievements, which opens into its sections.</summary>
public sealed class AchievementMainCategoryElt : AchievementCategoryElt
{
    [Authored]
    Transform arrow;

    DictAchieve.CatGroup? _catGroup;
    Action<byte, int>? callback;

    public override byte Key => _catGroup?.id ?? 0;

    public void Set(DictAchieve.CatGroup catGroup, Action<byte, int> onSelect)
    {
        (_catGroup, callback) = (catGroup, onSelect);
        Name = $"Category{catGroup.id}";
        imgIcon?.Texture = UIAssets.GetTexture(CommonUI.GetAchievementCategoryIcon(catGroup.id));
        textName.Value = catGroup.name;
        Refresh();
    }

    public override void Refresh()
    {
        if (_catGroup is not null)
            textCount?.Value =
                $"{PageAchievement.Data?.GetMainCategoryStarCount(_catGroup.id) ?? 0}/{DictAchieve.GetTotalMainCategoryStarCount(_catGroup.id)}";
        _CheckAlarm();
    }

    public override void SetSelected(bool isOn)
    {
        // Mirrors the arrow along x, so it points one way when marked and the other way when not.
        arrow.LocalScale = new(isOn ? 1 : -1, 1, 1);
        base.SetSelected(isOn);
    }

    public void OnClick()
    {
        if (_catGroup is not null)
            callback?.Invoke(_catGroup.id, IDX);
    }

    protected override void _CheckAlarm()
    {
        if (_catGroup is null)
        {
            Log.Error("AchievementMainCategoryElt CatGroup Null");
            objAlarm?.SetActive(false);
            return;
        }
        var ids = _catGroup.sections.Values.SelectMany(section => section.achieves);
        // Comparing with true turns the dot off when no account data is loaded.
        objAlarm?.SetActive(PageAchievement.Data?.HasClaimableStepIn(ids) == true);
    }
}
