namespace Tarnvale.Client.Items;

/// <summary>The level at which a content opens, for shortcuts that lead to one.</summary>
public static class ContentsLevel
{
    /// <summary>Whether the hero may enter. If its level is too low, the player is told.</summary>
    public static bool Check(EContentsType content)
    {
        if (DictContents.Get((short)content) is not { } row)
            return false;
        if (AccountData.currentUnitLv >= row.requireLevel)
            return true;
        SystemMsg.Add(STR.Get("UI0735", row.requireLevel));
        return false;
    }
}
