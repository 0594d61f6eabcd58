/*
 * Answers label lookups without consulting a table: brackets wrap their text, lapping returns it
 * unchanged, and the other lookups return an empty string.
 */
namespace Tarnvale.Client.UI;

[Pending]
public static partial class CommonUI
{
    public static string GetStrBrackets(string text) => $"[{text}]";

    public static string GetGradeColorLapping(byte grade, string text) => text;

    public static string GetGradeName(byte grade) => "";

    public static string GetGradePlusStepName(byte grade, byte plusStep) => "";

    public static string GetItemName(byte byType) => "";

    public static string GetStrEffectValue(bool isDecimal, float value) => "";
}
