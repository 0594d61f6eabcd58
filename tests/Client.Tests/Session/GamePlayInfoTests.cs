/*
 * Prepares dungeons, tower stages, duels and the town through the SetupFor methods of
 * GamePlayInfo, and checks the static state that they leave: options, tickets, path, connection
 * and the content last played. A setup that reads a table row needs the row first, so the tests
 * add it before they call the setup.
 */
namespace Tarnvale.Client.Tests;

public sealed class GamePlayInfoTests : AccountFixture
{
    /// <summary>
    /// Each case passes 3 tickets, but only a normal dungeon in a gold rush keeps them. An elite
    /// one gets the Snatcher option as well and still ends with 0.
    /// </summary>
    [Theory]
    [InlineData(EDunType.eNormal, false, "ClippingCamMove FlyGold AwakeMonster", 0)]
    [InlineData(EDunType.eNormal, true, "ClippingCamMove FlyGold AwakeMonster Snatcher", 3)]
    [InlineData(EDunType.eElite, true, "ClippingCamMove FlyGold AwakeMonster Snatcher", 0)]
    [InlineData(EDunType.eWeekly, false, "ClippingCamMove AwakeMonster", 0)]
    [InlineData(EDunType.eGold, false, "ClippingCamMove FlyGold", 0)]
    public void ADungeonsOptionsFollowItsType(EDunType type, bool goldRush, string options, int tickets)
    {
        AddDungeon(type);
        // Zeroed so that the count checked below can come only from the setup.
        GamePlayInfo.rouletteTicketCnt = 0;

        GamePlayInfo.SetupForDungeon(7, goldRush, 3);

        Assert.Equal((options, tickets), (OptionsOn(), GamePlayInfo.rouletteTicketCnt));
    }

    [Theory]
    [InlineData(ETowerType.eGold, "ClippingCamMove", 1)]
    [InlineData(ETowerType.ePVP, "ClippingCamMove MakeEnemyUnit AwakeMonster", 4)]
    public void ATowerStagesOptionsFollowItsType(ETowerType type, string options, float hpRate)
    {
        TableRows.Add(row => new DictTower(row), $"Stage=1 GraveType={(int)type}");

        GamePlayInfo.SetupForRurivUdere(1);

        Assert.Equal((options, hpRate), (OptionsOn(), GamePlayInfo.hpRate));
    }

    [Theory]
    [InlineData(EPVPType.ePractice, WorldConnect.Self, true)]
    [InlineData(EPVPType.eRank, WorldConnect.Network, false)]
    public void OnlyPracticeDuelsArePlayedLocally(EPVPType type, WorldConnect connect, bool makesEnemy)
    {
        GamePlayInfo.SetupForPVP(12, type);

        Assert.Equal((connect, makesEnemy), (GamePlayInfo.connect, GamePlayInfo.makeEnemyUnit));
    }

    [Fact]
    public void WalkingThePathLeavesTheTableAlone()
    {
        AddDungeon(EDunType.eNormal);
        GamePlayInfo.SetupForDungeon(7);

        // The path 2>>5 has two places, so the third removal meets an empty path. Now stays at 5,
        // the last place reached, and the path converts to false.
        for (int step = 0; step < 3; step++)
            GamePlayInfo.RemoveFirstPath();
        Assert.Equal((5, false, false), (GamePlayInfo.Path.Now, (bool)GamePlayInfo.Path, GamePlayInfo.Path.NotUse));

        // A second setup from the same row starts again at 2 with Now at -1. It could not if the
        // walk had removed places from the row's own path.
        GamePlayInfo.SetupForDungeon(7);
        Assert.Equal((-1, 2), (GamePlayInfo.Path.Now, GamePlayInfo.Path.First));
    }

    [Fact]
    public void TheTownRemembersTheContentLeftUntilItsLobbyIsReopened()
    {
        AddDungeon(EDunType.eNormal);
        GamePlayInfo.SetupForDungeon(7);
        // Entering the town replaces the field but keeps the dungeon's type as the last content,
        // until RecoverContentsUI clears that memory.
        GamePlayInfo.SetupForTown(ETownType.eFerrowTownNorth);

        Assert.Equal("FerrowTownNorth", GamePlayInfo.fieldName);
        Assert.Equal(EDunType.eNormal, GamePlayInfo.GameType.lastDunType);

        GamePlayInfo.RecoverContentsUI();
        Assert.Equal(WorldType.None, GamePlayInfo.GameType.lastWorldType);
    }

    static void AddDungeon(EDunType type) =>
        TableRows.Add(row => new DictDungeon(row), $"ID=7 DunType={(int)type} Path=2>>5");

    /// <summary>
    /// Enum.GetValues goes by numeric value, so the names come in that order and the expected
    /// strings must follow it. The highest value is left out and never asked for.
    /// </summary>
    static string OptionsOn() =>
        string.Join(
            ' ',
            Enum.GetValues<GamePlayInfo.Option>().SkipLast(1).Where(option => GamePlayInfo.Options.GetParam(option))
        );
}
