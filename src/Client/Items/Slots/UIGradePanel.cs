/*
 * Tints a workshop panel from one grade colour: SetGrade darkens it for the ground, uses it in
 * full for the outline and makes it partly transparent for the two texts.
 */
namespace Tarnvale.Client.Items;

/// <summary>A caption panel of the workshop that takes the colour of an item's grade.</summary>
public sealed class UIGradePanel
{
    const float GroundShare = 0.125f;

    [Authored]
    public Graphic imgPanel;

    [Authored]
    public Graphic imgOutLine;

    [Authored]
    public Text textTitle;

    [Authored]
    public Text textGrade;

    public void SetGrade(byte grade)
    {
        var color = ItemLook.GradeColor(grade);
        // An eighth of each channel keeps the hue but stays dark behind the texts: 0.8 becomes
        // 0.1.
        imgPanel.Color = new Color(color.R * GroundShare, color.G * GroundShare, color.B * GroundShare);
        imgOutLine.Color = color;
        textTitle.Color = color with { A = 0.5f };
        textGrade.Color = color with { A = 0.71f };
        textGrade.Value = CommonUI.GetGradeName(grade);
    }
}
