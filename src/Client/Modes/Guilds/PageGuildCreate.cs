using System.Globalization;

namespace Tarnvale.Client.Modes;

/// <summary>Founds a guild for gold, with its name, its join mode and the lowest level of its members.</summary>
public sealed class PageGuildCreate : Page
{
    public const int LIMIT_NAME_LENGTH = GuildTextLimits.LongestName;

    [Authored]
    Text txtGold;

    [Authored]
    Text txtDesc;

    /// <summary>0: join by approval; 1: anyone may join.</summary>
    [Authored]
    SceneObject[] imgChecks;

    [Authored]
    InputField inputField;

    [Authored]
    Text txtReqlvDesc;

    [Authored]
    Slider slider;

    bool isFree;

    public void OnSelectType(bool free)
    {
        if (free == isFree)
            return;
        isFree = free;
        imgChecks[0].SetActive(!free);
        imgChecks[1].SetActive(free);
    }

    public void OnClickPlusMinus(bool isMinus)
    {
        slider.Value = Maths.Clamp(slider.Value + (isMinus ? -1 : 1), slider.Min, slider.Max);
        ScrollValueChange();
    }

    public void ScrollValueChange() => txtReqlvDesc.Value = RequiredLevelText((int)slider.Value);

    /// <summary>"UI0588" round the level, or round "no limit" for the lowest.</summary>
    public static string RequiredLevelText(int level) =>
        STR.Get("UI0588", level > 1 ? STR.Get("UI0559", level) : STR.Get("UI0325"));

    public void OnCreate()
    {
        string name = inputField.Value;
        if (Refusal(name) is { } refusal)
        {
            SystemMsg.Add(refusal);
            if (refusal == STR.Get("TEXT_BAN_WORD"))
                inputField.Value = "";
            return;
        }
        VGameClient.Obj.OnGS_GUILD_CREATE_REQ(name, "", (short)slider.Value, isFree);
    }

    /// <summary>The first check that the name fails, in the order in which they are made, or null.</summary>
    public static string? Refusal(string name)
    {
        int length = STR.GetStringLengthForUTF16(name);
        return name.Length == 0 ? STR.Get("UI0576")
            : AccountData.GetItemCount(EItemType.Gold) < DictStatic.guildCreateGold ? STR.Get("TEXT_NOT_ENOUGH_GOLD")
            : length < GuildTextLimits.ShortestName ? STR.Get("UI0590")
            : length > LIMIT_NAME_LENGTH ? STR.Get("UI0591")
            : STR.IsBanNick(name) ? STR.Get("TEXT_BAN_WORD")
            : CommonUI.GetErrorWord(name);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        (slider.Min, slider.Max, slider.WholeNumbers) = (1, DictUnitLevel.maxLv, true);
        slider.Value = 1;
        txtReqlvDesc.Value = RequiredLevelText(1);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        isFree = false;
        OnSelectType(true);
        txtGold.Value = DictStatic.guildCreateGold.ToString("N0", CultureInfo.InvariantCulture);
        txtDesc.Value = STR.Get("UI0575", LIMIT_NAME_LENGTH.ToString(CultureInfo.InvariantCulture));
    }
}
