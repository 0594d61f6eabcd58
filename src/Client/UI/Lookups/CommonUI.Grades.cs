using System.Globalization;

namespace Tarnvale.Client.UI;

partial class CommonUI
{
    /// <summary>In upper case, each is also a colour tag and, after "TEXT_", the key of the grade's name.</summary>
    static readonly string[] gradeTexts =
    [
        "Junk",
        "Normal",
        "Magic",
        "Rare",
        "Unique",
        "Legend",
        "Ultimate",
        "Unlimited",
    ];

    public static string GradeText(EEquipGrade grade) => GradeText((byte)grade);

    /// <summary>The grade's word in icon names.</summary>
    public static string GradeText(byte grade) => At(gradeTexts, grade);

    public static string GetGradeName(EEquipGrade grade) => GetGradeName((byte)grade);

    /// <summary>The grade's name, in its colour.</summary>
    public static string GetGradeName(byte grade) =>
        Remembered(
            gradeNames,
            grade,
            static grade => GradeTag(grade) is { } tag ? STR._AddColorTag(tag, STR.Get("TEXT_" + tag)) : ""
        );

    public static string GetGradeColorFormat(EEquipGrade eGrade) => GetGradeColorFormat((byte)eGrade);

    /// <summary>Six hex digits.</summary>
    public static string GetGradeColorFormat(byte grade) => GradeTag(grade) is { } tag ? STR.GetHexByColorTag(tag) : "";

    public static string CombGradeColText(EEquipGrade eGrade, string text) => CombGradeColText((byte)eGrade, text);

    /// <summary>The text in the grade's colour; nothing for an unknown grade.</summary>
    public static string CombGradeColText(byte grade, string text) =>
        grade < gradeTexts.Length ? GetGradeColorLapping(grade, text) : "";

    public static string GetGradeColorLapping(EEquipGrade eGrade, string str) =>
        GetGradeColorLapping((byte)eGrade, str);

    /// <summary>The text in the grade's colour; unchanged for an unknown grade.</summary>
    public static string GetGradeColorLapping(byte grade, string str) =>
        GradeTag(grade) is { } tag ? STR._AddColorTag(tag, str) : str;

    /// <summary>Reads the last six digits. What is not a colour gives white.</summary>
    public static Color HexToColor(string hex)
    {
        string digits = hex.Replace("#", "");
        return uint.TryParse(digits[Math.Max(0, digits.Length - 6)..], NumberStyles.HexNumber, null, out uint rgb)
            ? Color.FromRgb(rgb)
            : Color.White;
    }

    /// <summary>The text, or else the rank's letter, in the colour of the rank.</summary>
    public static string GetRankColorSTR(float rate, string? str = "")
    {
        var (letter, tag, _) = Rank(rate);
        return $"{tag}{(string.IsNullOrEmpty(str) ? letter : str)}</color>";
    }

    /// <summary>From 0 for the best rank to 4.</summary>
    public static byte GetRankIdx(float rate) => Rank(rate).Index;

    public static string GetScoreSTR(int curScore, int maxScore) =>
        GetRankColorSTR((float)curScore / Math.Max(1, maxScore), $"{curScore}".PadLeft($"{maxScore}".Length))
        + $" / {maxScore}";

    public static string GetScoreIndicator(int curScore, int topScore) =>
        curScore.CompareTo(topScore) switch
        {
            > 0 => $"<color=#00FF00>{STR.Get("UI0231")}</color>",
            < 0 => $"<color=#FF0000>{STR.Get("UI0232")}</color>",
            _ => "<color=#808080>-</color>",
        };

    static string? GradeTag(byte grade) => gradeTexts.ElementAtOrDefault(grade)?.ToUpperInvariant();

    static (string Letter, string Tag, byte Index) Rank(float rate) =>
        rate switch
        {
            <= 0 => ("F", "<color=#808080>", 4),
            < 0.3f => ("D", "<color=#FF0000>", 4),
            < 0.5f => ("C", "<color=#FF5E00>", 3),
            < 0.7f => ("B", "<color=#FFD859>", 2),
            < 0.9f => ("A", "<color=#B4EB37>", 1),
            _ => ("S", "<color=#00ff00>", 0),
        };
}
