namespace Tarnvale.Client.UI;

[Pending]
public static partial class CommonUI
{
    public static string GetStrBrackets(string text) => $"[{text}]";
}
