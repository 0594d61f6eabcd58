/*
 * Fills a line with a grade, a count and a chance through two overloads: one also names the item,
 * the other hides the name and speaks for a whole grade. Both pass the chance through Percent, so
 * it must be a fraction.
 */
using System.Globalization;

namespace Tarnvale.Client.Shop;

/// <summary>One thing a random box can give, with its chance.</summary>
public sealed class RandomProbExplanationElt : Component
{
    [Authored]
    Text textGrade;

    [Authored]
    Text textName;

    [Authored]
    Text textCount;

    [Authored]
    Text textProb;

    [Authored]
    SceneObject objLine;

    /// <summary>A chance as a percentage with two to three decimals: 0.0525 reads "5.25%", 0.00125 "0.125%".</summary>
    public static string Percent(float fraction) =>
        (fraction * 100).ToString("0.00#", CultureInfo.InvariantCulture) + "%";

    public void SetExplanation(byte grade, string strName, string strCount, float prob, bool isRandomGroupFilter)
    {
        // For a random group the grade argument is ignored: a fixed text takes the place of the
        // grade name and the line object is hidden.
        objLine.SetActive(!isRandomGroupFilter);
        textGrade.Value = isRandomGroupFilter ? STR.Get("UI0854") : CommonUI.GetGradeName(grade);
        textName.Value = strName;
        textCount.Value = strCount;
        textProb.Value = Percent(prob);
    }

    public void SetExplanation(byte grade, string strCount, float prob)
    {
        textName.SceneObject.SetActive(false);
        textGrade.Value = CommonUI.GetGradeName(grade);
        textCount.Value = strCount;
        textProb.Value = Percent(prob);
    }
}
