namespace Tarnvale.Driver;

/// <summary>A player in the middle of the story, whose mission tracker is showing, opens each page of the event icons.</summary>
sealed class EventIconsJourney : Journey
{
    public override Action<Player>[] Sittings => [TapsEveryIcon];

    static void TapsEveryIcon(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.MidGame);
        player.ReachGame();
        player.WaitForTown();
        player.DismissNotices();
        player.WaitFor(() => player.Sees("QuickStory/objUI"), what: "the mission tracker");
        player.Picture("event-icons");
        Opens<PagePackageNotice>(player, EventIconType.ShowPackage);
        Opens<PageEventMission>(player, EventIconType.EventMission);
        Opens<PageShop>(player, EventIconType.Shop);
    }

    static void Opens<TPage>(Player player, EventIconType type)
        where TPage : Page
    {
        player.Tap(PackagesJourney.Icon(player, type));
        player.WaitFor<TPage>();
        player.Wait(1);
        player.BackTo<PageBattle>();
    }
}
