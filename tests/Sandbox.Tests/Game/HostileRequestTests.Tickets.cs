namespace Tarnvale.Sandbox.Tests;

public sealed partial class HostileRequestTests
{
    int cubicsBefore;

    /// <summary>
    /// A ticket whose price rises with each bought: the last that may be bought is for sale, at its price, and one
    /// more is refused, so that a purchase sent twice at once pays that price once or not at all.
    /// </summary>
    /// <param name="lobby">The list that starts the period of the counted purchases, when the purchase has one.</param>
    Case Ticket(
        EEventID request,
        EEventID? lobby,
        TicketPrice price,
        Func<Account, byte> bought,
        Action<Account, byte> setBought
    )
    {
        Assert.True(price.Most > 0, $"{request} sells no tickets");
        byte last = (byte)(price.Most - 1);
        return new(
            request,
            () =>
            {
                if (lobby is { } list)
                    Mine.Ask(list);
                Change(Me, account => setBought(account, last));
                cubicsBefore = Cubics(Stored(Me));
            },
            () => [],
            eFRET_BUY_TICKET_NOT,
            Bound: account =>
            {
                Assert.InRange(bought(account), last, price.Most);
                int paid = bought(account) == price.Most ? price.Next(last) : 0;
                Assert.Equal((request, paid), (request, cubicsBefore - Cubics(account)));
            },
            Shown: answer => answer.Get<VItemList>()
        );
    }

    static int Cubics(Account account) =>
        (int)(account.Count(EItemType.CubicFree) + account.Count(EItemType.CubicCash));

    static VUnitInfo HeroOf(Account account) => account.Heroes[account.Visit.Hero!.Value].Info;
}
