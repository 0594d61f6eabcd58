namespace Tarnvale.Client.Modes;

/// <summary>How guild members are drawn alike on their rows and in their popup.</summary>
public static class GuildLook
{
    public static readonly Color colorTabOn = Color.FromBytes(193, 249, 255, 255);
    public static readonly Color colorTabOff = Color.FromBytes(57, 153, 165, 255);

    public static Texture? Portrait(short unitId) =>
        DictUnit.Get(unitId) is { } hero ? UIAssets.GetTexture($"{hero.resource}_Rounded") : null;

    /// <summary>No mark for a plain member; the master's crown or the officers' badge.</summary>
    public static void ShowGrade(RawImage mark, byte grade)
    {
        mark.SceneObject.SetActive(grade != (byte)EGuildGrade.eMember);
        mark.Texture = UIAssets.GetTexture(
            grade == (byte)EGuildGrade.eMaster ? "IconGuildMaster" : "IconGuildSubMAster"
        );
    }

    public static string LastSeen(VGuildUserInfo member) =>
        CommonUI.GetStrBrackets(
            member.m_bConnect ? STR.Get("UI0467") : STR.Get("UI0463", STR.TIME(member.m_nLastConnectSec, 1, true))
        );
}
