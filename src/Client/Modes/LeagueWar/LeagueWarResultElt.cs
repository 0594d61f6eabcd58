/*
 * Fills one entry of a guild war's score box from a finished bout. Set reads the bout's type and
 * result byte, settles who won, and hands each side to Mark for its letter, offset and colour.
 * Portrait and Abnormal are static and keep no state, so they can be called without an entry. Set
 * activates the object last, once its fields are filled.
 */
namespace Tarnvale.Client.Modes;

/// <summary>A finished bout in the score box: the two fighters, who won, and why a bout was not fought.</summary>
public sealed class LeagueWarResultElt : Component
{
    /// <summary>
    /// Shared by all entries and not reset here, so names run on from Result00 to Result99 and then
    /// Result100.
    /// </summary>
    static int resultCnt;
    static readonly Color COLOR_VICTORY = Color.FromBytes(0, 255, 244, 255);
    static readonly Color COLOR_LOSE = Color.FromBytes(255, 111, 0, 255);
    static readonly Vector2 POS_VICTORY = new(2, -2);
    static readonly Vector2 POS_LOSE = new(1, -1);

    [Authored]
    RawImage ourPortrait;

    [Authored]
    RawImage oppPortrait;

    [Authored]
    Graphic ourCircle;

    [Authored]
    Graphic oppCircle;

    [Authored]
    Text ourVorL;

    [Authored]
    Text oppVorL;

    [Authored]
    Text ourNick;

    [Authored]
    Text oppNick;

    [Authored]
    Text textVs;

    [Authored]
    Text textAbnormalBattle;

    public void Set(VLeagueWarBattleResult result)
    {
        SceneObject.Name = $"Result{resultCnt++:00}";
        ourPortrait.Texture = Portrait(result.ourUnitId);
        oppPortrait.Texture = Portrait(result.oppUnitId);
        var type = (ELeagueWarResultType)result.type;
        // With neither side connected, ourPvpResult is ignored and both sides get an L.
        bool counted = type != ELeagueWarResultType.eBothSideNotConnected;
        bool ourWin = counted && result.ourPvpResult == (byte)ELeagueWarPvpResult.eWin;
        bool oppWin = counted && result.ourPvpResult == (byte)ELeagueWarPvpResult.eLose;
        Mark(ourVorL, ourCircle, ourWin);
        Mark(oppVorL, oppCircle, oppWin);
        bool regular = type == ELeagueWarResultType.eReqular;
        textVs.Enabled = regular;
        ourNick.Value = regular ? result.ourFighterName : "";
        oppNick.Value = regular ? result.oppFighterName : "";
        textAbnormalBattle.Value = Abnormal(result, type, ourWin);
        SceneObject.SetActive(true);
    }

    public static Texture? Portrait(byte unitId) =>
        unitId == 0 ? UIAssets.GetTexture("unknown_rounded") : GuildLook.Portrait(unitId);

    static void Mark(Text mark, Graphic circle, bool won)
    {
        mark.Value = won ? "V" : "L";
        mark.UIRect.AnchoredPosition = won ? POS_VICTORY : POS_LOSE;
        circle.Color = won ? COLOR_VICTORY : COLOR_LOSE;
    }

    /// <summary>
    /// eUnearned names the side that won, eWinnerOut the side that lost; when ourWin is false the
    /// opponent counts as the winner. A regular bout gives an empty text.
    /// </summary>
    public static string Abnormal(VLeagueWarBattleResult result, ELeagueWarResultType type, bool ourWin) =>
        type switch
        {
            ELeagueWarResultType.eUnearned => STR.Get("UI1049", ourWin ? result.ourFighterName : result.oppFighterName),
            ELeagueWarResultType.eWinnerOut => STR.Get(
                "UI1050",
                ourWin ? result.oppFighterName : result.ourFighterName
            ),
            ELeagueWarResultType.eBothSideNotConnected => STR.Get("UI1051"),
            _ => "",
        };
}
