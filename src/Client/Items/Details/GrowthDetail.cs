namespace Tarnvale.Client.Items;

/// <summary>The part of an item's card that all items with a level share: heading, experience and stats.</summary>
public abstract class GrowthDetail : Component
{
    [Authored]
    public ItemHeading heading;

    [Authored]
    public StatList statList;

    [Authored]
    Text textLevel;

    [Authored]
    Text textCategory;

    [Authored]
    Image imgGrowthGauge;

    [Authored]
    Text textGrowthExp;

    protected void ShowGrowth(VItemUIDInfo item, byte grade, string category)
    {
        var growth = ItemLevel.Of(item, grade);
        textCategory.Value = category;
        textLevel.Value = $"{STR.Get("UI0041")} {growth.Level}";
        textGrowthExp.Value = growth.IsMax ? "MAX" : $"{growth.Exp}/{growth.NeedExp}";
        imgGrowthGauge.FillAmount = growth.Progress;
    }
}
