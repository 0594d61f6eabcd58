/*
 * Draws a lobby row from one of two records: SetPerson shows a bout and SetLeague a past war, and
 * each returns without drawing when its parts are not bound. A bout carries only our result, so
 * the enemy's is derived with Mirrored, and ShowSide then draws both sides alike.
 */
namespace Tarnvale.Client.Modes;

/// <summary>
/// A row of the guild war lobby: a bout of the last war, or a past war of the opponent. A row of each kind binds only
/// the parts that it shows.
/// </summary>
public sealed class GuildCWarResultElt : Component
{
    [Authored]
    Text? txtAbnormalBattle;

    /// <summary>By <c>ELeagueWarPvpResult</c>.</summary>
    [Authored]
    Color[] colResult;

    [Authored]
    CWarPerson? allyPerson;

    [Authored]
    CWarPerson? enemyPerson;

    [Authored]
    CWarLeague? league;

    [Authored]
    SceneObject? objVS;

    public void SetPerson(VLeagueWarBattleResult battle)
    {
        if (allyPerson is null || enemyPerson is null || txtAbnormalBattle is null || objVS is null)
            return;
        // Codes are 0 for a draw, 1 for a win and 2 for a loss. With 1 here our side shows V, and
        // the enemy gets 2 and shows L; 0 gives D on both sides.
        byte ours = battle.ourPvpResult;
        ShowSide(allyPerson, battle.ourUnitId, ours);
        ShowSide(enemyPerson, battle.oppUnitId, Mirrored(ours));
        // Only a regular bout names the fighters beside their portraits; for the other types the
        // names are blank and any name needed goes into the sentence below.
        bool regular = battle.type == (byte)ELeagueWarResultType.eReqular;
        allyPerson.nick.Value = regular ? battle.ourFighterName : "";
        enemyPerson.nick.Value = regular ? battle.oppFighterName : "";
        objVS.SetActive(regular);
        bool won = ours == (byte)ELeagueWarPvpResult.eWin;
        switch ((ELeagueWarResultType)battle.type)
        {
            case ELeagueWarResultType.eReqular:
                txtAbnormalBattle.Value = "";
                break;
            case ELeagueWarResultType.eUnearned:
                // Names the winning side's fighter. Anything but our win, a draw included, counts
                // here as the opponent's.
                txtAbnormalBattle.Value = STR.Get("UI1049", won ? battle.ourFighterName : battle.oppFighterName);
                break;
            case ELeagueWarResultType.eWinnerOut:
                // The names are swapped against the case above: this sentence takes the losing
                // side's fighter.
                txtAbnormalBattle.Value = STR.Get("UI1050", won ? battle.oppFighterName : battle.ourFighterName);
                break;
            case ELeagueWarResultType.eBothSideNotConnected:
                txtAbnormalBattle.Value = STR.Get("UI1051");
                break;
        }
    }

    public void SetLeague(VLeagueWarMatchOtherRecordInfo record)
    {
        if (league is null)
            return;
        league.name.Value = $"VS  {record.m_strLeagueName}";
        league.score.Value = $"{record.m_byWin}:{record.m_byLose}";
        league.result.Value = record.m_byResult switch
        {
            1 => STR.Get("UI0092"),
            2 => STR.Get("UI0093"),
            0 => STR.Get("UI0107"),
            _ => "",
        };
    }

    /// <summary>The opponent's result is ours the other way round.</summary>
    public static byte Mirrored(byte ours) =>
        ours switch
        {
            0 => 0,
            1 => 2,
            _ => 1,
        };

    public static string Letter(byte result) =>
        result switch
        {
            1 => "V",
            2 => "L",
            0 => "D",
            _ => "",
        };

    void ShowSide(CWarPerson side, byte unitId, byte result)
    {
        side.portrait.Texture = LeagueWarResultElt.Portrait(unitId);
        // A result beyond the bound colours leaves the image's colour as it was, rather than
        // failing on the index.
        if (result < colResult.Length)
            side.imgResult.Color = colResult[result];
        side.txtResult.Value = Letter(result);
    }
}
