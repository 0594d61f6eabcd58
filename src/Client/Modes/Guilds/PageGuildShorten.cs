using System.Globalization;

namespace Tarnvale.Client.Modes;

/// <summary>Shortens any build of the guild by whole minutes, for premium currency.</summary>
public sealed class PageGuildShorten : Page
{
    [Authored]
    InputField inputField;

    [Authored]
    Text txtNeed;

    public AccountData.EGuildLvType eType;
    public short skillID = -1;

    public void Set(AccountData.EGuildLvType type, short skill)
    {
        (eType, skillID) = (type, skill);
        OnValueChanged();
    }

    /// <summary>Most minutes that the build has left, rounded up.</summary>
    public int MostMinutes => (SecondsLeft() + 59) / 60;

    /// <summary>What was typed, held between none and the minutes that are left.</summary>
    public int Minutes => MinutesOf(inputField.Value, MostMinutes);

    /// <summary>A number that is not one, or is negative, counts as none; more than are left, as all that are left.</summary>
    public static int MinutesOf(string typed, int most) =>
        int.TryParse(typed, CultureInfo.InvariantCulture, out int minutes) ? Math.Clamp(minutes, 0, most) : 0;

    public void OnValueChanged()
    {
        int minutes = Minutes;
        if (inputField.Value.Length > 0)
            inputField.Value = $"{minutes}";
        txtNeed.Value = $"{GuildShortening.Price(minutes)}";
    }

    public void OnShorten()
    {
        int minutes = Minutes;
        if (minutes <= 0)
            return;
        switch (eType)
        {
            case AccountData.EGuildLvType.eGuild:
                VGameClient.Obj.OnGS_GUILD_LV_UP_TIME_REDUCTION_REQ(minutes);
                break;
            case AccountData.EGuildLvType.eLab:
                VGameClient.Obj.OnGS_GUILD_LAB_LV_UP_TIME_REDUCTION_REQ(minutes);
                break;
            default:
                VGameClient.Obj.OnGS_GUILD_SKILL_LV_UP_TIME_REDUCTION_REQ(minutes, skillID);
                break;
        }
    }

    /// <summary>
    /// A build that has no time left to shorten shows as complete. Any other refusal resets no build, since the
    /// build's time is still what the server last said.
    /// </summary>
    public void ReceiveError(VError ret)
    {
        AccountData.EGuildLvType? finished = ret switch
        {
            VError.eFRET_GUILD_LV_UP_REMAIN_TIME_NOT => AccountData.EGuildLvType.eGuild,
            VError.eFRET_GUILD_LAB_LV_UP_REMAIN_TIME_NOT => AccountData.EGuildLvType.eLab,
            VError.eFRET_GUILD_SKILL_LV_UP_REMAIN_TIME_NOT => AccountData.EGuildLvType.eSkill,
            _ => null,
        };
        if (finished is { } kind)
            AccountData.SetGuildTimeReductionByType(kind, 0, skillID);
        ClosePage();
    }

    int SecondsLeft() =>
        eType switch
        {
            AccountData.EGuildLvType.eGuild => RemainTime.Get(RemainTime.EType.eGuildUpgrade),
            AccountData.EGuildLvType.eLab => RemainTime.Get(RemainTime.EType.eGuildLaboratoryUpgrade),
            AccountData.EGuildLvType.eSkill => RemainTime.Get(RemainTime.EType.eGuildSkillMin + skillID),
            _ => 0,
        };
}
