/*
 * Shows what the guild's next level costs and brings, and sends the request to raise it if the
 * points suffice.
 */
using System.Globalization;

namespace Tarnvale.Client.Modes;

/// <summary>Starts raising the guild's level, which brings more members and gifts.</summary>
public sealed class PageGuildLevelUp : Page
{
    [Authored]
    Text textCurLevel;

    [Authored]
    Text textNextLevel;

    /// <summary>The members and the gifts of the next level.</summary>
    [Authored]
    Text[] textDesc;

    [Authored]
    Text textNextCostPoint;

    /// <summary>
    /// Set in OnStarted and checked in OnGuildLevelUp; points equal to the cost are enough.
    /// </summary>
    int needPt;

    public void OnGuildLevelUp()
    {
        if (AccountData.GuildPoint < needPt)
            SystemMsg.Add(STR.Get("eFRET_GUILD_POINT_NOT_ENOUGH"));
        else
            VGameClient.Obj.OnGS_GUILD_LV_UP_REQ();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        byte level = AccountData.GuildLv;
        textCurLevel.Value = $"{level}";
        textNextLevel.Value = $"{level + 1}";
        // The cost stands in the current level's row and the gains in the next one's: at level 4,
        // row 4 gives the price and row 5 the members and gifts. A missing row gives 0.
        needPt = DictGuildLv.Get(level)?.guildNextPoint ?? 0;
        var next = DictGuildLv.Get((byte)(level + 1));
        textDesc[0].Value = STR.Get("UI0956", next?.guildPerson ?? 0);
        textDesc[1].Value = STR.Get("UI0957", next?.guildGiftMax ?? 0);
        textNextCostPoint.Value = needPt.ToString("N0", CultureInfo.InvariantCulture);
    }
}
