namespace Tarnvale.Client.Items;

/// <summary>The top of an item's details: its picture and name in the colour of its grade, and what it is.</summary>
public sealed class ItemHeading : Component
{
    [Authored]
    RawImage icon;

    [Authored]
    Image gradeTile;

    [Authored]
    public Text textName;

    [Authored]
    public Text textGrade;

    [Authored]
    public Text? txtAmount;

    /// <param name="gradeText">Null for something that has no grade to tell.</param>
    public void Show(string iconName, string name, byte grade, string? gradeText)
    {
        icon.Texture = ItemLook.Icon(iconName);
        gradeTile.Color = ItemLook.GradeColor(grade);
        (textName.Value, textName.Color) = (name, gradeText is null ? Color.White : gradeTile.Color);
        textGrade.Value = gradeText ?? "";
        textGrade.SceneObject.SetActive(gradeText is not null);
    }

    public void ShowAmount(int count) => txtAmount?.Value = STR.Get("UI0444", count);

    public void ShowStack(DictConsumeItem row, int count)
    {
        Show(row.iconName, row.name, row.grade, CommonUI.GetGradeName(row.grade));
        ShowAmount(count);
    }
}
