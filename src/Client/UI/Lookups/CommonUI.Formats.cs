using System.Globalization;

namespace Tarnvale.Client.UI;

partial class CommonUI
{
    /// <summary>An effect's description with its value filled in, and what the total has over the base as a bonus.</summary>
    /// <param name="isInt">Drops the fraction of a percentage.</param>
    public static string EffectStr(MagicEffect.Type type, float valTotal, float valOri, bool isInt = false)
    {
        if (DictEffectTable.Get((short)type) is not { } effect)
            return "";
        decimal value = ShownValue(valOri, effect.isDecimal, isInt);
        decimal bonus = ShownValue(Math.Abs(valTotal - valOri), effect.isDecimal, isInt);
        string unit = effect.isDecimal ? "%" : "";
        string bonusText = bonus >= 1 ? $"(+{bonus:0.##}{unit})" : "";
        string Filling(string sign) => value > 0 ? $"{value:0.##}{sign}{bonusText}" : "";

        string text = (string)effect.desc;
        if (effect.isDecimal)
            text = text.Replace("[p]", Filling("%"))
                .Replace("[p0]", Filling("%"))
                .Replace("[val]", value > 0 ? value.ToString(CultureInfo.InvariantCulture) + bonusText : "");
        else
            text = text.Replace("[val]", Filling(""));
        string decWord = effect.decWord;
        return text + " " + (valTotal < 0 && decWord != "" ? decWord : (string)effect.incWord);
    }

    public static string GetStrEffectValue(bool isDecimal, float value) =>
        isDecimal ? $"{value * 100:N2}%" : value.ToString(value > 1 ? "N0" : "N2", CultureInfo.InvariantCulture);

    public static string GetPlusStepStr(byte plusStep) => new('+', Math.Max(0, plusStep - 1));

    /// <summary>The grade's name with the plus marks inside its brackets.</summary>
    public static string GetGradePlusStepName(byte grade, byte plusStep)
    {
        string name = GetGradeName(grade);
        int bracket = name.LastIndexOf(']');
        return name.Insert(bracket < 0 ? name.Length : bracket, GetPlusStepStr(plusStep));
    }

    /// <param name="name">A string key.</param>
    public static string GetUpgEquipFullName(byte upg, string name) => (upg > 0 ? $"+{upg} " : "") + STR.Get(name);

    public static string GetStrBrackets(string str) => $"[{str}]";

    public static string GetStrYYMMDD(DateTime date) => $"{date.Year}.{date.Month}.{date.Day}";

    /// <summary>The width of a name, in which a syllable or an ideograph counts as two.</summary>
    public static int GetLengthWord(string str) =>
        str.Sum(letter => char.GetUnicodeCategory(letter) == UnicodeCategory.OtherLetter ? 2 : 1);

    /// <summary>The first thing that is wrong with a typed name, or null.</summary>
    public static string? GetErrorWord(string input) =>
        NameLetters.FirstRefused(input) is { } key ? STR.Get(key) : null;

    /// <summary>
    /// Through a decimal, whose seven digits take 0.53 × 100 as 53 where the float's 52.999996 would truncate to 52.
    /// </summary>
    static decimal ShownValue(float value, bool isPercentage, bool isInt)
    {
        decimal shown = decimal.CreateSaturating(isPercentage ? value * 100 : value);
        return isInt || !isPercentage ? decimal.Truncate(shown) : shown;
    }
}
