namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// Runs of the modes played alone that the player leaves from the menu, which tells the server nothing: the tickets
/// that their starts spent must be gone from the client's copy too, which the lobbies count.
/// </summary>
[Collection(nameof(OneAtATime))]
public sealed class LeftRunTests : ClientFixture
{
    const short CopperCellar = 3001;
    const short FirstFloor = 1;
    const int Runs = 2;

    public LeftRunTests()
        : base(PreparedAccount.Seasoned) =>
        SetUp(() =>
        {
            // The world boss is fought only in its open days.
            if (UntilTheBossIsOpen(DateTimeOffset.UtcNow) is var open && open > TimeSpan.Zero)
                Restart(open);
            LogInAndSelect();
        });

    public static TheoryData<EItemType> Tickets =>
        [EItemType.TicketGold, EItemType.TicketWeekly, EItemType.TicketTower, EItemType.TicketWorldBoss];

    [Theory]
    [MemberData(nameof(Tickets))]
    public void ARunLeftBeforeItsEndLeavesTheCountThatTheServerHolds(EItemType ticket)
    {
        OpenLobby(ticket);
        for (int run = 0; run < Runs; run++)
        {
            int held = Stored(AccountData.AccountUID).Count(ticket);
            // Nothing follows the start: the run is left from the menu, which reports nothing.
            Step(() => Start(ticket));
            Assert.Equal(
                (held - 1, held - 1),
                (Stored(AccountData.AccountUID).Count(ticket), AccountData.GetItemCount(ticket))
            );
        }
    }

    /// <summary>
    /// The lobbies of the tower and the world boss ask for their record, which hands out the day's tickets, and show
    /// its count; those lobbies are not here, so the count is not taken from it.
    /// </summary>
    static void OpenLobby(EItemType ticket)
    {
        if (ticket == EItemType.TicketTower)
            Take(Game.OnGS_TOWER_LIST_REQ);
        else if (ticket == EItemType.TicketWorldBoss)
            Take(Game.OnGS_WORLD_BOSS_LIST_REQ);
    }

    static void Start(EItemType ticket)
    {
        switch (ticket)
        {
            case EItemType.TicketGold:
                Game.OnGS_GOLD_DUN_START_REQ(CopperCellar);
                break;
            case EItemType.TicketWeekly:
                Game.OnGS_WEEKLY_DUN_START_REQ(DictWeeklyDungeonDrop.Get(AccountData.curDay, 1)!.dunId);
                break;
            case EItemType.TicketTower:
                Game.OnGS_TOWER_START_REQ(FirstFloor);
                break;
            case EItemType.TicketWorldBoss:
                Game.OnGS_WORLD_BOSS_START_REQ();
                break;
        }
    }
}
