namespace Tarnvale.Client.Shop;

/// <summary>An entry of the achievement column: a total, a category or a section, with its stars and red dot.</summary>
public class AchievementCategoryElt : Component
{
    [Authored]
    protected SceneObject objSelected;

    [Authored(Optional = true)]
    protected RawImage? imgIcon;

    [Authored]
    protected Text textName;

    [Authored(Optional = true)]
    protected Text? textCount;

    [Authored(Optional = true)]
    protected SceneObject? objAlarm;

    public int IDX = -1;

    /// <summary>The category or section id that it stands for; 0 for the total entry.</summary>
    public virtual byte Key => 0;

    public virtual void SetSelected(bool isOn) => objSelected.SetActive(isOn);

    public virtual void Refresh() => _CheckAlarm();

    protected virtual void _CheckAlarm() => objAlarm?.SetActive(false);
}
