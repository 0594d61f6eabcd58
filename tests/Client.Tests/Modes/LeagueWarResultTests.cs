/*
 * Sends bout results to a war panel through OnBattleResult and checks what follows for hearts, for
 * the automatic line-up mark and for the new row in the score box. The last test fills the
 * separate result page and reads back its ranked rewards. Panel's members cover the cases the
 * heart rule tells apart: an ordinary member, the one used as fighter, one with 9 hearts and one
 * who is disconnected.
 */
using Tarnvale.Client.Modes;
using static Tarnvale.Client.Tests.WarRoom;

namespace Tarnvale.Client.Tests;

/// <summary>A bout's result on the war's panel, its row in the score box, and the war's result page.</summary>
public sealed class LeagueWarResultTests : ItemTest
{
    LeagueWarInfo Panel()
    {
        var panel = WarRoom.Panel(
            new VLeagueWarInfo
            {
                commanderUid = 2,
                members =
                [
                    Member(AccountData.AccountUID),
                    Member(2),
                    Member(3, hearts: 9),
                    Member(4, connected: false),
                ],
            }
        );
        Pass(0.1f);
        return panel;
    }

    /// <summary>A regular bout earns two hearts and any other one, up to the most of ten.</summary>
    [Theory]
    [InlineData(ELeagueWarResultType.eReqular, "2")]
    [InlineData(ELeagueWarResultType.eUnearned, "1")]
    public void HeartsGoToEveryConnectedMemberButTheFighterUpToTheMost(ELeagueWarResultType type, string bonus)
    {
        var panel = Panel();

        panel.OnBattleResult(2, 1, new VLeagueWarBattleResult { type = (byte)type, ourPvpResult = 1 }, 1, 0);

        string[] hearts = [.. new long[] { AccountData.AccountUID, 2, 3, 4 }.Select(uid => Row(panel, uid).heartText)];
        // For a regular bout the player goes from 0 to 2, fighter 2 earns nothing, member 3 goes
        // from 9 to 10 and no further, and the disconnected 4 stays at 0.
        Assert.Equal([bonus, "0", "10", "0"], hearts);
    }

    [Fact]
    public void OnlyAWinByAConnectedFighterKeepsItOn()
    {
        var panel = Panel();
        // Outcome 1 is a win and 2 a loss. The cases share one panel, so the loss has to take away
        // the mark that the first win gave, and the next win gives it back. Member 4 wins too, but
        // is disconnected.
        var members = LeagueWarInfo.info!.members;
        (long Fighter, byte Outcome, bool StaysOn)[] cases = [(2, 1, true), (2, 2, false), (2, 1, true), (4, 1, false)];
        foreach (var (fighter, outcome, staysOn) in cases)
        {
            panel.OnBattleResult(fighter, 1, new VLeagueWarBattleResult { ourPvpResult = outcome }, 0, 0);
            Assert.Equal(
                (fighter, outcome, staysOn),
                (fighter, outcome, members.Find(m => m.uid == fighter)!.isAutoLineUp)
            );
        }
    }

    /// <summary>
    /// The last text holds a string key followed by its arguments. Type 3 shows L on both sides
    /// although its outcome is 1, so the type can overrule the outcome.
    /// </summary>
    public static TheoryData<byte, byte, string, string, string> Rows =>
        new()
        {
            // outcome, type: our mark, their mark, the line that says why a bout was not fought
            { 0, 0, "L", "L", "" },
            { 1, 0, "V", "L", "" },
            { 2, 1, "L", "V", "UI1049 Rook" },
            { 1, 2, "V", "L", "UI1050 Rook" },
            { 1, 3, "L", "L", "UI1051" },
        };

    [Theory]
    [MemberData(nameof(Rows))]
    public void AResultRowMarksTheWinnerAndSaysWhyABoutWasNotFought(
        byte outcome,
        byte type,
        string ours,
        string theirs,
        string why
    )
    {
        var panel = Panel();
        var result = new VLeagueWarBattleResult
        {
            ourFighterName = "Wren",
            oppFighterName = "Rook",
            ourPvpResult = outcome,
            type = type,
        };

        // The uid -1 matches no member, so the test is about the row alone.
        panel.OnBattleResult(-1, 0, result, 0, 0);

        var row = panel.GetComponentsInChildren<LeagueWarResultElt>(includeInactive: true).Last();
        Text Label(string name) => row.Transform.FindDeep(name)!.GetComponent<Text>()!;
        Assert.Equal((ours, theirs), (Label("ourVorL").Value, Label("oppVorL").Value));
        // "UI1049 Rook" splits into the key UI1049 and the argument Rook; an empty text means a
        // bout that was fought, for which the label must be empty.
        string[] words = why.Split(' ');
        Assert.Equal(why == "" ? "" : STR.Get(words[0], words.Skip(1).ToArray()), Label("textAbnormalBattle").Value);
        Assert.Equal(type == 0, Label("textVs").Enabled);
    }

    [Fact]
    public void ThePageRanksTheRewardsLargestFirstAndShowsNoLeaguePointsAsPlusNought()
    {
        var page = PageMgr.Add<PageLeagueWarResult>();
        page.Set(
            new VLeagueWarCompleteInfo
            {
                userRewards =
                {
                    [1] = new() { nickname = "Low", rewardCnt = 1.9f },
                    [2] = new() { nickname = "High", rewardCnt = 7 },
                    [3] = new() { nickname = "Mid", rewardCnt = 3 },
                },
            }
        );
        Pass(3);

        var rows = page.GetComponentsInChildren<LeagueWarResultUserRewardElt>()
            .Select(row => row.GetComponentsInChildren<Text>().Select(text => text.Value).ToList())
            .ToList();
        // The rewards are entered as 1.9, 7 and 3, so neither the order of the keys nor that of
        // entry would pass. In each row text 0 is the rank and text 1 the nickname.
        Assert.Equal(["High", "Mid", "Low"], rows.Select(texts => texts[1]));
        Assert.Equal(STR.Get("UI0103", "1"), rows[0][0]);
        // The reward of 1.9 is cut to 1, not rounded to 2.
        Assert.Contains("1", rows[2]);
        Assert.Contains("+0", page.GetComponentsInChildren<Text>().Select(text => text.Value));
    }
}
