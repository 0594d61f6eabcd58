/*
 * Fills one ranking row from a PvP, tower or world boss record. Each SetInfo overload turns its
 * record into texts and passes them to SetColumns; only the PvP one touches the portrait.
 */
namespace Tarnvale.Client.Modes;

/// <summary>One row of a ranking: rank, name and score, and for PvP the hero's portrait.</summary>
public sealed class ListRankElt : Component
{
    const string DefaultPortrait = "PC_A_Rounded";

    /// <summary>Up to four columns.</summary>
    [Authored]
    Text[] txtInfo = [];

    [Authored(Optional = true)]
    RawImage? imgUnit;

    public void SetInfo(VPVPRankListInfo vInfo)
    {
        SetColumns($"{vInfo.m_nRank}", vInfo.m_strNick, $"{vInfo.m_nRating}");
        // An unknown unit falls back to the default portrait; if the texture itself is not found,
        // the image keeps what it had.
        string portrait = DictUnit.Get(vInfo.m_sUnitID) is { } unit ? unit.resource + "_Rounded" : DefaultPortrait;
        if (imgUnit && UIAssets.GetTexture(portrait) is { } texture)
            imgUnit.Texture = texture;
    }

    public void SetInfo(VTowerRankInfo vInfo) =>
        SetColumns($"{vInfo.m_nRank}", vInfo.m_strNick, STR.Get("UI0189", vInfo.m_sBestFloor), $"{vInfo.m_nBestScore}");

    /// <summary>
    /// Halves round to the even number, so 1234566.5 shows as 1,234,566 whatever the machine's
    /// language.
    /// </summary>
    public void SetInfo(VWorldBossRank vInfo) =>
        SetColumns(
            $"{vInfo.m_nRank}",
            vInfo.m_strNick,
            Math.Round(vInfo.m_fTotScore, MidpointRounding.ToEven)
                .ToString("N0", System.Globalization.CultureInfo.InvariantCulture)
        );

    /// <summary>
    /// Stops at the shorter of the two lengths, so spare texts keep their old value and spare
    /// columns are dropped.
    /// </summary>
    void SetColumns(params ReadOnlySpan<string> columns)
    {
        for (int i = 0; i < columns.Length && i < txtInfo.Length; i++)
            txtInfo[i].Value = columns[i];
    }
}
