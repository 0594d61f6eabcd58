namespace Tarnvale.Client.Items;

/// <summary>A caption panel of the workshop that takes the colour of an item's grade.</summary>
public sealed class UIGradePanel
{
    const float GroundShare = 0.125f;

    public Graphic imgPanel = null!;
    public Graphic imgOutLine = null!;
    public Text textTitle = null!;
    public Text textGrade = null!;

    public void SetGrade(byte grade)
    {
        var color = ItemLook.GradeColor(grade);
        imgPanel.Color = new Color(color.R * GroundShare, color.G * GroundShare, color.B * GroundShare);
        imgOutLine.Color = color;
        textTitle.Color = color with { A = 0.5f };
        textGrade.Color = color with { A = 0.71f };
        textGrade.Value = CommonUI.GetGradeName(grade);
    }
}
